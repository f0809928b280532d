using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Whole-buffer filtering with <see cref="Svf"/>: fixed, or with a cutoff that follows a curve over the buffer.</summary>
internal static class Filter
{
    /// <summary>Samples between cutoff updates of a moving filter; a fraction of a millisecond, far below hearing.</summary>
    const int retuneFrames = 32;

    public enum Kind { Low, Band, High }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Apply(float[] s, Kind kind, float hz, float q = 0.707f)
    {
        var f = new Svf(hz, q);
        switch (kind)
        {
            case Kind.Low:
                for (var i = 0; i < s.Length; i++)
                    s[i] = f.Low(s[i]);
                break;
            case Kind.Band:
                for (var i = 0; i < s.Length; i++)
                    s[i] = f.Band(s[i]);
                break;
            default:
                for (var i = 0; i < s.Length; i++)
                    s[i] = f.High(s[i]);
                break;
        }
        return s;
    }

    public static float[] Low(float[] s, float hz, float q = 0.707f) => Apply(s, Kind.Low, hz, q);

    public static float[] High(float[] s, float hz, float q = 0.707f) => Apply(s, Kind.High, hz, q);

    public static float[] Band(float[] s, float hz, float q = 1f) => Apply(s, Kind.Band, hz, q);

    /// <summary>Filters with a cutoff in hertz given by <paramref name="hzAt"/> of the time in seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Moving(float[] s, Kind kind, Func<float, float> hzAt, float q = 0.707f)
    {
        var f = new Svf(hzAt(0f), q);
        for (var i0 = 0; i0 < s.Length; i0 += retuneFrames)
        {
            f.Tune(hzAt(i0 / (float)Synth.rate), q);
            var end = Math.Min(s.Length, i0 + retuneFrames);
            for (var i = i0; i < end; i++)
                s[i] = Run(ref f, kind, s[i]);
        }
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Run(ref Svf f, Kind kind, float x) => kind switch
    {
        Kind.Low => f.Low(x),
        Kind.Band => f.Band(x),
        _ => f.High(x),
    };
}
