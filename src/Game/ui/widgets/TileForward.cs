using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Advances a tiling phase on unscaled time; nothing draws it.</summary>
public sealed class TileForward : Component
{
    public float speed = 1f;
    public Sprite? sprite;
    public float tileOffset;

    protected override void Created() => sprite ??= GetComponent<Sprite>();

    protected override void Frame()
    {
        if (sprite is not null)
            tileOffset = Mathf.Repeat(tileOffset + Time.unscaledDelta * speed, 1f);
    }
}
