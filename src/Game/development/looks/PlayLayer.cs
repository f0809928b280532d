using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>A screen that shows the 3D character preview under the top bar.</summary>
public sealed class PlayLayer : UILayer
{
    public TopNavigationLayer? topNavigation;

    /// <summary>The screen's name in the top bar, when it has one.</summary>
    public string? title;

    protected override void Enabled()
    {
        topNavigation?.Show();
        if (title is not null)
            topNavigation?.ShowTitleBesideBack(title);
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.Body);
    }

    protected override void Disabled()
    {
        topNavigation?.Hide();
        CharacterView.instance?.Hide();
    }
}
