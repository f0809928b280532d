/*
 * Binds a slider running from 0 to 1 to the stored music volume, which runs from 0 to Scale.
 * Enabling loads the stored volume, slider changes go through UpdateValue to the label and mixer,
 * and only disabling writes the model and saves.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The music volume slider: shows the value ("Mute" and silence at 0), sets the mixer at once and saves when the screen closes.</summary>
public sealed class MusicToggleManager : Component
{
    public Label? value;
    public Slider? slider;

    protected override void Created()
    {
        if (slider is not null)
            slider.onChange += _ => UpdateValue();
    }

    protected override void Enabled()
    {
        if (slider is null)
            return;
        slider.Set(Math.Clamp(PlayerSettings.instance?.model.musicVolume ?? 0f, 0f, Scale) / Scale, false);
        UpdateValue();
    }

    protected override void Disabled()
    {
        if (slider is null || PlayerSettings.instance is not { } player)
            return;
        player.model.musicVolume = slider.value * Scale;
        player.Save();
    }

    static float Scale => SoundManager.instance?.maxHumanReadable ?? 100f;

    public void UpdateValue()
    {
        if (slider is null)
            return;
        // The cast drops the fraction: a slider at 0.005 gives 0.5 and so 0, which shows as muted
        // and is the exact value SetMusicVolume turns into silence.
        var n = (int)(slider.value * Scale);
        UITools.ChangeText(value, n == 0 ? SfxToggleManager.muteText : n.ToString(CultureInfo.InvariantCulture));
        SoundManager.instance?.SetMusicVolume(n);
    }
}
