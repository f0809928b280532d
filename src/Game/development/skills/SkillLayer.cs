using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The home screen of the menu: the player's skills beside the 3D preview, under the top bar with the name and flag.</summary>
public class SkillLayer : UILayer
{
    public CharacterChoiceLayer? characterChoice;
    public TopNavigationLayer? topNavigation;

    protected override void Enabled()
    {
        topNavigation?.Show();
        topNavigation?.ShowNameAndFlag();
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.Body);
    }

    protected override void Disabled()
    {
        topNavigation?.Hide();
        CharacterView.instance?.Hide();
    }
}
