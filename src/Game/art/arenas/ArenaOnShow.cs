using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Builds its arena under its node when first shown; the arena's own <see cref="ArenaLighting"/> lights the scene each time it is shown.</summary>
public sealed class ArenaOnShow : Component
{
    public int index;
    Node? built;

    protected override void Enabled()
    {
        if (built is not null)
            return;
        built = ArenaBuilder.Build(index);
        built.SetParent(node, false);
    }
}
