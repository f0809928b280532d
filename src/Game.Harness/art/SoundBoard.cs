using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art.Sound;

namespace Volleyball.Game.Harness;

/// <summary>Plays the music tracks in turn and every sound on a key, so each clip can be checked by ear.</summary>
/// <remarks>Each track plays through once, then the next; Left and Right change track, Space plays the next sound, Backspace the one before.</remarks>
public sealed class SoundBoard : Component
{
    public AudioSource? music, effects;

    readonly string[] tracks = GameSounds.musicNames.ToArray();
    readonly string[] sounds = GameSounds.soundNames.ToArray();
    int track, sound = -1;
    double trackEndsAt;

    protected override void Started() => PlayTrack(0);

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.Right) || Time.unscaledNow >= trackEndsAt)
            PlayTrack(track + 1);
        else if (Input.GetKeyDown(Key.Left))
            PlayTrack(track - 1);
        if (Input.GetKeyDown(Key.Space))
            PlaySound(sound + 1);
        else if (Input.GetKeyDown(Key.Backspace))
            PlaySound(sound - 1);
    }

    void PlayTrack(int index)
    {
        if (music is null || tracks.Length == 0)
            return;
        track = Wrap(index, tracks.Length);
        var t = GameSounds.Track(tracks[track]);
        music.clip = t.clip;
        music.loop = true;
        music.Play();
        trackEndsAt = Time.unscaledNow + t.clip.length;
        Log.Info($"Music: {t.name}, {t.bpm:0} bpm, {t.clip.length:0.0} s");
    }

    void PlaySound(int index)
    {
        if (effects is null || sounds.Length == 0)
            return;
        sound = Wrap(index, sounds.Length);
        var name = sounds[sound];
        var clip = GameSounds.Clip(name);
        // Loops are ambience: they take the source's own voice and run until the next sound.
        if (GameSounds.loopNames.Contains(name))
        {
            effects.clip = clip;
            effects.loop = true;
            effects.Play();
        }
        else
        {
            effects.Stop();
            effects.PlayOneShot(clip);
        }
        Log.Info($"Sound: {clip}");
    }

    static int Wrap(int i, int count) => ((i % count) + count) % count;
}
