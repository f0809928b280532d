using System.Text.Json.Serialization;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>One item of the shop catalogue: name, prices, inventory keys and its position in its kind's list.</summary>
public abstract class ShopItem
{
    public string name = "";

    /// <summary>A coin price, read only when asking whether anything is affordable.</summary>
    public int price;

    public SingleCurrencyPrice currencyPrice = new();

    /// <summary>The inventory key; made from the kind and the name when left empty.</summary>
    public string id = "";

    /// <summary>A second inventory key; owning it also counts as owning the item.</summary>
    public string otherId = "";

    public string spriteName = "";

    [JsonIgnore]
    public int index { get; private set; }

    [JsonIgnore]
    public ItemType type { get; protected set; }

    public virtual void Init(int index)
    {
        this.index = index;
        if (string.IsNullOrEmpty(id))
            id = type.ToString() + name;
    }

    /// <summary>Fills the tab's property bars; nothing for kinds without properties.</summary>
    public virtual void PrepareVisualisation(ShopItemTab tab)
    {
    }

    /// <summary>Captions and fills one of the tab's property bars, when the tab has it.</summary>
    protected static void SetSlider(ShopItemTab tab, int slot, string caption, float fill)
    {
        if (slot >= tab.sliders.Count)
            return;
        var slider = tab.sliders[slot];
        Volleyball.Game.UI.UITools.ChangeText(slider.label, caption);
        if (slider.progress is not null)
            slider.progress.value = fill;
    }

    public static float NormalizedValue(float val, MathEx.Range range) => val / range.max;

    public static float NormalizedValue(float val, MathEx.Range range, float minValue) =>
        minValue + (1f - minValue) * range.InverseLerp(val);
}
