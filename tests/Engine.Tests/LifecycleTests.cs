/*
 * Builds small node trees and checks how the engine runs hooks, routines, cloning, scene loads,
 * transforms and input. xUnit constructs the test class anew for each test, so the constructor
 * sets up a host and empties the shared hook log first. Most tests then add a Probe, Waiter or
 * Ticker, advance time by hand with World.Step, and read what the component recorded. The engine's
 * state is static, so the tests share one xUnit collection, defined at the end, and do not
 * overlap.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Engine.Tests;

/// <summary>Hook order, activation, destruction, routines, cloning and scene loads.</summary>
[Collection("World")]
public sealed class LifecycleTests
{
    /// <summary>
    /// Writes every hook call to one static list, so that calls on different nodes can be compared
    /// in a single order.
    /// </summary>
    sealed class Probe : Component
    {
        public static readonly List<string> log = new();
        public static string nextId = "";
        /// <summary>
        /// Copied from nextId while the component is constructed. AddComponent may log ":created"
        /// before it returns, so a test that checks ids has to set nextId beforehand.
        /// </summary>
        public string id = nextId;
        public Node? other;
        public Probe? peer;
        protected internal override void Created() => log.Add(id + ":created");
        protected internal override void Enabled() => log.Add(id + ":enabled");
        protected internal override void Started() => log.Add(id + ":start");
        protected internal override void Frame() => log.Add(id + ":frame");
        protected internal override void LateFrame() => log.Add(id + ":late");
        protected internal override void Disabled() => log.Add(id + ":disabled");
        protected internal override void Destroyed() => log.Add(id + ":destroyed");
    }

    /// <summary>
    /// The counter rises once when the routine reaches its wait and once more when the wait is
    /// over, so an odd total means a routine is still waiting or was stopped.
    /// </summary>
    sealed class Waiter : Component
    {
        public int steps;
        public IEnumerator Body(IWait wait)
        {
            steps++;
            yield return wait;
            steps++;
        }
    }

    /// <summary>
    /// Alternates the two ways of waiting one frame, null and the shared NextFrame instance, and
    /// counts one step per resume. Neither yield creates an object, so allocations measured around
    /// it come from the engine.
    /// </summary>
    sealed class Ticker : Component
    {
        public int steps;
        public IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
                steps++;
                yield return NextFrame.instance;
            }
        }
    }

    /// <summary>
    /// The host is built for its effect on the engine's static state; its reference is dropped
    /// because these tests call World directly. Probe.nextId is not reset here and keeps the value
    /// an earlier test left.
    /// </summary>
    public LifecycleTests()
    {
        _ = new HeadlessHost();
        Probe.log.Clear();
    }

    [Fact]
    public void HooksRunInOrderAndInactiveNodesWaitForActivation()
    {
        Probe.nextId = "a";
        var a = new Node("a").AddComponent<Probe>();
        var hidden = new Node("h");
        // Deactivated before the component is added, which is why no hook of "h" appears until
        // SetActive(true).
        hidden.SetActive(false);
        Probe.nextId = "h";
        hidden.AddComponent<Probe>();
        Assert.Equal(["a:created", "a:enabled"], Probe.log);
        World.Step(0.016f);
        Assert.Equal(["a:created", "a:enabled", "a:start", "a:frame", "a:late"], Probe.log);
        Probe.log.Clear();
        hidden.SetActive(true);
        Assert.Equal(["h:created", "h:enabled"], Probe.log);
        Probe.log.Clear();
        EngineObject.Destroy(a.node);
        // Exists turns false at the call, before any step. The disabled and destroyed hooks are
        // checked only after the next step, so the test does not fix when between the two they
        // run.
        Assert.False(a.Exists());
        World.Step(0.016f);
        Assert.DoesNotContain("a:frame", Probe.log);
        Assert.Contains("a:disabled", Probe.log);
        Assert.Contains("a:destroyed", Probe.log);
    }

    [Fact]
    public void RoutinesRunToFirstWaitAtOnceAndStopWithTheirNode()
    {
        var w = new Node("w").AddComponent<Waiter>();
        w.StartRoutine(w.Body(new WaitSeconds(0.1f)));
        Assert.Equal(1, w.steps);
        Time.scale = 0f;
        // 30 steps of 0.016 are 0.48 s, well past the 0.1 s wait, yet at scale 0 no scaled time
        // passes and the count stays at 1.
        for (var i = 0; i < 30; i++)
            World.Step(0.016f);
        Assert.Equal(1, w.steps);
        Time.scale = 1f;
        w.StartRoutine(w.Body(new WaitUnscaled(0.05f)));
        for (var i = 0; i < 10; i++)
            World.Step(0.016f);
        // The second routine adds a step at once, making 2. The ten steps last 0.16 s, enough for
        // both the old 0.1 s scaled wait and the new 0.05 s unscaled one, which gives 4.
        Assert.Equal(4, w.steps);

        w.StartRoutine(w.Body(new WaitSeconds(0.05f)));
        w.node.SetActive(false);
        w.node.SetActive(true);
        for (var i = 0; i < 10; i++)
            World.Step(0.016f);
        // Starting the third routine makes 5. Deactivating the node ends it for good: reactivation
        // does not resume it, although 0.16 s exceeds its 0.05 s wait.
        Assert.Equal(5, w.steps);
    }

    [Fact]
    public void A_routine_waiting_a_frame_resumes_on_the_next_and_allocates_nothing_meanwhile()
    {
        var t = new Node("t").AddComponent<Ticker>();
        t.StartRoutine(t.Body());
        Assert.Equal(1, t.steps);
        // One step at the start plus one per frame makes 11. These frames also keep first-time
        // allocations out of the measurement below.
        for (var i = 0; i < 10; i++)
            World.Step(0.016f);
        Assert.Equal(11, t.steps);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            World.Step(0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(111, t.steps);
    }

    [Fact]
    public void CloneRebindsInnerReferencesAndKeepsOuterOnes()
    {
        var outside = new Node("outside");
        var root = new Node("root");
        var child = new Node("child");
        child.SetParent(root);
        var p = root.AddComponent<Probe>();
        var q = child.AddComponent<Probe>();
        p.other = child;
        p.peer = q;
        q.other = outside;
        var copy = root.Clone();
        var cp = copy.GetComponent<Probe>()!;
        var cq = copy.Find("child")!.GetComponent<Probe>()!;
        Assert.NotSame(p, cp);
        // References inside the cloned tree are redirected to the copies, whereas q.other points
        // outside the tree and still names the same node.
        Assert.Same(copy.Find("child"), cp.other);
        Assert.Same(cq, cp.peer);
        Assert.Same(outside, cq.other);
    }

    [Fact]
    public void SceneLoadIsDeferredAndWiredBeforeCallbacks()
    {
        var order = new List<string>();
        Scenes.Register("one", s =>
        {
            Probe.nextId = "one";
            new Node("first").AddComponent<Probe>();
            // Runs inside the scene builder: a component added there gets no hook until the
            // builder has returned, so hooks can rely on a fully wired scene.
            Assert.Empty(Probe.log);
        });
        Scenes.Register("two", s => order.Add("build two"));
        World.LoadSceneNow("one");
        Assert.Equal(["one:created", "one:enabled"], Probe.log);
        var kept = new Node("kept");
        kept.KeepAcrossLoads();
        Time.scale = 0.5f;
        Scenes.Load("two");
        // Load only queues the change, unlike LoadSceneNow; the switch happens in the next step.
        // That step destroys "first", spares the kept node and leaves Time.scale alone.
        Assert.Equal("one", Scenes.active!.name);
        World.Step(0.016f);
        Assert.Equal("two", Scenes.active!.name);
        Assert.Contains("one:destroyed", Probe.log);
        Assert.True(kept.Exists());
        Assert.Equal(0.5f, Time.scale);
    }

    [Fact]
    public void TransformsComposeAndEulerOrderIsZXY()
    {
        var parent = new Node("p") { localPosition = new Vector3(1, 0, 0), localRotation = Rotation.Euler(0, 90, 0) };
        var child = new Node("c") { localPosition = new Vector3(0, 0, 1) };
        child.SetParent(parent, false);
        // The parent's 90° turn about Y takes the child's (0, 0, 1) to (1, 0, 0), and the parent's
        // offset adds 1 to give (2, 0, 0). This needs SetParent's false argument to leave the
        // local position as it was.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.position) < 1e-5f);
        var q = Rotation.Euler(30, 40, 50);
        var v = new Vector3(0.3f, 0.5f, 0.7f);
        // Read from the inside out: 50° about Z first, then 30° about X, then 40° about Y.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, Rotation.AngleAxis(50, Vector3.UnitZ)), Rotation.AngleAxis(30, Vector3.UnitX)), Rotation.AngleAxis(40, Vector3.UnitY));
        Assert.True(Vector3.Distance(stepwise, Vector3.Transform(v, q)) < 1e-4f);
        var e = Rotation.ToEuler(q);
        // Compared by angle because different Euler triples can describe the same rotation.
        Assert.True(Rotation.Angle(q, Rotation.Euler(e)) < 0.01f);
        // Two edge cases that differ from .NET: MathF.Sign(0) is 0, and Vector3.Normalize of a
        // zero vector gives NaN.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(Vector3.Zero, Vec.Normalized(Vector3.Zero));
    }

    [Fact]
    public void ShortClickArrivesAndBackIsConsumedOnce()
    {
        Input.PushPointerDown(0, new Vector2(10, 10));
        Input.PushPointerUp(0, new Vector2(10, 10));
        Input.PushKeyDown(Key.Escape);
        Input.PushKeyUp(Key.Escape);
        World.Step(0.016f);
        // Press and release were both queued before the first step, yet they are reported one step
        // apart, so a quick click is not lost.
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.ConsumeBack());
        Assert.False(Input.ConsumeBack());
        World.Step(0.016f);
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetKeyDown(Key.Escape));
    }
}

/// <summary>
/// Carries the settings for the classes marked with the same collection name; it holds no fixture
/// and no code.
/// </summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
