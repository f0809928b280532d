using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Match;

/// <summary>Two people on one screen: a drag in one half reaches only the player that half shows.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class SplitScreenSwipeTests
{
    /// <summary>Where in its half a drag starts, and how far up it goes (viewport shares of the half).</summary>
    static readonly Vector2 dragStart = new(0.5f, 0.35f);
    const float dragRise = 0.15f;

    [Fact]
    public void EachHalfTakesOnlyItsOwnSwipes()
    {
        using var h = new MatchHarness(parameters: MatchParams.MatchParamsForSplitScreen(0));
        var match = h.Start(computerSide: false);
        var near = Assert.IsType<HumanVPlayer>(match.teams[0].players[0]);
        var far = Assert.IsType<HumanVPlayer>(match.teams[1].players[0]);
        // The set's length is shown before the first serve.
        Assert.True(h.host.RunUntil(() => near.isInServe || far.isInServe, 10f), "a serve began");
        h.host.RunFor(0.5f);
        Assert.NotSame(near.myCamera, far.myCamera);
        var server = near.isInServe ? near : far;
        var receiver = server == near ? far : near;
        Assert.False(receiver.isInServe);
        var serve = Assert.IsType<ServeTask>(server.tasks.activeTask);

        Drag(h, receiver);
        Assert.True(receiver.gestureTracker.Count() >= 2, "the drag reached the player of its half");
        Assert.Equal(0, server.gestureTracker.Count());
        Assert.False(serve.state.throwBallStarted, "a drag in the other half does not throw the server's ball");

        Drag(h, server);
        h.host.RunFor(0.2f);
        Assert.True(serve.state.throwBallStarted, "a drag in the server's own half throws the ball");
        Assert.Empty(h.errors);
    }

    [Fact]
    public void TheRulesCardNamesTheHalvesThePlayersReallyHave()
    {
        using var h = new MatchHarness(parameters: MatchParams.MatchParamsForSplitScreen(0));
        var match = h.Start(computerSide: false);
        var near = Assert.IsType<HumanVPlayer>(match.teams[0].players[0]);
        var far = Assert.IsType<HumanVPlayer>(match.teams[1].players[0]);
        Assert.True(near.myCamera!.rect.x < far.myCamera!.rect.x, "the player's view is the left half");
        Assert.Contains("你在左半屏滑动，朋友在右半屏滑动", SplitScreenScreen.rules, StringComparison.Ordinal);
    }

    /// <summary>Drags up through the middle of the player's own half of the window, a sample a frame.</summary>
    static void Drag(MatchHarness h, HumanVPlayer player)
    {
        var view = player.myCamera!.pixelRect;
        Vector2 At(float rise) => new(view.x + view.width * dragStart.X, view.y + view.height * (dragStart.Y + rise));
        h.host.Press(At(0f));
        h.host.Frame();
        for (var i = 1; i <= 3; i++)
        {
            h.host.Move(At(dragRise * i / 3f));
            h.host.Frame();
        }
        h.host.Release(At(dragRise));
        h.host.Frame();
    }
}
