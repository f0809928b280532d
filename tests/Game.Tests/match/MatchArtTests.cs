using Volleyball.Engine.Animation;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The match scene with the real athletes: animated, holding the ball in the right hand, playing a point.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchArtTests
{
    [Fact]
    public void RealAthletesPlayAPoint()
    {
        using var h = new MatchHarness(seed: 3, realAthletes: true);
        var match = h.Start(computerSide: true);
        var server = match.teams[0].players[0];
        var animator = server.animator;
        Assert.NotNull(animator?.controller);
        Assert.Empty(animator!.controller!.Validate());
        Assert.True(h.host.RunUntil(() => match.ball.node.parent == server.rightHand, 3f));
        Assert.True(h.host.RunUntil(() => match.score.totalScores[0] + match.score.totalScores[1] > 0, 60f));
        Assert.Empty(h.errors);
    }
}
