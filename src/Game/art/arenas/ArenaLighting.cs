using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Puts an arena's sky, fog and sunlight in place whenever the arena is shown.</summary>
/// <remarks>A scene that brings its own sun keeps it: the arena then sets that light and leaves its own off, so one sun casts the shadows.</remarks>
public sealed class ArenaLighting : Component
{
    public int arena;
    /// <summary>The arena's own sun, used when the scene has none.</summary>
    public Light? sun;

    protected override void Enabled() => Apply();

    /// <summary>Lights the scene as this arena; called whenever it is shown, and once its fields are set.</summary>
    public void Apply()
    {
        if (sun is null)
            return;
        Light? other = null;
        foreach (var l in RenderRegistry.lights)
            if (l != sun && l.kind == Light.Kind.Directional && l.isActiveAndEnabled)
            {
                other = l;
                break;
            }
        sun.enabled = other is null;
        ArenaBuilder.ApplyLighting(arena, other ?? sun);
    }
}
