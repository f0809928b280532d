using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;

namespace Volleyball.Game.UI;

/// <summary>Every scene switch: the current scene's loading cover fades in, then the next scene's parameters are stored and the scene loads.</summary>
public sealed class ScreenNavigation : Component
{
    public const string menuScene = "MenuScene";
    public const string volleyballScene = "MatchSceneVolleyball";
    public const string tableTennisScene = "MatchScene";

    /// <summary>Text of the cover while the next scene loads.</summary>
    public const string loadingText = "加载中...";

    static ScreenNavigation? instance_;

    static ScreenNavigation() => World.RegisterReset(static () => instance_ = null);

    public static ScreenNavigation? instance => instance_ is { isDestroyed: false } s ? s : null;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    /// <summary>Fades the cover in and runs <paramref name="onDone"/> when it is opaque; at once without a cover.</summary>
    public void Load(LoadingLayer.OnLoadingDone onDone)
    {
        var cover = NavigationManager.instance?.loading;
        if (cover is null || cover.isDestroyed)
        {
            onDone();
            return;
        }
        UITools.ChangeText(cover.label, loadingText);
        cover.FadeFromTo(0f, 1f, onDone, false);
    }

    public void LoadMain(MainNavigationManager.MainParameters.OpenScreen openScreen) =>
        LoadMain(MainNavigationManager.MainParameters.CreateOpenScreen(openScreen));

    public void LoadMain() => LoadMain(MainNavigationManager.MainParameters.Default());

    public void LoadMain(MainNavigationManager.MainParameters parameters) => Load(() =>
    {
        MainNavigationManager.InitParameters = parameters;
        Scenes.Load(menuScene);
    });

    public void LoadMatch(MatchParams p) => Load(() =>
    {
        // A quick or career match while the game tutorial is still due becomes the tutorial match.
        if (PlayerSettings.instance is { } player && player.needsGameTutorial() && (int)p.gameType < (int)MatchParams.GameType.Tutorial)
            p.SetTutorial();
        VMatch.matchParams = p;
        Scenes.Load(volleyballScene);
    });

    public void LoadMatch(MatchController.MatchParameters p) => LoadTableTennis(() => p);

    public void LoadMultiplayerMatch(MatchController.MatchParameters.MultiplayerParams mp)
    {
        var copy = mp;
        LoadTableTennis(() =>
        {
            var p = MatchController.MatchParameters.CreateDefault();
            p.SetMultiplayer(copy);
            return p;
        });
    }

    public void LoadCareerMatch(object? careerPlayer) => LoadTableTennis(() => WithTutorial(Competing(MatchController.GameMode.GameModeCareer, careerPlayer)));

    public void LoadTouramentMatch(object? tournament) => LoadTableTennis(() => WithTutorial(Competing(MatchController.GameMode.GameModeTournament, tournament)));

    public void LoadLeagueMatch(object? opponent) => LoadTableTennis(() => WithTutorial(Competing(MatchController.GameMode.GameModeLeague, opponent)));

    public void LoadSplitScreenMatch() => LoadTableTennis(() =>
    {
        var p = Default();
        p.SetSplitScreen();
        return p;
    });

    static MatchController.MatchParameters Default() => MatchController.MatchParameters.CreateDefault();

    static MatchController.MatchParameters Competing(MatchController.GameMode mode, object? competition)
    {
        var p = Default();
        p.gameMode = mode;
        p.competition = competition as ICompetition;
        return p;
    }

    static MatchController.MatchParameters WithTutorial(MatchController.MatchParameters p)
    {
        if (PlayerSettings.instance?.needsGameTutorial() == true)
            p.SetTutorial();
        return p;
    }

    void LoadTableTennis(Func<MatchController.MatchParameters> make) => Load(() =>
    {
        MatchController.InitParameters = make();
        Scenes.Load(tableTennisScene);
    });
}
