/*
 * Binds a slider running from 0 to 1 to the stored effects volume of 0 to 100. Slider changes go
 * through UpdateValue to the label and mixer, and disabling stores and saves the value.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The effects volume slider: shows the value ("Mute" at 0), sets the mixer at once and saves when the screen closes; a sample plays after a drag.</summary>
public sealed class SfxToggleManager : Component
{
    public const string muteText = "Mute";

    public Label? value;
    public Slider? slider;
    public AudioSource? sound;

    protected override void Created()
    {
        if (slider is not null)
            slider.onChange += _ => UpdateValue();
    }

    protected override void Enabled()
    {
        if (slider is null)
            return;
        slider.Set(Math.Clamp(PlayerSettings.instance?.model.sfxVolume ?? 0f, 0f, 100f) / 100f, false);
        UpdateValue();
        // Paired with the removal in Disabled; without it, each reopening would add another
        // handler and the sample would be started several times per drag.
        if (slider.GetComponent<SliderDragFinished>() is { } drag)
            drag.onDragFinished += PlaySample;
    }

    protected override void Disabled()
    {
        if (slider is null)
            return;
        if (slider.GetComponent<SliderDragFinished>() is { } drag)
            drag.onDragFinished -= PlaySample;
        if (PlayerSettings.instance is { } player)
        {
            // The unrounded value is stored: a slider at 0.505 saves about 50.5 while the label
            // shows 50.
            player.model.sfxVolume = slider.value * 100f;
            player.Save();
        }
    }

    public void UpdateValue()
    {
        if (slider is null)
            return;
        var n = (int)(slider.value * 100f);
        UITools.ChangeText(value, n == 0 ? muteText : n.ToString(CultureInfo.InvariantCulture));
        SoundManager.instance?.SetSfxVolume(n);
    }

    void PlaySample() => sound?.Play();
}
