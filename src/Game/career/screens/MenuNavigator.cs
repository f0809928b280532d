using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The menu scene's navigator as the menu builds it: decides what the menu opens with, the career map or the first-run chain.</summary>
public sealed class MenuNavigator : MainNavigationManager
{
    public override void OnLoadingOver()
    {
        var settings = PlayerSettings.instance;
        if (settings is not null && !settings.model.lookChosen)
        {
            settings.model.lookChosen = true;
            settings.Save();
            ShowFirstTime();
            return;
        }
        if (InitParameters.openScreen == MainParameters.OpenScreen.CareerScreen)
        {
            Push(startLayer, false);
            Push(GetObject<PlayerCareerLayer>(), true);
        }
        else
            base.OnLoadingOver();
        InitParameters = MainParameters.Default();
    }

    /// <summary>The first-run chain: start screen, career map and name-and-country below, the look editor on top.</summary>
    public void ShowFirstTime()
    {
        Push(startLayer, false);
        var career = GetObject<PlayerCareerLayer>();
        if (career is not null)
            career.showPromotedUser = ConfigBase.instance?.isPromotedUser ?? false;
        Push(career, false);
        if (GetObject<PlayerSettingsLayer>() is { } settings)
        {
            settings.firstRun = true;
            Push(settings, false);
        }
        var choice = GetObject<CharacterChoiceLayer>();
        if (choice is not null)
            choice.setFlagAndName = true;
        Push(choice, true);
    }
}
