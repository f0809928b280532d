/*
 * Covers two kinds of state that outlive a single call: cached assets and nodes kept across scene
 * loads. Each test starts a HeadlessHost first, which resets the shared state. The asset test then
 * registers a factory, which survives a later host, so a finally block takes it back.
 */
using Volleyball.Engine.Assets;

namespace Volleyball.Engine.Tests;

/// <summary>Unloading marks held assets, a reset empties the cache, registrations can be taken back.</summary>
[Collection("World")]
public sealed class AssetStoreTests
{
    sealed class Sample : DataAsset
    {
    }

    [Fact]
    public void Unloaded_assets_are_marked_and_loaded_anew()
    {
        _ = new HeadlessHost();
        AssetStore.Register("sample", static () => new Sample());
        try
        {
            var first = AssetStore.Load<Sample>("sample")!;
            Assert.Same(first, AssetStore.Load<Sample>("sample"));

            AssetStore.Unload("sample");
            Assert.True(first.IsMissing());
            var second = AssetStore.Load<Sample>("sample")!;
            Assert.NotSame(first, second);

            // A second host empties the cache but keeps the registration, so the next load runs
            // the factory again and returns a living asset.
            _ = new HeadlessHost();
            Assert.True(second.IsMissing());
            Assert.False(AssetStore.Load<Sample>("sample").IsMissing());

            AssetStore.Unregister("sample");
            Assert.False(AssetStore.IsRegistered("sample"));
        }
        finally
        {
            // On the passing path the name is already gone, so unregistering an unknown name must
            // not throw.
            AssetStore.Unregister("sample");
        }
    }

    sealed class Kept : Component
    {
        public bool created;
        protected internal override void Created() => created = true;
    }

    [Fact]
    public void A_node_kept_while_its_scene_is_built_is_activated_with_the_scene()
    {
        _ = new HeadlessHost();
        Kept? kept = null;
        Scenes.Register("Builds a kept node", _ =>
        {
            var node = new Node("Service");
            kept = node.AddComponent<Kept>();
            node.KeepAcrossLoads();
        });
        World.LoadSceneNow("Builds a kept node");
        Assert.True(kept!.created);
        Assert.True(kept.isActiveAndEnabled);
    }
}
