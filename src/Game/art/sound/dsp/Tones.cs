/*
 * Adds decaying sines and filtered noise onto whatever a buffer already holds, so several calls
 * layer into one sound. Each method turns its times into frames, stops at the buffer's end and
 * multiplies a smooth attack by an exponential fall. The fall starts with the sound, not after the
 * attack, so a long attack also lowers the peak. Ring runs a resonator and Drop accumulates phase,
 * while Burst and Thud send seeded noise through Svf filters.
 */
using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Struck and swept tones added into buffers: decaying partials, pitch drops and noise bursts.</summary>
internal static class Tones
{
    /// <summary>Adds a sine that starts at zero phase and falls by e every <paramref name="decaySeconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ring(float[] into, float atSeconds, float hz, float amplitude, float decaySeconds, float attackSeconds = 0.001f)
    {
        var start = Synth.Frames(atSeconds);
        // Skips pitches close to or above half the sample rate, which would alias, so callers may
        // stack high partials without checking each one.
        if (hz <= 0f || hz >= Synth.rate * 0.48f || start >= into.Length)
            return;
        // A two-pole resonator rings a decaying sine for two multiplies a sample: y = a y1 - b y2, a = 2r cos w, b = r².
        var w = 2.0 * Math.PI * hz / Synth.rate;
        var r = Math.Exp(-1.0 / (Math.Max(1e-4, decaySeconds) * Synth.rate));
        var a = (float)(2.0 * r * Math.Cos(w));
        var b = (float)(r * r);
        // The state of the sine one sample in. Its value at the start frame is zero, which is why
        // both loops count from start + 1.
        float y2 = 0f, y1 = (float)(amplitude * r * Math.Sin(w));
        var attack = Math.Max(1, Synth.Frames(attackSeconds));
        // Nine decay times bring the level to e^-9, about 78 dB down, so stopping there leaves no
        // audible step.
        var end = Math.Min(into.Length, start + Synth.Frames(decaySeconds * 9f) + attack);
        var rising = Math.Min(end, start + attack);
        for (var i = start + 1; i < rising; i++)
        {
            into[i] += y1 * Shape.Smooth((i - start) / (float)attack);
            var y = a * y1 - b * y2;
            y2 = y1;
            y1 = y;
        }
        // Carries y1 and y2 on from the attack loop, so the wave continues unbroken while the
        // finished attack costs no more cosines.
        for (var i = Math.Max(start + 1, rising); i < end; i++)
        {
            into[i] += y1;
            var y = a * y1 - b * y2;
            y2 = y1;
            y1 = y;
        }
    }

    /// <summary>Adds a decaying sine falling in pitch to <paramref name="toHz"/>, halving its distance every <paramref name="glideSeconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Drop(float[] into, float atSeconds, float fromHz, float toHz, float glideSeconds, float amplitude, float decaySeconds,
        float attackSeconds = 0.001f)
    {
        var start = Synth.Frames(atSeconds);
        var attack = Math.Max(1, Synth.Frames(attackSeconds));
        var end = Math.Min(into.Length, start + Synth.Frames(decaySeconds * 9f) + attack);
        // The per-sample factor that halves the distance to toHz in glideSeconds: from 1500 to
        // 1000 Hz with 0.006 s, the pitch is 1250 Hz after 6 ms and 1125 Hz after 12 ms.
        var glide = MathF.Exp(-MathF.Log(2f) / (MathF.Max(1e-4f, glideSeconds) * Synth.rate));
        var fall = MathF.Exp(-1f / (MathF.Max(1e-4f, decaySeconds) * Synth.rate));
        double phase = 0;
        var offset = fromHz - toHz;
        var level = amplitude;
        for (var i = start; i < end; i++)
        {
            var n = i - start;
            var rise = n < attack ? Shape.Smooth(n / (float)attack) : 1f;
            into[i] += MathF.Sin((float)(2.0 * Math.PI * phase)) * level * rise;
            // Phase is counted in cycles and summed from the current pitch, so the glide bends the
            // wave without jumps. Keeping only the fraction preserves precision when the angle is
            // cast to float.
            phase += (toHz + offset) / Synth.rate;
            phase -= Math.Floor(phase);
            offset *= glide;
            level *= fall;
        }
    }

    /// <summary>Adds a burst of noise, band passed at <paramref name="hz"/>, decaying.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Burst(float[] into, float atSeconds, float hz, float q, float amplitude, float decaySeconds, int seed, float attackSeconds = 0.0005f)
    {
        var start = Synth.Frames(atSeconds);
        var attack = Math.Max(1, Synth.Frames(attackSeconds));
        // Eight decay times reach e^-8, about 69 dB down.
        var end = Math.Min(into.Length, start + Synth.Frames(decaySeconds * 8f) + attack);
        var dice = new Dice(seed);
        var f = new Svf(hz, q);
        var fall = MathF.Exp(-1f / (MathF.Max(1e-4f, decaySeconds) * Synth.rate));
        var level = amplitude;
        for (var i = start; i < end; i++)
        {
            var n = i - start;
            var rise = n < attack ? Shape.Smooth(n / (float)attack) : 1f;
            // A higher q narrows the band and lets less of the noise through, so the same
            // amplitude sounds quieter.
            into[i] += f.Band(dice.Signed()) * level * rise;
            level *= fall;
        }
    }

    /// <summary>Adds low-passed noise (a dull thud or puff), decaying.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thud(float[] into, float atSeconds, float cutoffHz, float amplitude, float decaySeconds, int seed, float attackSeconds = 0.002f)
    {
        var start = Synth.Frames(atSeconds);
        var attack = Math.Max(1, Synth.Frames(attackSeconds));
        var end = Math.Min(into.Length, start + Synth.Frames(decaySeconds * 8f) + attack);
        var dice = new Dice(seed);
        // Two low passes in series double the slope to 24 dB per octave; each has a gain of 0.6 at
        // the cutoff, 0.36 together. Svf is a mutable struct, so both must stay plain locals: a
        // copy would advance its own state.
        var f = new Svf(cutoffHz, 0.6f);
        var g = new Svf(cutoffHz, 0.6f);
        var fall = MathF.Exp(-1f / (MathF.Max(1e-4f, decaySeconds) * Synth.rate));
        var level = amplitude;
        for (var i = start; i < end; i++)
        {
            var n = i - start;
            var rise = n < attack ? Shape.Smooth(n / (float)attack) : 1f;
            into[i] += g.Low(f.Low(dice.Signed())) * level * rise;
            level *= fall;
        }
    }
}
