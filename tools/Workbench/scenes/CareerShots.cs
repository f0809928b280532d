using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.UI;

namespace Volleyball.Workbench.Developer;

/// <summary>The menu scene opened on the career's screens: the map, the first group's matches and the quick matches.</summary>
static class CareerShots
{
    /// <summary>Opens a screen on the first frame after the menu has shown its start screen.</summary>
    sealed class OpenOnStart : Component
    {
        public Action? open;
        int frames;

        protected override void Frame()
        {
            if (++frames != 2)
                return;
            open?.Invoke();
        }
    }

    static readonly (string name, Action open)[] screens =
    [
        ("Career.Map", MenuContext.Open<PlayerCareerLayer>),
        ("Career.Group", static () =>
        {
            MenuContext.Open<PlayerCareerLayer>();
            if (NavigationManager.instance?.GetObject<StageMenu>() is { } menu && CareerDefinition.instance?.groups.FirstOrDefault() is { } g)
            {
                menu.group = g;
                NavigationManager.instance.Push(menu, true);
            }
        }),
        ("Career.QuickMatch", static () =>
        {
            MenuContext.Open<PlayerCareerLayer>();
            MenuContext.Open<QuickMatchLayer>();
        }),
    ];

    public static IEnumerable<(string name, Action<Scene> build)> All() => screens.Select(s => (s.name, (Action<Scene>)(scene =>
    {
        MenuScene.Build(scene);
        new Node("Opener").AddComponent<OpenOnStart>().open = s.open;
    })));
}
