using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The rules for when a rating prompt may appear; it shows none.</summary>
public sealed class RateCaller : Component
{
    /// <summary>Screens above which no prompt may appear.</summary>
    public List<Node> noShowLayers = new();

    protected override void ApplicationPaused(bool paused)
    {
        if (paused || NavigationManager.instance is not { } nav)
            return;
        _ = nav.TopLayer() is { } top && noShowLayers.Contains(top);
    }

    public void ShowRate()
    {
        if (UIDialog.instance is not null)
            _ = PlayerSettings.instance?.CanAskForRateAppOnStart();
    }
}
