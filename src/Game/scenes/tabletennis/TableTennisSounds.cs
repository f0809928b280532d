using Volleyball.Engine.Audio;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The table-tennis sounds, made in code: the racket's pop, the table's tick, the crowd's murmur, cheers and a gasp at a great shot.</summary>
public static class TableTennisSounds
{
    static AudioClip? racket_, table_, crowd_, cheerGood_, cheerBad_, excitement_;

    /// <summary>A short hollow pop: a fast sine drop over a burst of bright noise.</summary>
    public static AudioClip racket => racket_ ??= Synth.Clip("RacketHit", Synth.Normalize(Synth.Mix(
        Synth.Envelope(Synth.Sweep(Waveform.Sine, 1400f, 700f, 0.06f), new Adsr(0.001f, 0.05f, 0f, 0.01f)),
        Synth.Envelope(Synth.HighPass(Synth.Noise(0.03f, 0.6f, 11), 2500f), new Adsr(0.0005f, 0.02f, 0f, 0.005f))), 0.8f));

    /// <summary>The ball's tick on the table top: higher and drier than the racket.</summary>
    public static AudioClip table => table_ ??= Synth.Clip("TableBounce", Synth.Normalize(Synth.Mix(
        Synth.Envelope(Synth.Sweep(Waveform.Sine, 2300f, 1700f, 0.035f), new Adsr(0.0005f, 0.03f, 0f, 0.005f)),
        Synth.Envelope(Synth.HighPass(Synth.Noise(0.015f, 0.4f, 23), 4000f), new Adsr(0.0005f, 0.01f, 0f, 0.004f))), 0.6f));

    /// <summary>A hall murmur that loops without a seam (a whole number of its slow swell).</summary>
    public static AudioClip crowd => crowd_ ??= MakeCrowd();

    public static AudioClip cheerGood => cheerGood_ ??= Cheer("CheerGood", 1.6f, 900f, 31);

    public static AudioClip cheerBad => cheerBad_ ??= Cheer("CheerBad", 1.0f, 500f, 37);

    /// <summary>A short rising "ooh" of the crowd.</summary>
    public static AudioClip excitement => excitement_ ??= Synth.Clip("Excitement", Synth.Normalize(Synth.Mix(
        Synth.Envelope(Synth.LowPass(Synth.Noise(0.9f, 0.5f, 41), 700f), new Adsr(0.15f, 0.3f, 0.5f, 0.3f)),
        Synth.Envelope(Synth.Sweep(Waveform.Triangle, 220f, 330f, 0.9f, 0.25f), new Adsr(0.2f, 0.3f, 0.4f, 0.3f))), 0.6f));

    static AudioClip Cheer(string name, float seconds, float cutoffHz, int seed)
    {
        var body = Synth.Envelope(Synth.LowPass(Synth.Noise(seconds, 1f, seed), cutoffHz), new Adsr(0.08f, 0.4f, 0.55f, 0.6f));
        var claps = Synth.Silence(seconds);
        for (var i = 0; i < 24; i++)
        {
            var clap = Synth.Envelope(Synth.HighPass(Synth.Noise(0.02f, 0.5f, seed + i), 1500f), new Adsr(0.001f, 0.015f, 0f, 0.004f));
            Synth.MixInto(claps, clap, (i * 0.61803f % 1f) * (seconds - 0.1f));
        }
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(body, claps), 0.7f));
    }

    static AudioClip MakeCrowd()
    {
        const float seconds = 4f;
        var s = Synth.LowPass(Synth.Noise(seconds, 1f, 53), 450f);
        for (var i = 0; i < s.Length; i++)
            s[i] *= 0.75f + 0.25f * MathF.Sin(i * 2f * MathF.PI / s.Length);
        return Synth.Clip("HallCrowd", Synth.Normalize(s, 0.4f));
    }
}
