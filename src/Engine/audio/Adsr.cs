namespace Volleyball.Engine.Audio;

/// <summary>An envelope: rise over attack seconds, fall to the sustain level over decay seconds, hold, then fade over release seconds.</summary>
public readonly record struct Adsr(float attack, float decay, float sustain, float release)
{
    /// <summary>A click-free pluck: fast attack, no hold.</summary>
    public static readonly Adsr pluck = new(0.002f, 0.15f, 0f, 0.05f);

    /// <summary>Level at <paramref name="t"/> seconds of a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f)
            return 0f;
        if (t >= held)
        {
            var from = Level(held, float.PositiveInfinity);
            return release <= 0f ? 0f : from * MathF.Max(0f, 1f - (t - held) / release);
        }
        if (t < attack)
            return t / attack;
        t -= attack;
        if (t < decay)
            return 1f + (sustain - 1f) * (t / decay);
        return sustain;
    }
}
