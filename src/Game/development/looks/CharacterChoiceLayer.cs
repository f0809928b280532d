using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The look editor screen: the preview over the whole screen, without the top bar.</summary>
public class CharacterChoiceLayer : UILayer
{
    /// <summary>First-run mode: the name-and-country entry follows the look editor.</summary>
    public bool setFlagAndName;

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        CharacterView.instance?.Show(1f);
        CharacterView.instance?.CanRotateCharacter(true);
    }

    protected override void Disabled()
    {
        CharacterView.instance?.Hide();
        setFlagAndName = false;
    }

    /// <summary>The done button: back to the screen below.</summary>
    public void OnDone() => NavigationManager.instance?.Pop(false);
}
