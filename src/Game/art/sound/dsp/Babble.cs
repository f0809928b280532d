using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Voices of a crowd: a buzzing throat tone through two vowel resonances, gliding in pitch, swelling and fading.</summary>
internal static class Babble
{
    /// <summary>The two lowest resonances (Hz) of a vowel.</summary>
    public readonly record struct Vowel(float f1, float f2);

    public static readonly Vowel ah = new(730f, 1090f), eh = new(530f, 1840f), ee = new(300f, 2250f), oh = new(570f, 840f),
        oo = new(320f, 900f), ay = new(660f, 1720f);

    public static readonly Vowel[] all = [ah, eh, ee, oh, oo, ay];

    /// <summary>Adds one voice: <paramref name="fromHz"/> gliding to <paramref name="toHz"/> over <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Voice(float[] into, float at, float seconds, float fromHz, float toHz, Vowel vowel, float level, int seed)
    {
        var start = Synth.Frames(at);
        var n = Math.Min(into.Length - start, Synth.Frames(seconds));
        if (n <= 0)
            return;
        var dice = new Dice(seed);
        var throat = new Oscillator(dice.Next());
        var first = new Svf(vowel.f1, 5f);
        var second = new Svf(vowel.f2, 7f);
        var jitter = 0f;
        var swell = MathF.Min(0.08f, seconds * 0.3f);
        var hz = fromHz;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.rate;
            var env = 1f;
            if (i % 256 == 0)
            {
                jitter = dice.Range(-0.012f, 0.012f);
                hz = (fromHz + (toHz - fromHz) * (t / seconds)) * (1f + jitter);
            }
            if (t < swell)
                env = Shape.Smooth(t / swell);
            else if (t > seconds - swell * 1.5f)
                env = Shape.Smooth((seconds - t) / (swell * 1.5f));
            var x = throat.Saw(hz);
            into[start + i] += (first.Band(x) + 0.6f * second.Band(x)) * env * level;
        }
    }

    /// <summary>Adds <paramref name="count"/> short syllables of chatter over the span, voices pitched from <paramref name="lowHz"/> up.</summary>
    public static void Chatter(float[] into, float fromSeconds, float toSeconds, int count, float lowHz, float highHz, float level, int seed)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < count; i++)
        {
            var at = dice.Range(fromSeconds, toSeconds);
            var length = dice.Range(0.09f, 0.32f);
            var hz = dice.Range(lowHz, highHz);
            var vowel = all[dice.Below(all.Length)];
            Voice(into, at, length, hz, hz * dice.Range(0.85f, 1.15f), vowel, level * dice.Range(0.4f, 1f), seed * 31 + i);
        }
    }

    const float fewestPerSecond = 6f;

    /// <summary>Adds claps spread over the span, as many each second as <paramref name="perSecondAt"/> says of the time.</summary>
    public static void Claps(float[] into, float fromSeconds, float toSeconds, Func<float, float> perSecondAt, float level, int seed)
    {
        var dice = new Dice(seed);
        var t = fromSeconds;
        var i = 0;
        while (t < toSeconds)
        {
            // A floor on the rate keeps a gap from opening while the applause is still swelling in.
            var rate = MathF.Max(fewestPerSecond, perSecondAt(t));
            var hz = dice.Range(800f, 2400f);
            var v = level * dice.Range(0.35f, 1f);
            Tones.Burst(into, t, hz, dice.Range(1.2f, 2.5f), v, dice.Range(0.006f, 0.013f), seed * 7 + i++, 0.0008f);
            // Exponential gaps make the claps fall at random, not on a grid.
            t += -MathF.Log(1f - dice.Next() * 0.999f) / rate;
        }
    }
}
