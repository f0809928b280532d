/*
 * Copies shot values field by field between the ball and the network message: SendHit calls
 * ToRemote on the hitting device, and HitAnyShot calls FromRemote on the receiving one. A shot
 * value crosses only if both methods copy it.
 */
using Volleyball.Game.Match;

namespace Volleyball.Game.Online;

/// <summary>Turns a ball's shot into the shot fields of a hit message and back, with a remote player as the shooter.</summary>
public static class RemoteShot
{
    /// <summary>
    /// The shooter is not carried over; the hitter's tag and the positions keep their defaults
    /// until SendHit fills them in before sending.
    /// </summary>
    public static MHitBallVolley ToRemote(this VolleyballBall.ShotProperties shot) => new()
    {
        skill = shot.skill,
        reductionFactor = shot.reductionFactor,
        quantizedPenalty = shot.quantizedPenalty,
        boost = shot.boost,
        prevGreenRange = shot.prevGreenRange,
        prevYellowRange = shot.prevYellowRange,
        attackSkillPoints = shot.attackSkillPoints,
        ballLandingPosition = shot.ballLandingPosition,
        height = shot.height,
        timeToLand = shot.timeToLand,
        useTimeToLand = shot.useTimeToLand,
        block = shot.block,
        isServe = shot.isServe,
    };

    /// <summary>
    /// Copies the landing position without mirroring it, so it must already be in this side's view,
    /// as OnRemoteHitBall leaves it.
    /// </summary>
    public static VolleyballBall.ShotProperties FromRemote(this in MHitBallVolley hit, VPlayer shooter) => new()
    {
        skill = hit.skill,
        reductionFactor = hit.reductionFactor,
        playerToSendShot = shooter,
        quantizedPenalty = hit.quantizedPenalty,
        boost = hit.boost,
        prevGreenRange = hit.prevGreenRange,
        prevYellowRange = hit.prevYellowRange,
        attackSkillPoints = hit.attackSkillPoints,
        ballLandingPosition = hit.ballLandingPosition,
        height = hit.height,
        timeToLand = hit.timeToLand,
        useTimeToLand = hit.useTimeToLand,
        block = hit.block,
        isServe = hit.isServe,
    };
}
