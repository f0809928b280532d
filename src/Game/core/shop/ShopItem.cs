using System.Text.Json.Serialization;

namespace Volleyball.Game.Core;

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

    /// <summary>The captions and fills of the shop tab's property bars, in bar order; none for kinds without properties.</summary>
    public virtual (string caption, float fill)[] PropertyBars() => [];

    public static float NormalizedValue(float val, MathEx.Range range) => val / range.max;

    public static float NormalizedValue(float val, MathEx.Range range, float minValue) =>
        minValue + (1f - minValue) * range.InverseLerp(val);
}
