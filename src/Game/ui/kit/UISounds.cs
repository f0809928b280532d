using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Platform;
using Volleyball.Game.Art.Sound;

namespace Volleyball.Game.UI.Kit;

/// <summary>The interface's sounds (clicks, going back, tabs) and the menu music, made on a worker when first asked for and played on the effects group.</summary>
/// <remarks>Until they are made (and in headless runs, which do not make them) the interface is silent. The menu first asks
/// after its first frame: made during start-up, the music's work on a worker slowed the first screen.</remarks>
public static class UISounds
{
    static Task? making;
    static AudioSource? source;

    static UISounds() => World.RegisterReset(static () => source = null);

    /// <summary>Starts making the interface sounds and the menu music off the main thread.</summary>
    public static void Prepare()
    {
        if (Application.platform != Application.Platform.Headless)
            making ??= GameSounds.Prepare(SoundNames.Click, SoundNames.Back, SoundNames.Tab, SoundNames.MenuMusic);
    }

    static bool ready
    {
        get
        {
            Prepare();
            return making is { IsCompletedSuccessfully: true };
        }
    }

    public static AudioClip? click => ready ? GameSounds.Clip(SoundNames.Click) : null;

    public static AudioClip? back => ready ? GameSounds.Clip(SoundNames.Back) : null;

    public static AudioClip? tab => ready ? GameSounds.Clip(SoundNames.Tab) : null;

    /// <summary>The music loop of the menu scene.</summary>
    public static AudioClip? menuMusic => ready ? GameSounds.Clip(SoundNames.MenuMusic) : null;

    public static void PlayClick() => Play(click);

    public static void PlayBack() => Play(back);

    public static void PlayTab() => Play(tab);

    static void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        if (source is null || source.isDestroyed)
        {
            var n = new Node("InterfaceSounds");
            n.KeepAcrossLoads();
            source = n.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.outputAudioMixerGroup = AudioMixer.sfx;
        }
        source.PlayOneShot(clip);
    }
}
