using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The aim arrow a swipe shows lies on the sand between the player and the ball, where the athletes stand on it, and points over the net.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class AimArrowTests
{
    static readonly Vector2[] swipeUp = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    /// <summary>The swing's swipe starts this long into the toss (seconds), with the ball high over the server.</summary>
    const float swingFlightSeconds = 0.3f;

    /// <summary>A throw that has not started after this long is swiped again (seconds).</summary>
    const float throwRetrySeconds = 0.5f;

    [Fact]
    public void TheServesArrowLiesOnTheSandBetweenTheServerAndTheBall()
    {
        using var h = new MatchHarness(5);
        var match = h.Start(computerSide: false);
        var human = (HumanVPlayer)match.teams[0].players[0];
        var serve = human.serve;
        var pointer = match.ui.pointer!;
        var pending = new Queue<Action>();
        var throwWait = 0f;
        var swung = false;
        var seen = 0;
        for (var frame = 0; frame < 60 * 20 && !serve.state.hitBall; frame++)
        {
            if (pending.Count > 0)
                pending.Dequeue()();
            else if (human.tasks.activeTask == serve && !serve.state.throwBallStarted && (throwWait -= h.host.frameSeconds) <= 0f)
            {
                // A throw swiped while the match is still being shown in is tried again.
                throwWait = throwRetrySeconds;
                Swipe(h, pending);
            }
            else if (!swung && serve.state.ballReleased && serve.state.flightTime >= swingFlightSeconds)
            {
                swung = true;
                Swipe(h, pending);
            }
            h.host.Frame();
            if (!swung || !pointer.activeSelf)
                continue;
            seen++;
            // Where the swing meets the ball, high over the server: the arrow lies under the middle of the two.
            var ball = serve.state.ballPosToHit;
            var server = human.node.position;
            Assert.True(ball.Y > 1f, $"the ball is met at {ball}");
            Assert.InRange(pointer.position.Y, 0.005f, 0.05f);
            var middle = (new Vector2(ball.X, ball.Z) + new Vector2(server.X, server.Z)) / 2f;
            Assert.True(Vector2.Distance(new Vector2(pointer.position.X, pointer.position.Z), middle) < 0.1f, $"{pointer.position} against {middle}");
            // The arrowhead's point, the one vertex on the arrow's centre line, lies towards the other half.
            var arrow = pointer.Find("Arrow")!;
            var tip = arrow.GetComponent<MeshRenderer>()!.mesh!.vertices.Single(v => MathF.Abs(v.Y) < 1e-4f);
            var towards = arrow.TransformDirection(tip);
            Assert.True(towards.Z * server.Z < 0f, $"the arrow points along {towards} from the server at {server}");
        }

        Assert.Empty(h.errors);
        Assert.True(serve.state.hitBall, "the swing did not serve");
        Assert.True(seen > 0, "the arrow was never shown");
    }

    static void Swipe(MatchHarness h, Queue<Action> pending)
    {
        h.host.Press(swipeUp[0]);
        pending.Enqueue(() => h.host.Move(swipeUp[1]));
        pending.Enqueue(() => h.host.Release(swipeUp[2]));
    }
}
