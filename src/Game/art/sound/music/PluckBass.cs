using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A plucked string bass: a plucked delay-line string for the attack and grain, over a sine for weight.</summary>
internal sealed class PluckBass : Instrument
{
    const float releaseSeconds = 0.07f;

    /// <summary>Seconds for the string's fundamental to fall by 60 dB.</summary>
    const float ringSeconds = 1.6f;

    const float subLevel = 0.55f, subDecaySeconds = 0.7f;

    /// <summary>Brightness of the pluck, as a multiple of the note's frequency.</summary>
    const float pluckBrightness = 7f;

    const float pluckEdgeSeconds = 0.001f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float[] Play(int pitch, float seconds, float velocity)
    {
        var hz = Pitch.Hz(pitch);
        var s = new float[Synth.Frames(seconds + releaseSeconds)];
        // The two-frame average in the loop delays half a frame: take it off so the string is in tune.
        var delay = Synth.rate / hz - 0.5f;
        var whole = (int)delay;
        var part = delay - whole;
        var feedback = MathF.Pow(10f, -3f / (hz * ringSeconds));
        var pluck = Pluck(whole + 1, hz, pitch);
        for (var i = 0; i < s.Length; i++)
        {
            var x = i < pluck.Length ? pluck[i] : 0f;
            var a = At(s, i - whole) + (At(s, i - whole - 1) - At(s, i - whole)) * part;
            var b = At(s, i - whole - 1) + (At(s, i - whole - 2) - At(s, i - whole - 1)) * part;
            s[i] = x + feedback * 0.5f * (a + b);
        }
        Tones.Ring(s, 0f, hz, subLevel, subDecaySeconds, 0.004f);
        Filter.High(s, 30f);
        Synth.Gain(s, 0.35f + 0.65f * velocity);
        Release(s, seconds);
        return s;
    }

    static float At(float[] s, int i) => i >= 0 ? s[i] : 0f;

    /// <summary>One period of soft noise with no offset: the finger's pluck.</summary>
    static float[] Pluck(int frames, float hz, int seed)
    {
        var dice = new Dice(seed + 101);
        var f = new Svf(hz * pluckBrightness, 0.7f);
        var p = new float[frames];
        var mean = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            p[i] = f.Low(dice.Signed());
            mean += p[i] / frames;
        }
        for (var i = 0; i < p.Length; i++)
            p[i] = (p[i] - mean) * 2.5f;
        // The finger meets the string over a moment, not in one sample: a click otherwise.
        var edge = MathF.Min(pluckEdgeSeconds, frames / 4f / Synth.rate);
        Shape.FadeIn(p, edge);
        return Shape.FadeOut(p, edge);
    }

    static void Release(float[] s, float heldSeconds)
    {
        var from = Synth.Frames(heldSeconds);
        var n = s.Length - from;
        for (var i = Math.Max(0, from); i < s.Length; i++)
            s[i] *= 1f - Shape.Smooth((i - from) / (float)Math.Max(1, n - 1));
    }
}
