using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>A shoe: running speed that falls toward its minimum as the shots of a point add up.</summary>
public sealed class ShoeItem : ShopItem
{
    /// <summary>Slowest shoe of the catalogue maps here; the fastest maps to 1.</summary>
    const float slowestVisualSpeed = 0.2f;

    static MathEx.Range speedRange_ = EmptyRange();
    static MathEx.Range staminaRange_ = EmptyRange();

    public float shoesSpeed;
    public float shoesMinSpeed;
    public MathEx.Range shotsToMinSpeed = new(3f, 10f);

    static ShoeItem() => World.RegisterReset(static () =>
    {
        speedRange_ = EmptyRange();
        staminaRange_ = EmptyRange();
    });

    /// <summary>The squared speeds of the catalogue's shoes, once the catalogue is initialised.</summary>
    public static MathEx.Range speedRange => speedRange_;

    public static MathEx.Range staminaRange => staminaRange_;

    public override void Init(int index)
    {
        type = ItemType.Shoe;
        base.Init(index);
        Widen(speedRange_, VisualSpeed());
        Widen(staminaRange_, VisualStamina());
    }

    public float VisualSpeed() => shoesSpeed * shoesSpeed;

    public float VisualStamina() => (shotsToMinSpeed.min + shotsToMinSpeed.max) / 2f + shoesMinSpeed;

    /// <summary>The shoe's squared speed placed within the catalogue's squared speeds, mapped to 0.2..1.</summary>
    public float NormalizedVisualSpeed() => NormalizedValue(VisualSpeed(), speedRange_, slowestVisualSpeed);

    public override (string caption, float fill)[] PropertyBars() =>
        [("速度", NormalizedVisualSpeed()), ("耐力", VisualStamina() / staminaRange_.max)];

    // Starts inverted so the first item sets both ends.
    static MathEx.Range EmptyRange() => new(1000f, -1000f);

    static void Widen(MathEx.Range range, float value)
    {
        range.min = Math.Min(range.min, value);
        range.max = Math.Max(range.max, value);
    }
}
