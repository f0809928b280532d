namespace Volleyball.Engine.Audio;

/// <summary>Converts between decibels and linear gain; -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float silence = -80f;

    /// <summary>The loudest boost a volume may ask for.</summary>
    public const float loudest = 20f;

    public static float ToGain(float db) => !float.IsFinite(db) || db <= silence ? 0f : MathF.Pow(10f, MathF.Min(db, loudest) / 20f);

    public static float FromGain(float gain) => gain <= 1e-4f ? silence : MathF.Max(silence, 20f * MathF.Log10(gain));
}
