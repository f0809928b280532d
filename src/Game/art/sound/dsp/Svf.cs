using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A state-variable filter (trapezoidal): low, band and high pass from one state, stable while its cutoff moves.</summary>
internal struct Svf
{
    float g, k, a1, a2, a3;
    float ic1, ic2;

    public Svf(float cutoffHz, float q) => Tune(cutoffHz, q);

    /// <summary>Sets the cutoff (or centre) in hertz and the resonance; 0.707 is flat, higher rings.</summary>
    public void Tune(float cutoffHz, float q)
    {
        var hz = Math.Clamp(cutoffHz, 10f, Synth.rate * 0.45f);
        g = MathF.Tan(MathF.PI * hz / Synth.rate);
        k = 1f / MathF.Max(0.05f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Low(float x)
    {
        Step(x, out _, out var low);
        return low;
    }

    /// <summary>Band pass with unit gain at the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Band(float x)
    {
        Step(x, out var band, out _);
        return band * k;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float High(float x)
    {
        Step(x, out var band, out var low);
        return x - k * band - low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Step(float x, out float band, out float low)
    {
        var v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * band - ic1;
        ic2 = 2f * low - ic2;
    }
}
