using Volleyball.Game.Development;

namespace Volleyball.Game.UI;

/// <summary>A screen that shows the 3D character preview under the top bar.</summary>
public sealed class PlayLayer : UILayer
{
    public TopNavigationLayer? topNavigation;

    protected override void Enabled()
    {
        topNavigation?.Show();
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.Body);
    }

    protected override void Disabled()
    {
        topNavigation?.Hide();
        CharacterView.instance?.Hide();
    }
}
