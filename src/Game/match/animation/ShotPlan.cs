using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>How the athlete plays one shot type: which art clip, cut into which phases, and where the ball sits at the contact.</summary>
/// <param name="type">The shot type described.</param>
/// <param name="clip">Name of the art's shot clip.</param>
/// <param name="mirrored">Play the clip left for right (the toss is thrown with the hand that holds the ball).</param>
/// <param name="ballPoint">Where the ball sits relative to the hands at the contact or release.</param>
/// <param name="rootMotion">The clip's travel over the sand moves the player instead of the body leaving the player's place.</param>
/// <param name="phases">The phases the match plays in order.</param>
/// <param name="ready">A pose the shot holds before its phases (its start trigger), when it has one.</param>
/// <param name="inAir">A cut played when the player takes off outside the phases (the serve's jump), when there is one.</param>
/// <param name="bothSides">The shot reaches to one side and is played mirrored as well (triggers ending in <see cref="ShotMirror.suffix"/>).</param>
public sealed record ShotPlan(
    VolleyballShotType type,
    string clip,
    bool mirrored,
    BallPositionCalculation ballPoint,
    bool rootMotion,
    ShotPhase[] phases,
    ShotPhase? ready = null,
    ShotPhase? inAir = null,
    bool bothSides = false)
{
    public bool isJump => Array.Exists(phases, static p => p.marks.HasFlag(ShotMarks.Jump));

    /// <summary>Every cut the animator needs: the phases, the ready pose and the airborne cut.</summary>
    public IEnumerable<ShotPhase> cuts
    {
        get
        {
            if (ready is not null)
                yield return ready;
            foreach (var p in phases)
                yield return p;
            if (inAir is not null)
                yield return inAir;
        }
    }
}
