using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The last steps of every clip: no DC, click-free ends or a seamless wrap, and a set peak level.</summary>
internal static class Finish
{
    /// <summary>Below this the ear hears no pitch; what lies there only wastes headroom.</summary>
    const float subsonicHz = 20f;

    const float fadeInSeconds = 0.002f;
    const float fadeOutSeconds = 0.012f;

    /// <summary>60 dB under the peak: quieter than this, a tail is lost under any other sound.</summary>
    const float silentBelow = 1e-3f;

    /// <summary>A one-shot: rumble and offset removed, ends faded, scaled to <paramref name="peak"/>.</summary>
    public static AudioClip OneShot(string name, float[] mono, float peak) => new(name, OneShotSamples(mono, 1, peak), 1);

    public static AudioClip OneShotStereo(string name, float[] left, float[] right, float peak) =>
        new(name, OneShotSamples(Synth.Stereo(left, right), 2, peak), 2);

    static float[] OneShotSamples(float[] s, int channels, float peak)
    {
        for (var c = 0; c < channels; c++)
        {
            var one = Channel(s, channels, c);
            Filter.High(one, subsonicHz);
            RemoveMean(one);
            Interleave(one, s, channels, c);
        }
        s = TrimTail(s, channels);
        Shape.FadeIn(s, fadeInSeconds, channels);
        Shape.FadeOut(s, fadeOutSeconds, channels);
        return Scale(s, peak);
    }

    /// <summary>A loop: offset removed (a constant shift keeps the wrap seamless), scaled to <paramref name="peak"/>.</summary>
    public static AudioClip Loop(string name, float[] left, float[] right, float peak)
    {
        RemoveMean(left);
        RemoveMean(right);
        return new AudioClip(name, Scale(Synth.Stereo(left, right), peak), 2);
    }

    /// <summary>Cuts what follows the last sample within 60 dB of the peak, leaving room for the closing fade.</summary>
    static float[] TrimTail(float[] s, int channels)
    {
        var max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        var last = s.Length - 1;
        while (last > 0 && MathF.Abs(s[last]) < max * silentBelow)
            last--;
        var frames = Math.Min(s.Length / channels, last / channels + 1 + Synth.Frames(fadeOutSeconds));
        return frames * channels < s.Length ? s[..(frames * channels)] : s;
    }

    static float[] Scale(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max > 0f ? Synth.Gain(s, peak / max) : s;
    }

    static void RemoveMean(float[] s)
    {
        if (s.Length == 0)
            return;
        double sum = 0;
        foreach (var v in s)
            sum += v;
        var mean = (float)(sum / s.Length);
        for (var i = 0; i < s.Length; i++)
            s[i] -= mean;
    }

    static float[] Channel(float[] s, int channels, int c)
    {
        if (channels == 1)
            return s;
        var one = new float[s.Length / channels];
        for (var i = 0; i < one.Length; i++)
            one[i] = s[i * channels + c];
        return one;
    }

    static void Interleave(float[] one, float[] s, int channels, int c)
    {
        if (channels == 1)
            return;
        for (var i = 0; i < one.Length; i++)
            s[i * channels + c] = one[i];
    }
}
