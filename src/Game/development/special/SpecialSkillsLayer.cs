using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The special skills screen: a card for each skill group, under the top bar.</summary>
public sealed class SpecialSkillsLayer : UILayer
{
    public TopNavigationLayer? topNavigation;

    protected override void Enabled() => topNavigation?.Show();

    protected override void Disabled() => topNavigation?.Hide();
}
