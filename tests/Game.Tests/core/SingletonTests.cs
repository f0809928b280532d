/*
 * Checks the two singleton bases: one finds or creates a component in the scene, the other loads
 * an asset by type name. The nested classes are small subjects that count their Init calls. Tests
 * read instance, then change the surroundings by loading a scene, unloading an asset or starting a
 * new host, and read it again. Log lines are compared word for word, since they show which path
 * the accessor took.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class SingletonTests
{
    public sealed class Service : BehaviourSingletonInit<Service>
    {
        public int inits;
        /// <summary>
        /// Records what instance returns while Init is running; it must already be this object, or
        /// an Init that uses the singleton would not reach itself.
        /// </summary>
        public Service? seenByInit;

        public override void Init()
        {
            inits++;
            seenByInit = instance;
        }
    }

    public sealed class Plain : BehaviourSingleton<Plain>
    {
    }

    public sealed class Tables : AssetSingletonInit<Tables>
    {
        public int inits;

        public override void Init() => inits++;
    }

    /// <summary>
    /// The message speaks of a '(Node)' suffix, but the node itself is named after the type alone.
    /// </summary>
    static string Created(string type) =>
        "[Singleton] An instance of " + type + " is needed in the scene, so '" + type + " (Node)' was created to persist across scene loads.";

    [Fact]
    public void First_access_creates_a_kept_named_node_and_initialises_it_once()
    {
        using var g = new GameHost();
        var first = Service.instance;

        Assert.NotNull(first);
        Assert.Same(first, first.seenByInit);
        Assert.Equal(1, first.inits);
        Assert.Equal("Service", first.node.name);
        Assert.Same(World.keptScene, first.node.scene);
        Assert.Equal([Created("Service")], g.lines);

        Assert.Same(first, Service.Instance);
        Assert.Single(g.lines);

        // The created node lives in the kept scene, so loading another scene neither destroys it
        // nor runs Init again.
        World.LoadSceneNow(RegisterEmptyScene("Next"));
        Assert.Same(first, Service.instance);
        Assert.Equal(1, first.inits);
    }

    [Fact]
    public void A_scene_placed_instance_is_used_as_it_is_and_ends_the_singleton_when_its_scene_unloads()
    {
        using var g = new GameHost();
        Service? placed = null;
        Scenes.Register("WithService", _ => placed = new Node("Placed").AddComponent<Service>());
        World.LoadSceneNow("WithService");

        Assert.Same(placed, Service.instance);
        // The accessor runs Init only on an instance it creates, so one placed in a scene stays at
        // 0.
        Assert.Equal(0, placed!.inits);
        Assert.NotSame(World.keptScene, placed.node.scene);
        Assert.Equal(["[Singleton] Using instance already created: Placed"], g.lines);

        // Unloading the scene destroys the placed instance, and the singleton then counts as
        // ended: each access warns and returns null instead of creating a new one.
        World.LoadSceneNow(RegisterEmptyScene("Empty"));
        var ended = "[Singleton] Instance 'Service' already destroyed on application quit. Won't create again - returning null.";
        Assert.Null(Service.instance);
        Assert.Null(Service.instance);
        Assert.Equal([ended, ended], g.log.Where(l => l.level == Log.Level.Warning).Select(l => l.text));

        // A new host clears the ended state, so creation works again.
        _ = new HeadlessHost();
        Assert.NotNull(Service.instance);
    }

    [Fact]
    public void With_two_in_the_scene_the_first_is_used_and_an_error_logged()
    {
        ErrorWatch.Expect("there should never be more than 1 singleton");
        using var g = new GameHost();
        var a = new Node("A").AddComponent<Plain>();
        new Node("B").AddComponent<Plain>();

        Assert.Same(a, Plain.instance);
        Assert.Equal(["[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."],
            g.log.Where(l => l.level == Log.Level.Error).Select(l => l.text));
    }

    [Fact]
    public void An_asset_singleton_initialises_after_each_load_and_retries_a_missing_asset()
    {
        ErrorWatch.Expect("Asset 'Tables' does not exist");
        using var g = new GameHost();
        try
        {
            // A failed load is not remembered, so registering the asset afterwards is enough for
            // the next access to succeed.
            Assert.Null(Tables.instance);
            AssetStore.Register(nameof(Tables), static () => new Tables());

            var first = Tables.instance!;
            Assert.Same(first, Tables.instance);
            Assert.Equal(1, first.inits);

            // Unload drops the loaded object but keeps its registration. The next access runs the
            // factory again and initialises the new object once.
            AssetStore.Unload(nameof(Tables));
            var second = Tables.instance!;
            Assert.NotSame(first, second);
            Assert.Equal(1, second.inits);
        }
        finally
        {
            // Takes the registration away even after a failed assertion, so that Tables is missing
            // again for whatever runs next.
            AssetStore.Unregister(nameof(Tables));
        }
    }

    [Fact]
    public void A_missing_path_is_looked_up_once()
    {
        ErrorWatch.Expect("Asset 'no/such/asset'");
        using var g = new GameHost();
        Assert.Null(AssetsManager.Instance.GetAsset("no/such/asset"));
        // Unlike the asset singleton, the manager remembers the miss: the second call returns null
        // without logging a second error.
        Assert.Null(AssetsManager.Instance.GetAsset("no/such/asset"));
        Assert.Single(g.log, l => l.level == Log.Level.Error);
    }

    static string RegisterEmptyScene(string name)
    {
        Scenes.Register(name, static _ => { });
        return name;
    }
}
