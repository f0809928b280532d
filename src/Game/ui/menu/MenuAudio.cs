using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The menu music: applies the saved levels to the mixer and eases the music volume toward its target.</summary>
/// <remarks>Its audio source starts disabled; the first frame applies the saved levels and then enables it, so the music never starts at the wrong level.</remarks>
public sealed class MenuAudio : Component
{
    public AudioSource? source;
    public AudioListener? listener;
    public float desiredSoundVolume = 0.1f;
    public float soundVolumeLoud = 0.25f;
    public float soundVolumeInGame = 0.05f;
    public bool musicLevelUpdated;
    int framesSeen;

    protected override void Created()
    {
        if (source is not null)
            source.volume = soundVolumeLoud;
        desiredSoundVolume = soundVolumeLoud;
        ApplyMusic();
    }

    protected override void Enabled() => ApplyMusic();

    /// <summary>A game view over the menu lowers the music and takes the listener.</summary>
    public void OnGameShown(bool gameShown)
    {
        if (listener is not null)
            listener.enabled = !gameShown;
        desiredSoundVolume = gameShown ? soundVolumeInGame : soundVolumeLoud;
    }

    protected override void Frame()
    {
        if (source is not null)
        {
            if (!source.enabled)
            {
                if (PlayerSettings.instance is { } player)
                {
                    SoundManager.instance?.SetMusicVolume(player.model.musicVolume);
                    SoundManager.instance?.SetSfxVolume(player.model.sfxVolume);
                }
                source.enabled = true;
            }
            // The music is made on a worker once the first frame is drawn, and starts the first frame it is ready.
            if (source.clip is null && ++framesSeen > 1 && Kit.UISounds.menuMusic is { } music)
            {
                source.clip = music;
                source.Play();
            }
            source.volume += (desiredSoundVolume - source.volume) * MathF.Min(1f, Time.unscaledDelta);
        }
        if (!musicLevelUpdated)
        {
            ApplyMusic();
            musicLevelUpdated = true;
        }
    }

    static void ApplyMusic()
    {
        if (PlayerSettings.instance is { } player)
            SoundManager.instance?.SetMusicVolume(player.model.musicVolume);
    }
}
