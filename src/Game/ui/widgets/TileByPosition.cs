using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Keeps a tiling phase from the sprite's height on screen; nothing draws it.</summary>
public sealed class TileByPosition : Component
{
    public float speed = 1f;
    public Sprite? sprite;
    public float offset;

    protected override void Created() => sprite ??= GetComponent<Sprite>();

    protected override void Frame()
    {
        if (sprite is not null)
            offset = Mathf.Repeat(sprite.node.position.Y * speed, 1f);
    }
}
