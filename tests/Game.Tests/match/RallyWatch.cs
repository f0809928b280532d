/*
 * Recognises a hit when the ball's time of flight drops from one frame to the next, so `Frame` has
 * to be called once after each host frame.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>Counts the hits of a match by watching the ball's flight restart, and checks that nothing became NaN.</summary>
sealed class RallyWatch(VMatch match)
{
    float lastFlightTime;
    public int hits;
    public int spikes;
    public int blocks;

    public void Frame()
    {
        var ball = match.ball;
        var t = ball.flight.timeOfFlight;
        // A time going from 0.80 to 0.02 s means a new flight. It counts only while the flight is
        // active and a player is recorded as the sender.
        if (ball.flight.active && t < lastFlightTime && ball.shotProperties.playerToSendShot is { } hitter)
        {
            hits++;
            // Tested before the spike, so one hit is never counted as both.
            if (ball.shotProperties.block)
                blocks++;
            else if (hitter.tasks.activeTask is GenericHitBallTask { state.shot.type: VolleyballShotType.SpikeShot })
                spikes++;
        }
        lastFlightTime = t;
    }

    public void AssertFinite()
    {
        // One NaN or infinite coordinate makes the whole sum non-finite, so a single test covers
        // all three.
        Assert.True(float.IsFinite(match.ball.position.X + match.ball.position.Y + match.ball.position.Z), "ball position is not finite");
        foreach (var team in match.teams)
            foreach (var p in team.players)
                Assert.True(float.IsFinite(p.node.position.X + p.node.position.Y + p.node.position.Z), $"{p.name} position is not finite");
    }
}
