using System.Diagnostics;
using System.Reflection;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art.Sound;

namespace Volleyball.Game.Tests.Art.Sound;

/// <summary>Every clip of the game made once, straight from its recipe, with the time each took.</summary>
public sealed class Catalogue
{
    public Catalogue()
    {
        foreach (var (name, make) in SoundRecipes.sounds)
            Time(name, () => make(name));
        foreach (var (name, song) in SoundRecipes.music)
            Time(name, () =>
            {
                var track = SoundRecipes.Track(name, song);
                tracks[name] = track;
                return track.clip;
            });
    }

    public Dictionary<string, AudioClip> clips { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, MusicTrack> tracks { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, double> milliseconds { get; } = new(StringComparer.Ordinal);

    /// <summary>Ambience loops and music: the clips that must wrap without a seam.</summary>
    public IEnumerable<string> loops => SoundRecipes.loops.Concat(tracks.Keys);

    public IEnumerable<string> oneShots => clips.Keys.Except(loops);

    /// <summary>Unoptimised builds run the synthesis several times slower; budgets are for optimised code.</summary>
    public static float slowdown =>
        typeof(GameSounds).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true ? 4f : 1f;

    void Time(string name, Func<AudioClip> make)
    {
        var watch = Stopwatch.StartNew();
        clips[name] = make();
        milliseconds[name] = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>One channel of a clip.</summary>
    public static float[] Channel(AudioClip clip, int channel)
    {
        var s = new float[clip.frames];
        for (var i = 0; i < s.Length; i++)
            s[i] = clip.samples[i * clip.channels + channel];
        return s;
    }
}
