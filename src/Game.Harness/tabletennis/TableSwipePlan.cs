using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Harness;

/// <summary>Aims a table-tennis swipe as a player would: a line on the table from the ball toward a random spot of the other half, its length setting the depth, now and then bent for spin.</summary>
/// <remarks>The headless swiper and the window run both swipe by it; each makes the drag in its own way.</remarks>
public static class TableSwipePlan
{
    /// <summary>Widest aim across the other half, in half-widths of the table.</summary>
    public const float aimWidth = 0.6f;

    /// <summary>Share of returns swiped with a bend for spin; serves are swiped straight.</summary>
    public const float spinShare = 0.2f;

    /// <summary>Moves of a swipe after its press.</summary>
    public const int moves = 4;

    /// <summary>Sideways bend of a spin swipe at its middle, as a share of its length.</summary>
    const float spinBend = 0.14f;

    /// <summary>The shortest stroke, and how much longer one may be, as shares of the player's depth and gesture-speed ranges.</summary>
    const double shortestStroke = 0.25, strokeSpread = 0.5;

    /// <summary>Where the line starts: this share of the ball's place across the table, and this share of the half's length from the net on the player's side.</summary>
    const float startAcross = 0.3f, startDepth = 0.55f;

    /// <summary>One swipe in screen points: the press, the moves after it (the last at the end of the line, or next to it when bent) and the release.</summary>
    public readonly record struct Swipe(Vector2 from, Vector2[] moves, Vector2 to);

    /// <summary>Aims <paramref name="human"/>'s swipe at <paramref name="ball"/> (where the racket will meet it), drawing its choices from <paramref name="random"/>.</summary>
    public static Swipe Plan(MatchController match, HumanPlayer human, bool serving, Vector3 ball, Random random)
    {
        var table = match.table;
        var side = human.tableSide;
        var depthRange = serving ? human.zRangeServe : human.zRange;
        var s = (float)(shortestStroke + strokeSpread * random.NextDouble());
        var depth = table.halphLength * -side * depthRange.Lerp(s);
        var targetX = (float)((random.NextDouble() * 2.0 - 1.0) * aimWidth * table.halphwidth);
        var x0 = Math.Clamp(ball.X, -table.halphwidth, table.halphwidth);
        var dir = Vector3.Normalize(new Vector3(targetX - x0, 0f, depth - ball.Z));
        // Undo the turn that incoming spin gives the return.
        dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -human.RotationForSpin() * Mathf.Deg2Rad));
        var length = human.swipeDuration * human.gestureSpeedRange.Lerp(s);
        var start = new Vector3(startAcross * ball.X, table.tabletopy, side * startDepth * table.halphLength);
        var camera = human.myCamera!.camera!;
        var a = camera.WorldToScreenPoint(start);
        var b = camera.WorldToScreenPoint(start + dir * length);
        var from = new Vector2(a.X, a.Y);
        var to = new Vector2(b.X, b.Y);
        var bend = !serving && random.NextDouble() < spinShare ? (random.NextDouble() < 0.5 ? -spinBend : spinBend) : 0f;
        var normal = new Vector2(to.Y - from.Y, from.X - to.X);
        var path = new Vector2[moves];
        for (var i = 1; i <= moves; i++)
        {
            var t = i / (float)moves;
            path[i - 1] = Vector2.Lerp(from, to, t) + normal * (bend * MathF.Sin(t * MathF.PI));
        }
        return new Swipe(from, path, to);
    }
}
