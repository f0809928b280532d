using System.Numerics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The server waits with the ball resting on top of the hand, where the camera behind can see it.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class ServeHoldTests
{
    [Fact]
    public void TheHeldBallRestsAboveTheHandThroughTheWaitingPose()
    {
        using var h = new MatchHarness(5, realAthletes: true);
        var match = h.Start(computerSide: false);
        var human = (HumanVPlayer)match.teams[0].players[0];
        // The first frames blend into the waiting pose; the ball follows the hand a frame behind.
        for (var frame = 1; frame <= 90; frame++)
        {
            h.host.Frame();
            if (frame % 15 != 0)
                continue;
            Assert.IsType<ServeTask>(human.tasks.activeTask);
            var hand = human.rightHand.position;
            var ball = match.ball.position;
            Assert.True(ball.Y > hand.Y + 0.1f, $"frame {frame}: the ball at {ball.Y:F2} m is not on top of the hand at {hand.Y:F2} m");
            Assert.True(Vector2.Distance(new(ball.X, ball.Z), new(hand.X, hand.Z)) < 0.02f, $"frame {frame}: the ball is off the hand");
        }
        Assert.Empty(h.errors);
    }
}
