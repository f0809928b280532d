using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A saw or triangle oscillator; the saw's jump is smoothed over a sample either side, so high notes do not alias harshly.</summary>
internal struct Oscillator(float phase)
{
    float phase_ = phase;

    /// <summary>The next saw sample, -1 to 1, at <paramref name="hz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Saw(float hz)
    {
        var step = hz / Synth.rate;
        var p = phase_;
        var v = 2f * p - 1f - Blep(p, step);
        Advance(step);
        return v;
    }

    /// <summary>The next triangle sample, -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Triangle(float hz)
    {
        var p = phase_;
        Advance(hz / Synth.rate);
        return 1f - 4f * MathF.Abs(p - 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Advance(float step)
    {
        phase_ += step;
        if (phase_ >= 1f)
            phase_ -= 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Blep(float p, float step)
    {
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1f;
        }
        if (p > 1f - step)
        {
            var t = (p - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
