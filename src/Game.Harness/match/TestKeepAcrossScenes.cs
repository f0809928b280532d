using Volleyball.Engine;

namespace Volleyball.Game.Harness;

/// <summary>Keeps its node alive when another scene is loaded (developer overlays that span scenes).</summary>
public sealed class TestKeepAcrossScenes : Component
{
    protected override void Created() => node.KeepAcrossLoads();
}
