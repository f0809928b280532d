using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Amplitude shaping of mono buffers: exponential decays, swells, fades and curves over time.</summary>
internal static class Shape
{
    /// <summary>Holds the start, then falls by e every <paramref name="decaySeconds"/>, after an attack of <paramref name="attackSeconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Decay(float[] s, float decaySeconds, float attackSeconds = 0f, float atSeconds = 0f)
    {
        var start = Synth.Frames(atSeconds);
        var attack = Math.Max(1, Synth.Frames(attackSeconds));
        var fall = MathF.Exp(-1f / (MathF.Max(1e-4f, decaySeconds) * Synth.rate));
        var level = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            if (i < start)
            {
                s[i] = 0f;
                continue;
            }
            var n = i - start;
            var rise = n < attack ? Smooth(n / (float)attack) : 1f;
            s[i] *= level * rise;
            level *= fall;
        }
        return s;
    }

    /// <summary>Frames between evaluations of a curve, joined by straight lines: well under a millisecond.</summary>
    const int curveStep = 32;

    /// <summary>Multiplies by <paramref name="levelAt"/> of the time in seconds (a smooth envelope).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Curve(float[] s, Func<float, float> levelAt)
    {
        var from = levelAt(0f);
        for (var i = 0; i < s.Length; i += curveStep)
        {
            var n = Math.Min(curveStep, s.Length - i);
            var to = levelAt((i + curveStep) / (float)Synth.rate);
            for (var j = 0; j < n; j++)
                s[i + j] *= from + (to - from) * (j / (float)curveStep);
            from = to;
        }
        return s;
    }

    /// <summary>A smooth rise from 0 to 1 over the first <paramref name="seconds"/>.</summary>
    public static float[] FadeIn(float[] s, float seconds, int channels = 1)
    {
        var n = Math.Min(s.Length / channels, Synth.Frames(seconds));
        for (var i = 0; i < n; i++)
        {
            var g = Smooth(i / (float)n);
            for (var c = 0; c < channels; c++)
                s[i * channels + c] *= g;
        }
        return s;
    }

    /// <summary>A smooth fall to 0 over the last <paramref name="seconds"/>; the last frame is silent.</summary>
    public static float[] FadeOut(float[] s, float seconds, int channels = 1)
    {
        var frames = s.Length / channels;
        var n = Math.Min(frames, Synth.Frames(seconds));
        for (var i = 0; i < n; i++)
        {
            var g = Smooth(i / (float)Math.Max(1, n - 1));
            var frame = frames - 1 - i;
            for (var c = 0; c < channels; c++)
                s[frame * channels + c] *= g;
        }
        return s;
    }

    /// <summary>Zero at 0, one at 1, with level ends (a raised sine).</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
    }

    /// <summary>A bump: 0 outside [from, to], rising smoothly to 1 at <paramref name="peak"/>.</summary>
    public static float Bump(float t, float from, float peak, float to)
    {
        if (t <= from || t >= to)
            return 0f;
        return t < peak ? Smooth((t - from) / (peak - from)) : Smooth((to - t) / (to - peak));
    }
}
