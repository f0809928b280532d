using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;

namespace Volleyball.Game.UI;

/// <summary>The menu scene's navigator: hides the screens at start and decides what the menu opens with, the first-run chain included.</summary>
public sealed class MainNavigationManager : NavigationManager
{
    /// <summary>What the menu scene opens with.</summary>
    public sealed class MainParameters
    {
        /// <summary>The screen shown first.</summary>
        public enum OpenScreen { SkillsScreen = 0, CareerScreen = 1 }

        /// <summary>Filled by the table-tennis match controller; the menu does not read it.</summary>
        public object? loadTournament;

        public OpenScreen openScreen = OpenScreen.SkillsScreen;

        public static MainParameters Default() => new();

        public static MainParameters CreateOpenScreen(OpenScreen openScreen) => new() { openScreen = openScreen };
    }

    static MainParameters initParameters = NewInitParameters();

    /// <summary>Authored; not read by the start-up.</summary>
    public Node? tournamentSelect;

    /// <summary>Authored; not read by the start-up.</summary>
    public Component? tournamentLayer;

    /// <summary>Survives scene loads: the scene switcher sets it, the next menu start-up consumes it.</summary>
    public static MainParameters InitParameters
    {
        get => initParameters;
        set => initParameters = value ?? MainParameters.Default();
    }

    static MainParameters NewInitParameters()
    {
        World.RegisterReset(static () => initParameters = MainParameters.Default());
        return MainParameters.Default();
    }

    protected override void Created()
    {
        foreach (var o in objects)
            if (o.isScreen)
                o.node?.SetActive(false);
        base.Created();
    }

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
