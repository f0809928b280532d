using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>Brings a block about on purpose for the developer tools: each spike the far side sends finds the near blocker
/// standing in its path, so the match's own block jump and contact decide the touch.</summary>
/// <remarks>
/// Blocks are rare between computer players, which aim around the blocker. Only the blocker's place across the court
/// changes, once, the frame the spike leaves the hand; its jump, its clip and the test of the contact stay the game's.
/// </remarks>
public sealed class BlockStager(VMatch match, VTeam blockers)
{
    /// <summary>Steps through the spike's flight when looking for where it passes the blocker (seconds).</summary>
    const float searchStepSeconds = 1f / 240f;

    /// <summary>Longest flight searched for that crossing (seconds).</summary>
    const float longestSearchSeconds = 3f;

    float lastFlightTime;
    bool wasFlying;

    /// <summary>Spikes that were steered into a blocker so far.</summary>
    public int staged { get; private set; }

    /// <summary>Call late in each frame, after the touches of the frame.</summary>
    public void Frame()
    {
        var ball = match.ball;
        var t = ball.flight.timeOfFlight;
        var restarted = ball.flight.active && (t < lastFlightTime || !wasFlying);
        lastFlightTime = t;
        wasFlying = ball.flight.active;
        if (!restarted || ball.shotProperties.playerToSendShot is not { } hitter || hitter.team == blockers
            || TouchKind.Of(ball, hitter) != "spike")
            return;
        if (blockers.players.FirstOrDefault(static p => p.isBlocking) is not { } blocker)
            return;
        var hand = blocker.rightHand.position;
        var from = ball.PositionAtTime(t);
        for (var s = t; s < t + longestSearchSeconds; s += searchStepSeconds)
        {
            var p = ball.PositionAtTime(s);
            if (MathF.Sign(p.Z - hand.Z) == MathF.Sign(from.Z - hand.Z))
                continue;
            var at = blocker.node.position;
            blocker.node.position = new Vector3(at.X + p.X - hand.X, at.Y, at.Z);
            if (blocker.block is { isActive: true, jumpInterpolator: { isInJump: true } jump })
                AimAtHands(ball, from, new Vector3(p.X, HandHeight(jump, hand.Y - at.Y, s - t), hand.Z), s - t);
            staged++;
            return;
        }
    }

    /// <summary>Height of the blocker's hands after <paramref name="seconds"/> more of its jump, the arms held as now.</summary>
    static float HandHeight(FlightInterpolator jump, float handAboveFeet, float seconds)
    {
        var j = jump.time + seconds;
        return MathF.Max(jump.initialY + jump.initialSpeedY * j + jump.g * j * j / 2f, jump.initialY) + handAboveFeet;
    }

    /// <summary>Sends the spike again from where it left the hand so that it meets the given point at the same moment.</summary>
    void AimAtHands(VolleyballBall ball, Vector3 from, Vector3 target, float seconds)
    {
        var g = FlightGravity.value;
        ball.node.position = from;
        ball.Hit((target - from - g * (seconds * seconds / 2f)) / seconds);
        lastFlightTime = 0f;
    }
}
