using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Keeps its node alive when another scene is loaded (developer overlays that span scenes).</summary>
public sealed class TestKeepAcrossScenes : Component
{
    protected override void Created() => node.KeepAcrossLoads();
}
