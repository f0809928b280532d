/*
 * Tests ErrorWatch, the collector that turns logged errors into test failures. One test produces
 * errors through a scene builder and a component that throw, the other writes to the log directly.
 * Both read the outcome with Take, which returns the faults gathered so far and empties the list.
 */
namespace Volleyball.Engine.Tests.Platform;

/// <summary>What the watch that fails tests on logged errors counts as a fault.</summary>
[Collection("World")]
public sealed class ErrorWatchTests
{
    sealed class ThrowsEachFrame : Component
    {
        protected internal override void Frame() => throw new InvalidOperationException("every frame");
    }

    readonly HeadlessHost host = new();

    [Fact]
    public void A_throwing_builder_and_a_component_that_throws_each_frame_are_faults_though_the_loop_goes_on()
    {
        // The part built before the throw is activated and runs.
        Scenes.Register("HalfBuilt", static _ =>
        {
            new Node("Made").AddComponent<ThrowsEachFrame>();
            throw new InvalidOperationException("builder");
        });
        World.LoadSceneNow("HalfBuilt");
        host.Frame(3);

        var faults = ErrorWatch.Take();
        Assert.Single(faults, f => f.Contains("Building scene 'HalfBuilt' failed", StringComparison.Ordinal));
        Assert.Equal(3, faults.Count(f => f.Contains("ThrowsEachFrame on 'Made' failed", StringComparison.Ordinal)));
        // One fault from the builder and one for each of the three frames: 1 + 3 = 4, so nothing
        // else was logged as an error.
        Assert.Equal(4, faults.Count);
        Assert.Empty(ErrorWatch.Take());
    }

    [Fact]
    public void A_declared_error_is_no_fault_but_must_come()
    {
        ErrorWatch.Expect("disk full");
        // An expectation that no error meets becomes a fault itself, while "disk full" covers both
        // matching errors below.
        ErrorWatch.Expect("never logged");
        Log.Error("Saving: disk full");
        Log.Error("Saving again: disk full");
        Log.Warning("a warning is no fault");

        Assert.Equal(["no error containing \"never logged\" was logged, though one was expected"], ErrorWatch.Take());
    }
}
