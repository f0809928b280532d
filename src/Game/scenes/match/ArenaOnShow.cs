using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds its arena under its node when first shown, and sets the arena's light each time it is shown.</summary>
public sealed class ArenaOnShow : Component
{
    public int index;
    Node? built;

    protected override void Enabled()
    {
        if (built is null)
        {
            built = ArenaBuilder.Build(index);
            built.SetParent(node, false);
        }
        if (built.Find("Sun")?.GetComponent<Light>() is { } sun)
            ArenaBuilder.ApplyLighting(index, sun);
    }
}
