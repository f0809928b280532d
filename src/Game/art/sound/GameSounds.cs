using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Every sound and music track of the game, made in code the first time each is asked for, and kept.</summary>
/// <remarks>
/// Sounds register with the asset store as <see cref="AudioClip"/>s and music as <see cref="MusicTrack"/>s, under the
/// names in <see cref="SoundNames"/>.
/// </remarks>
public static class GameSounds
{
    static readonly Dictionary<string, Lazy<AudioClip>> sounds = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Lazy<MusicTrack>> music = new(StringComparer.Ordinal);

    static GameSounds()
    {
        foreach (var (name, make) in SoundRecipes.sounds)
            sounds.Add(name, new Lazy<AudioClip>(() => make(name)));
        foreach (var (name, song) in SoundRecipes.music)
            music.Add(name, new Lazy<MusicTrack>(() => SoundRecipes.Track(name, song)));
    }

    /// <summary>Names of the sound effects, interface sounds and jingles (every clip that is not music).</summary>
    public static IReadOnlyCollection<string> soundNames => sounds.Keys;

    public static IReadOnlyCollection<string> musicNames => music.Keys;

    /// <summary>Sounds that repeat seamlessly: ambience to play with looping on.</summary>
    public static IReadOnlyCollection<string> loopNames => SoundRecipes.loops;

    public static bool Has(string name) => sounds.ContainsKey(name) || music.ContainsKey(name);

    /// <summary>The clip under <paramref name="name"/>, a sound or a music track's loop, made now if it was not yet.</summary>
    public static AudioClip Clip(string name) =>
        sounds.TryGetValue(name, out var s) ? s.Value
        : music.TryGetValue(name, out var m) ? m.Value.clip
        : throw new KeyNotFoundException($"No sound is named '{name}'.");

    public static MusicTrack Track(string name) =>
        music.TryGetValue(name, out var m) ? m.Value : throw new KeyNotFoundException($"No music track is named '{name}'.");

    /// <summary>Registers every sound and track with the asset store; each is still made only when first loaded.</summary>
    public static void RegisterAll()
    {
        foreach (var name in sounds.Keys)
            AssetStore.Register(name, () => Clip(name));
        foreach (var name in music.Keys)
            AssetStore.Register(name, () => Track(name));
    }

    /// <summary>
    /// Makes the named clips on a worker thread, so a screen that will need them (a match's music, say) does not wait
    /// for them when it opens. Each is made once, whoever asks first.
    /// </summary>
    public static Task Prepare(params string[] names) => Background.Run("Making sounds", () =>
    {
        foreach (var name in names)
            Clip(name);
    });
}
