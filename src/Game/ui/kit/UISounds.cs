using Volleyball.Engine;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.UI.Kit;

/// <summary>The interface's sounds: a click for buttons and a softer one for going back; played on the effects group.</summary>
public static class UISounds
{
    static AudioSource? source;

    static UISounds() => World.RegisterReset(static () =>
    {
        source = null;
        click = back = menuMusic = null;
    });

    /// <summary>Clip of a button press; set by the game's sound set.</summary>
    public static AudioClip? click;

    public static AudioClip? back;

    /// <summary>The music loop of the menu scene.</summary>
    public static AudioClip? menuMusic;

    public static void PlayClick() => Play(click);

    public static void PlayBack() => Play(back ?? click);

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
