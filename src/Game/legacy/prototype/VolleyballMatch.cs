using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>The early two-a-side volleyball match component; it holds nothing and does nothing.</summary>
public sealed class VolleyballMatch : Component
{
}

/// <summary>The live match's entry for the early team model: a touch reported by such a team changes nothing.</summary>
public static class PrototypeMatchEntry
{
    // The early team model counts no touches.
    public static void OnBallHit(this VMatch match, VolleyballTeam team, VolleyballBall ball, bool acrossNet) { }
}
