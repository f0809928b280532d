using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Harness;

/// <summary>Watches a table-tennis match and measures, at every hit, how far the racket's blade is from the ball's surface.</summary>
/// <remarks>Call <see cref="Before"/> before each frame and <see cref="After"/> after it. The blade is a disc at "PaddleCenter" facing the racket's +z.</remarks>
public sealed class ContactProbe
{
    /// <summary>The blade's half-width in table units (7.5 cm); its rim is measured as a disc of this radius.</summary>
    public const float bladeRadius = 0.75f;

    /// <summary>One hit: who, which swing, the gaps from the blade's centre and from its nearest point to the ball's surface, and how far a return's ball was moved onto the face.</summary>
    public readonly record struct Contact(string kind, float centreGap, float rimGap, float moved);

    readonly MatchController match;
    readonly Dictionary<PlayerBase, (int shots, string kind)> before = new();
    public readonly List<Contact> contacts = new();

    public ContactProbe(MatchController match) => this.match = match;

    public void Before()
    {
        foreach (var p in match.players)
            before[p] = (p.shotsInPoint, Kind(p));
    }

    public void After()
    {
        var ball = match.ball;
        foreach (var p in match.players)
        {
            if (!before.TryGetValue(p, out var b) || p.shotsInPoint <= b.shots || p.paddleCenter is not { } paddle)
                continue;
            var (centre, rim) = Gaps(paddle, ball.myTransform.position, ball.myRadius);
            contacts.Add(new Contact(b.kind, centre, rim, b.kind.EndsWith("serve", StringComparison.Ordinal) ? 0f : p.lastBladeGap));
        }
    }

    /// <summary>The gap from the blade's centre, and from the nearest point of its disc, to the surface of a ball at <paramref name="at"/>.</summary>
    public static (float centre, float rim) Gaps(Node paddle, Vector3 at, float radius)
    {
        var d = at - paddle.position;
        var normal = Vec.Normalized(paddle.forward);
        var across = Vector3.Dot(d, normal);
        var inPlane = (d - across * normal).Length();
        var beyondRim = MathF.Max(0f, inPlane - bladeRadius);
        return (d.Length() - radius, MathF.Sqrt(across * across + beyondRim * beyondRim) - radius);
    }

    static string Kind(PlayerBase p)
    {
        var who = p is HumanPlayer ? "human" : "computer";
        if (p.serveFlight is { thrownServeBall: true })
            return who + " serve";
        return p.shotParams is { } sp ? $"{who} {sp.chosenSwing.ToString().ToLowerInvariant()}" : who + " ?";
    }

    /// <summary>Lines of the distribution per kind of hit: count, median, 90th percentile and largest gap.</summary>
    public IEnumerable<string> Report()
    {
        foreach (var g in contacts.GroupBy(c => c.kind).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var centre = g.Select(c => c.centreGap).Order().ToList();
            var rim = g.Select(c => c.rimGap).Order().ToList();
            var moved = g.Select(c => c.moved).Order().ToList();
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{g.Key,-20} {centre.Count,5}  centre {Q(centre, 0.5f),6:0.00} {Q(centre, 0.9f),6:0.00} {centre[^1],6:0.00}   rim {Q(rim, 0.5f),6:0.00} {Q(rim, 0.9f),6:0.00} {rim[^1],6:0.00}   moved {Q(moved, 0.5f),6:0.00} {Q(moved, 0.9f),6:0.00} {moved[^1],6:0.00}");
        }
    }

    static float Q(List<float> sorted, float q) => sorted[Math.Clamp((int)(q * (sorted.Count - 1)), 0, sorted.Count - 1)];
}
