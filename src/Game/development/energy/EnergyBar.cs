using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The energy meter: reads the refilling energy twice a second, glides its bar to it and colours it by band.</summary>
public sealed class EnergyBar : Component
{
    /// <summary>A colour for bars filled at least <see cref="minFill"/>; bands are listed from the highest down.</summary>
    public sealed class SliderColors
    {
        public float minFill;
        public Color color;

        /// <summary>The bar's sprite in this band; empty keeps the sprite.</summary>
        public string spriteName = "";
    }

    /// <summary>How fast the bar glides to the energy, per second.</summary>
    const float glideRate = 10f;

    /// <summary>Smallest change of the energy, in percent, that rewrites the label.</summary>
    const float labelStep = 0.01f;

    public List<SliderColors> sliderColors = new();
    public ProgressBar? slider;
    public Label? text;
    public float timeTillCheck;
    public float durationBetweenChecks = 0.5f;

    /// <summary>The energy last read, in percent.</summary>
    public float lastEnergy;

    protected override void Started() => AdjustEnergy(true);

    protected override void Frame()
    {
        timeTillCheck -= Time.delta;
        if (timeTillCheck <= 0f)
        {
            timeTillCheck = durationBetweenChecks;
            AdjustEnergy(false);
        }
        var current = slider?.value ?? 0f;
        SetFillAmount(current + (lastEnergy / 100f - current) * Math.Clamp(glideRate * Time.delta, 0f, 1f));
    }

    public void AdjustEnergy(bool force)
    {
        var x = (PlayerSettings.instance?.GetEnergy() ?? 0f) * 100f;
        if (MathF.Abs(lastEnergy - x) >= labelStep || force)
            UITools.ChangeText(text, x >= 100f ? "100%" : string.Format(CultureInfo.InvariantCulture, "{0:0}", x) + "%");
        lastEnergy = x;
    }

    public void SetFillAmount(float fillAmount)
    {
        if (slider is null)
            return;
        slider.value = fillAmount;
        if (sliderColors.Count == 0 || slider.fill is null)
            return;
        var band = sliderColors.Find(b => b.minFill <= slider.value) ?? sliderColors[^1];
        slider.fill.color = band.color;
        if (band.spriteName.Length > 0)
            UITools.ChangeSprite(slider.fill, band.spriteName);
    }

    public void OnClick() => EnergyDialog.instance?.Show("Refill Energy?");
}
