using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Core;

/// <summary>A racket of the table-tennis modes: its hit timings by penalty and its reach on the table.</summary>
public sealed class RacketItem : ShopItem
{
    static MathEx.Range speedRange_ = EmptyRange();
    static MathEx.Range controlRange_ = EmptyRange();

    public RacketSpeedParams speed = new();
    public MathEx.Range timingRange = new();
    public MathEx.Range onTableRange = new();
    public float maxChanceToMiss;

    /// <summary>The paddle's face; made in code, not authored.</summary>
    [JsonIgnore]
    public Texture? paddleTexture;

    static RacketItem() => World.RegisterReset(static () =>
    {
        speedRange_ = EmptyRange();
        controlRange_ = EmptyRange();
    });

    /// <summary>The speeds of the catalogue's rackets, once the catalogue is initialised.</summary>
    public static MathEx.Range speedRange => speedRange_;

    public static MathEx.Range controlRange => controlRange_;

    public override void Init(int index)
    {
        type = ItemType.Racket;
        base.Init(index);
        Widen(speedRange_, VisualSpeed());
        Widen(controlRange_, onTableRange.avg);
    }

    /// <summary>The mean timing window over the sum of the hit timings.</summary>
    public float VisualSpeed()
    {
        var sum = 0f;
        foreach (var t in speed.timings)
            sum += t.timing;
        return timingRange.avg / sum;
    }

    public float VisualControl() => onTableRange.avg;

    public override (string caption, float fill)[] PropertyBars() =>
        [("力量", VisualSpeed() / speedRange_.max), ("控制", onTableRange.avg / controlRange_.max)];

    /// <summary>Puts the racket's face on a paddle; nothing when the paddle, its renderer or the texture is missing.</summary>
    public void SetTextureToPaddle(Node? paddle)
    {
        if (paddle?.GetComponent<Renderer>() is { } renderer && paddleTexture is not null)
            renderer.material.mainTexture = paddleTexture;
    }

    // Starts inverted so the first racket sets both ends; the maximum starts at -100.
    static MathEx.Range EmptyRange() => new(1000f, -100f);

    static void Widen(MathEx.Range range, float value)
    {
        range.min = Math.Min(range.min, value);
        range.max = Math.Max(range.max, value);
    }
}
