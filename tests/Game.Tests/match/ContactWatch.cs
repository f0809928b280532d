using System.Numerics;
using Volleyball.Game.Art;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>At every touch of the ball, how far the touching hand is from the ball's surface, by kind of touch.</summary>
sealed class ContactWatch(VMatch match)
{
    /// <summary>One touch: its kind, the signed gap between hand and ball surface (metres), and who made it.</summary>
    public readonly record struct Touch(string kind, float gap, string player, float flightTime);

    public readonly List<Touch> touches = new();
    float lastFlightTime;

    /// <summary>Call after each frame: the hit of this frame has set the ball off from its contact point, and the bones show this frame's pose.</summary>
    public void Frame()
    {
        var ball = match.ball;
        var t = ball.flight.timeOfFlight;
        var restarted = ball.flight.active && t < lastFlightTime;
        lastFlightTime = t;
        if (!restarted || ball.shotProperties.playerToSendShot is not { } hitter || hitter.node.GetComponent<Athlete>() is not { } athlete)
            return;
        var kind = TouchKind.Of(ball, hitter);
        var centre = ball.flight.initialPosition;
        var l = athlete.handL!.position;
        var r = athlete.handR!.position;
        var d = kind == "dig" ? Vector3.Distance((l + r) / 2f, centre) : MathF.Min(Vector3.Distance(l, centre), Vector3.Distance(r, centre));
        touches.Add(new Touch(kind, d - ball.radius, hitter.name, t));
    }
}
