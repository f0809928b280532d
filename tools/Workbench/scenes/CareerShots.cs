using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Harness;
using Volleyball.Game.Match;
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
        // Shot in this order: the saved career carries over from one shot to the next.
        // Five stages won: the first side stage has opened off the fifth.
        ("Career.MapSideStage", static () => OpenMapAfter(5)),
        // Eight stages won and the first group passed: the map half way down its first part.
        ("Career.MapProgress", static () => OpenMapAfter(8)),
        ("Career.Group", static () =>
        {
            MenuContext.Open<PlayerCareerLayer>();
            if (NavigationManager.instance?.GetObject<StageMenu>() is { } menu && CareerDefinition.instance?.groups.FirstOrDefault() is { } g)
            {
                menu.group = g;
                NavigationManager.instance.Push(menu, true);
            }
        }),
        ("Career.Groups", MenuContext.Open<CareerLayer>),
        ("Career.QuickMatch", static () =>
        {
            MenuContext.Open<PlayerCareerLayer>();
            MenuContext.Open<QuickMatchLayer>();
        }),
        ("Development.SpecialSkills", MenuContext.Open<Volleyball.Game.Development.SpecialSkillsLayer>),
        ("Development.SkillChallenges", static () =>
        {
            if (NavigationManager.instance?.GetObject<Volleyball.Game.Development.PlayerSkillTrainLayer>() is { } layer && Volleyball.Game.Development.PlayerSkills.instance is { } skills)
                layer.Show(skills.masterServe.items[0]);
        }),
        ("Development.TimedTrainings", static () =>
        {
            if (NavigationManager.instance is not MainNavigationManager nav || Scenes.FindNode("Interface") is not { } ui)
                return;
            var ctx = new MenuContext { uiRoot = ui, navigator = nav, topBar = nav.GetObject<TopNavigationLayer>() };
            var layer = TimedTrainingScreen.Build(ctx, nav.GetObject<Volleyball.Game.Development.SkillLayer>());
            nav.Push(layer, true);
        }),
        ("Development.Workout", static () =>
        {
            if (NavigationManager.instance?.GetObject<Volleyball.Game.Development.TrainingMenu>() is { workout: { } workout })
                workout.ShowWorkout(0);
        }),
    ];

    /// <summary>Wins the first <paramref name="stages"/> stages of the map, then opens the map.</summary>
    static void OpenMapAfter(int stages)
    {
        CareerProgressStager.WinFirstStages(stages);
        MenuContext.Open<PlayerCareerLayer>();
    }

    /// <summary>The career's ends of a match, shown over a match scene once its intro is up.</summary>
    static readonly (string name, Action open)[] matchEnds =
    [
        ("Career.StageResult", static () => CareerWinDialog.current?.Show("挑战 3", "你获胜", "玩家 击败了 小巴", 3, 25, 3)),
        ("Career.Newspaper", static () => Scenes.Find<GameStartScript>()?.match?.ui.gameDoneDialog?.newspaper?.Invoke("新手杯: 玩家势不可挡!", "玩家以 11 比 6 击败了对手，离冠军又近了一步。下一场比赛: 沙滩对决。", static () => { })),
    ];

    public static IEnumerable<(string name, Action<Scene> build)> All() => screens.Select(s => (s.name, (Action<Scene>)(scene =>
    {
        // Past the first-run chain, whose look editor would sit over the screen shown.
        if (Volleyball.Game.Core.PlayerSettings.instance is { } player)
            player.model.lookChosen = true;
        MenuScene.Build(scene);
        new Node("Opener").AddComponent<OpenOnStart>().open = s.open;
    }))).Concat(matchEnds.Select(s => (s.name, (Action<Scene>)(scene =>
    {
        VMatch.matchParams = new MatchParams { player2Flag = 2 };
        MatchScene.Build(scene);
        new Node("Opener").AddComponent<OpenOnStart>().open = s.open;
    }))));
}
