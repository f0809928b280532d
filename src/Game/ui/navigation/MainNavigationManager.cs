using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>The menu scene's navigator: hides the screens at start and keeps, across the scene load, what the menu opens with.</summary>
public class MainNavigationManager : NavigationManager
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
}
