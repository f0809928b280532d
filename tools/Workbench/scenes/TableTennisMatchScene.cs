using Volleyball.Engine;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "TableTennisMatch": a friendly table-tennis match against the first opponent, opened with the demonstration rally.</summary>
public static class TableTennisMatchScene
{
    public const string name = "TableTennisMatch";
    public const string tutorialName = "TableTennisTutorial";
    public const string splitName = "TableTennisSplitScreen";

    public static void Build(Scene scene)
    {
        var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade, competition = new Friendly() };
        setup.playerDefIndex = 0;
        MatchController.InitParameters = setup;
        TableTennisScene.Build(scene);
    }

    /// <summary>Developer scene "TableTennisTutorial": the whole tutorial, as a first-time player meets it.</summary>
    public static void BuildTutorial(Scene scene)
    {
        var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade, competition = new Friendly() };
        setup.playerDefIndex = 0;
        setup.SetTutorial();
        MatchController.InitParameters = setup;
        TableTennisScene.Build(scene);
    }

    /// <summary>Developer scene "TableTennisSplitScreen": two people on one screen, each in their own half.</summary>
    public static void BuildSplitScreen(Scene scene)
    {
        var setup = new MatchController.MatchParameters();
        setup.SetSplitScreen();
        MatchController.InitParameters = setup;
        TableTennisScene.Build(scene);
    }

    /// <summary>A match that counts for nothing: it only says hello.</summary>
    sealed class Friendly : ICompetition
    {
        public string StartText() => "Friendly match: first to 11 points wins!";

        public void Report(GameMatchController match, bool humanWon, Action done) =>
            match.ui?.ShowDialog(humanWon ? "You Win" : "You Lose", $"Score {match.score.TotalScoreForPlayer(0)}:{match.score.TotalScoreForPlayer(1)}", "Ok", null, _ => done());

        public void LeftEarly(GameMatchController match) { }
    }
}
