using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The career map screen; it has its own way back, so the top bar hides while it is shown.</summary>
public class PlayerCareerLayer : UILayer
{
    /// <summary>Set before the first-run push from the configuration's promoted-user answer.</summary>
    public bool showPromotedUser;

    protected override void Enabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
}
