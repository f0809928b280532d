namespace Volleyball.Engine.Effects;

/// <summary>A value drawn evenly between two ends each time it is used (a constant when both ends agree).</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Sample() => min == max ? min : Rng.Range(min, max);
}
