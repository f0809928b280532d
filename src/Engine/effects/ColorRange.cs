namespace Volleyball.Engine.Effects;

/// <summary>A colour drawn between two colours each time it is used.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Sample() => min == max ? min : Color.Lerp(min, max, Rng.value);
}
