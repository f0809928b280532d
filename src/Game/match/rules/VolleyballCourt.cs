using System.Numerics;

namespace Volleyball.Game.Match;

/// <summary>The court's fixed geometry: 8 m by 16 m, the net in the plane z = 0.</summary>
public sealed class VolleyballCourt : Engine.Component
{
    /// <summary>Half the court width in metres (side lines at x = ±4).</summary>
    public const float halphWidth = 4f;

    /// <summary>Court width in metres.</summary>
    public const float width = 8f;

    /// <summary>Court length in metres.</summary>
    public const float length = 16f;

    /// <summary>Half the court length in metres (base lines at z = ±8).</summary>
    public const float halphLength = 8f;

    /// <summary>Height of the net's top edge in metres.</summary>
    public const float netHeight = 1.83f;

    /// <summary>A fraction of the half width, in metres.</summary>
    public static float x(float distance) => halphWidth * distance;

    /// <summary>A fraction of the half length, in metres.</summary>
    public static float z(float distance) => halphLength * distance;

    /// <summary>Whether the ball is inside the team's half; the lines count as in, z = 0 belongs to the +1 side.</summary>
    public static bool isInOnTeamSide(VTeam team, VolleyballBall ball) => IsInOnSide(team.myCourtSide, ball.position);

    public static bool IsInOnSide(float courtSide, Vector3 p) =>
        Engine.Mathf.Sign(p.Z) == courtSide && MathF.Abs(p.X / halphWidth) <= 1f && MathF.Abs(p.Z / halphLength) <= 1f;

    /// <summary>Whether a ground point lies inside the whole court, lines included.</summary>
    public static bool IsInsideCourt(Vector3 p) => MathF.Abs(p.X / halphWidth) <= 1f && MathF.Abs(p.Z / halphLength) <= 1f;
}
