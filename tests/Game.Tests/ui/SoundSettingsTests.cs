/*
 * Follows a volume from the settings sliders through SoundManager to the AudioMixer and into the
 * player's record, and covers the menu music and the notifications switch on the way. Moving a
 * slider changes the mixer at once, while the record changes only when the settings screen closes.
 * The tests read the mixer, the record and the shown text separately, because the three can hold
 * different values for one slider position.
 */
using System.Numerics;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The volumes: 0 to 100 on the settings sliders, decibels on the mixer, kept in the player's record across a restart.</summary>
[Collection("World")]
public sealed class SoundSettingsTests
{
    const string music = "Settings/Card/MusicSlider", sfx = "Settings/Card/SfxSlider";

    /// <summary>
    /// NaN for a parameter the mixer does not know makes a comparison with a real level fail
    /// instead of passing by chance.
    /// </summary>
    static float Mixer(string parameter) => AudioMixer.GetFloat(parameter, out var db) ? db : float.NaN;

    /// <summary>Taps a slider at a share of its length.</summary>
    static void TapSlider(MenuHost m, string path, float share)
    {
        // Interpolates between the left and right corners and clicks at mid-height: on a slider
        // from x 100 to 300, a share of 0.25 clicks at 150.
        var c = m.Get<Widget>(path).worldCorners;
        m.host.Click(new Vector2(c.bottomLeft.X + share * (c.bottomRight.X - c.bottomLeft.X), (c.bottomLeft.Y + c.topLeft.Y) / 2f));
    }

    /// <summary>
    /// The figures fit -50 + 60 * (e^x - 1) / (e - 1) with x = volume / 100. A volume of 50 gives
    /// 60 * 0.6487 / 1.7183 = 22.65, hence -27.35 dB. Above 100 the level stays at 10 dB, and at 0
    /// only the music drops to Decibels.silence.
    /// </summary>
    [Theory]
    [InlineData(0f, -50f, Decibels.silence)]
    [InlineData(25f, -40.082f, -40.082f)]
    [InlineData(50f, -27.35f, -27.35f)]
    [InlineData(75f, -10.995f, -10.995f)]
    [InlineData(100f, 10f, 10f)]
    [InlineData(150f, 10f, 10f)]
    public void Volumes_reach_the_mixer_on_an_exponential_curve_and_music_at_zero_is_silenced(float volume, float sfxDb, float musicDb)
    {
        using var m = new MenuHost(load: false);
        SoundManager.instance!.SetSfxVolume(volume);
        SoundManager.instance.SetMusicVolume(volume);
        Assert.Equal(sfxDb, Mixer(SoundManager.sfxParameter), 0.01);
        Assert.Equal(musicDb, Mixer(SoundManager.musicParameter), 0.01);
    }

    [Fact]
    public void Volumes_set_on_the_sliders_are_kept_when_the_game_starts_again()
    {
        Dictionary<string, string> saved;
        using (var m = new MenuHost())
        {
            m.Tap("Skills/Column/Settings");
            TapSlider(m, music, 0f);
            TapSlider(m, sfx, 0.25f);
            Assert.Equal(("Mute", "25"), (m.Text(music + "Value"), m.Text(sfx + "Value")));
            Assert.Equal(Decibels.silence, Mixer(SoundManager.musicParameter));
            Assert.Equal(SoundManager.Decibels(25f), Mixer(SoundManager.sfxParameter), 3);
            // The record takes the levels when the screen closes.
            Assert.Equal(100f, PlayerSettings.instance!.model.musicVolume);
            m.Tap("Settings/Card/Close");
            Assert.Equal(0f, PlayerSettings.instance.model.musicVolume);
            Assert.Equal(25f, PlayerSettings.instance.model.sfxVolume, 0);
            saved = m.Saved();
        }
        // Only the saved dictionary is handed to the second host, so the levels found here must
        // have come through it.
        using (var again = new MenuHost(saved))
        {
            Assert.Equal(Decibels.silence, Mixer(SoundManager.musicParameter));
            // Compared with the record's own level rather than 25, since the record may hold a
            // fraction.
            Assert.Equal(SoundManager.Decibels(PlayerSettings.instance!.model.sfxVolume), Mixer(SoundManager.sfxParameter), 3);
            again.Tap("Skills/Column/Settings");
            Assert.Equal(("Mute", "25"), (again.Text(music + "Value"), again.Text(sfx + "Value")));
        }
    }

    [Fact]
    public void An_out_of_range_level_shows_full_and_a_fraction_is_shown_whole_but_kept()
    {
        using var m = new MenuHost();
        PlayerSettings.instance!.model.sfxVolume = 150f;
        m.Tap("Skills/Column/Settings");
        Assert.Equal(1f, m.Get<Slider>(sfx).value);
        Assert.Equal("100", m.Text(sfx + "Value"));
        // 0.999 stands for 99.9, which is cut, not rounded, to 99 for the text and the mixer. The
        // record receives the uncut 99.9 when Escape closes the screen.
        m.Get<Slider>(sfx).value = 0.999f;
        Assert.Equal("99", m.Text(sfx + "Value"));
        Assert.Equal(SoundManager.Decibels(99f), Mixer(SoundManager.sfxParameter), 3);
        m.Escape();
        Assert.Equal(99.9f, PlayerSettings.instance.model.sfxVolume, 3);
    }

    [Fact]
    public void The_menu_music_starts_silent_then_eases_toward_its_level()
    {
        using var m = new MenuHost();
        var audio = m.Get<MenuAudio>("MenuAudio");
        Assert.True(audio.source!.enabled);
        audio.source.volume = 0.05f;
        m.host.Frame();
        // One frame covers a sixtieth of the gap to 0.25: 0.05 + 0.2 / 60 is about 0.0533.
        Assert.Equal(0.05f + (0.25f - 0.05f) / 60f, audio.source.volume, 4);
        audio.OnGameShown(true);
        Assert.False(audio.listener!.enabled);
        Assert.Equal(audio.soundVolumeInGame, audio.desiredSoundVolume);
    }

    [Fact]
    public void The_notifications_switch_shows_its_state_and_is_saved_at_each_press()
    {
        using var m = new MenuHost();
        var cancelled = 0;
        // Replaces the service with a counter, to show that switching notifications off cancels
        // the pending ones exactly once.
        UIServices.cancelAllLocalNotifications = () => cancelled++;
        m.Tap("Skills/Column/Settings");
        Assert.Equal("Notifications : On", m.Text("Settings/Card/Notifications/Text"));
        Assert.Equal("check", m.Get<Sprite>("Settings/Card/Notifications/Icon").spriteName);
        m.Tap("Settings/Card/Notifications");
        Assert.Equal("Notifications : Off", m.Text("Settings/Card/Notifications/Text"));
        Assert.Equal("close", m.Get<Sprite>("Settings/Card/Notifications/Icon").spriteName);
        Assert.True(PlayerSettings.instance!.model.notificationsOff);
        Assert.Equal(1, cancelled);
        Assert.Equal("SETTINGS", m.Text("TopBar/Bar/Title/Text"));
        Assert.Equal("0 Exp", m.Text("Settings/Card/Leaderboard/Text"));
    }
}
