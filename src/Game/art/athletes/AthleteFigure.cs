namespace Volleyball.Game.Art;

/// <summary>Body build: overall height and the widths and masses that set an athlete's outline.</summary>
public sealed record AthleteFigure(
    float height,
    float shoulderHalfWidth,
    float hipHalfWidth,
    float muscle,
    float waist,
    float bust)
{
    /// <summary>Heights in the body plan are measured on a figure of this height, in metres.</summary>
    public const float referenceHeight = 1.85f;

    /// <summary>A broad-shouldered athlete.</summary>
    public static readonly AthleteFigure broad = new(1.86f, 0.198f, 0.09f, 1.0f, 1.0f, 0f);

    /// <summary>A leaner athlete with narrower shoulders, wider hips and a bust.</summary>
    public static readonly AthleteFigure lean = new(1.79f, 0.168f, 0.095f, 0.86f, 0.9f, 1f);

    public static readonly AthleteFigure[] all = [broad, lean];

    public float scale => height / referenceHeight;
}
