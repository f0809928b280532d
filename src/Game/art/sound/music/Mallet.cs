using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A struck bar or pan: decaying partials at set ratios of the note, and a soft knock of the mallet.</summary>
internal sealed class Mallet(float attackSeconds, float knock, float longestSeconds, params (float ratio, float level, float decaySeconds)[] partials)
    : Instrument
{
    /// <summary>A wooden bar: its fourth and tenth partials tuned, ringing briefly.</summary>
    public static readonly Mallet marimba = new(0.0015f, 0.12f, 1f, (1f, 1f, 0.42f), (4f, 0.22f, 0.09f), (9.9f, 0.06f, 0.03f));

    /// <summary>A steel pan: harmonic partials, a rubber-tipped stick, a long singing ring.</summary>
    public static readonly Mallet steelPan = new(0.004f, 0.04f, 1.3f, (1f, 1f, 0.65f), (2f, 0.5f, 0.42f), (3f, 0.22f, 0.25f),
        (4.02f, 0.1f, 0.15f), (5.03f, 0.04f, 0.08f));

    /// <summary>A small bell or chime: bright inharmonic partials over a clear fundamental.</summary>
    public static readonly Mallet chime = new(0.001f, 0.02f, 2.2f, (1f, 1f, 0.9f), (2.76f, 0.32f, 0.35f), (5.4f, 0.14f, 0.16f),
        (8.93f, 0.06f, 0.07f));

    /// <summary>Rings are shorter on high notes, as on real bars: scaled by the square root of this over the note's hertz.</summary>
    const float referenceHz = 440f;

    public override float[] Play(int pitch, float seconds, float velocity)
    {
        var hz = Pitch.Hz(pitch);
        var scale = Math.Clamp(MathF.Sqrt(referenceHz / hz), 0.45f, 2f);
        var ring = partials.Max(p => p.decaySeconds) * scale * 4f;
        var length = Math.Min(longestSeconds, MathF.Max(seconds, ring));
        var s = new float[Synth.Frames(length)];
        for (var i = 0; i < partials.Length; i++)
        {
            var (ratio, level, decay) = partials[i];
            // Harder strokes bring out the upper partials more than the fundamental.
            var stroke = MathF.Pow(velocity, 1f + 0.5f * i);
            Tones.Ring(s, 0f, hz * ratio, level * stroke, decay * scale, attackSeconds);
        }
        if (knock > 0f)
            Tones.Burst(s, 0f, MathF.Min(hz * 3f, 5000f), 0.8f, knock * velocity, 0.004f, pitch);
        Shape.FadeOut(s, length * 0.25f);
        return s;
    }
}
