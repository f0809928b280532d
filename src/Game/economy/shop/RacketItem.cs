using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>A racket of the table-tennis modes: its hit timings by penalty and its reach on the table.</summary>
public sealed class RacketItem : ShopItem
{
    public RacketSpeedParams speed = new();
    public MathEx.Range timingRange = new();
    public MathEx.Range onTableRange = new();
    public float maxChanceToMiss;

    public override void Init(int index)
    {
        type = ItemType.Racket;
        base.Init(index);
    }
}
