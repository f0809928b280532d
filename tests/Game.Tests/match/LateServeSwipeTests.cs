using System.Numerics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>
/// A toss stays in play until it drops too low: a late swing still serves, and a missed toss is thrown again only
/// once the ball is down, on quick and on slow frames alike.
/// </summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class LateServeSwipeTests
{
    /// <summary>The swing's swipe starts this long after the ball left the hand (seconds): after the short jump is over.</summary>
    const float lateSwipeFlightSeconds = 0.6f;

    /// <summary>A throw that has not started after this long is swiped again (seconds).</summary>
    const float throwRetrySeconds = 0.5f;

    static readonly Vector2[] swipeUp = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    [Theory]
    [InlineData(60f, true)]
    [InlineData(10f, true)]
    [InlineData(60f, false)]
    [InlineData(10f, false)]
    public void TheTossWaitsForALateSwingAndFailsOnlyOnceTheBallIsLow(float framesPerSecond, bool swingLate)
    {
        using var h = new MatchHarness(5, framesPerSecond, realAthletes: true);
        var match = h.Start(computerSide: false);
        var human = (HumanVPlayer)match.teams[0].players[0];
        var serve = human.serve;
        var pending = new Queue<Action>();
        var throwWait = 0f;
        var swung = false;
        var released = false;
        (float flight, float tooLow)? failed = null;
        for (var frame = 0; frame < framesPerSecond * 20 && !serve.state.hitBall && failed is null; frame++)
        {
            if (pending.Count > 0)
                pending.Dequeue()();
            else if (human.tasks.activeTask == serve && !serve.state.throwBallStarted && (throwWait -= h.host.frameSeconds) <= 0f)
            {
                // A throw swiped while the match is still being shown in is tried again.
                throwWait = throwRetrySeconds;
                Swipe(h, pending);
            }
            else if (swingLate && serve.state.ballReleased && !swung && serve.state.flightTime >= lateSwipeFlightSeconds)
            {
                swung = true;
                Swipe(h, pending);
            }
            var before = (serve.state.flightTime, serve.state.timeWhenBallToLow);
            h.host.Frame();
            if (serve.state.ballReleased)
                released = true;
            // The ball back in the hand with a fresh toss waiting: the serve was given up.
            else if (released && !serve.state.throwBallStarted)
                failed = (before.flightTime + h.host.frameSeconds, before.timeWhenBallToLow);
        }

        Assert.Empty(h.errors);
        if (swingLate)
        {
            Assert.Null(failed);
            Assert.True(serve.state.hitBall, "the late swing did not serve");
            Assert.Same(human, match.ball.shotProperties.playerToSendShot);
        }
        else
        {
            var (flight, tooLow) = Assert.NotNull(failed);
            Assert.True(flight >= tooLow - 0.001f, $"the serve was given up {flight:F2} s into the toss, before the ball was low at {tooLow:F2} s");
        }
    }

    static void Swipe(MatchHarness h, Queue<Action> pending)
    {
        h.host.Press(swipeUp[0]);
        pending.Enqueue(() => h.host.Move(swipeUp[1]));
        pending.Enqueue(() => h.host.Release(swipeUp[2]));
    }
}
