using System.Numerics;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The shot a player picks for a ball: a dive reaches to the side the ball is on, so both halves of the court play alike.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class ShotChoiceTests
{
    /// <summary>Where the player who chased a low ball to one side stands to dive for it, and whether the dive is the mirrored one.</summary>
    static (Vector3 target, bool mirrored) DiveFor(float side)
    {
        using var h = new MatchHarness(seed: 1);
        var match = h.Start(computerSide: true);
        var player = match.teams[0].players[0];
        player.node.position = new Vector3(0f, 0f, -5f);
        player.node.rotation = player.LookToNetRotation();
        var ball = match.ball;
        ball.node.position = new Vector3(side * 2.5f, 2.5f, -2f);
        ball.flight.Fire(ball.node.position, new Vector3(0f, 0f, -4f), FlightGravity.value);
        player.StartChaseShot(ball, VPlayer.catchShotShots);
        var task = player.tasks.FindFirstTaks<GenericHitBallTask>();
        Assert.Equal(VolleyballShotType.DiveShot, task?.state.shot?.type);
        return (task!.state.playerPositionForShot, task.state.mirrored);
    }

    [Fact]
    public void ADiveGoesToTheSideOfTheBall()
    {
        var right = DiveFor(1f);
        var left = DiveFor(-1f);
        Assert.False(right.mirrored);
        Assert.True(left.mirrored);
        Assert.Equal(right.target.X, -left.target.X, 3);
        Assert.Equal(right.target.Z, left.target.Z, 3);
        Assert.InRange(right.target.X, 0f, 2.5f);
    }
}
