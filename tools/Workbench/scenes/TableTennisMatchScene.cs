using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "TableTennisMatch": the career match against the first opponent, opened with the demonstration rally and closed with the result panel.</summary>
public static class TableTennisMatchScene
{
    public const string name = "TableTennisMatch";
    public const string tutorialName = "TableTennisTutorial";
    public const string splitName = "TableTennisSplitScreen";
    public const string resultName = "TableTennisResult";

    public static void Build(Scene scene)
    {
        MatchController.InitParameters = FirstCareerMatch();
        TableTennisScene.Build(scene);
    }

    static MatchController.MatchParameters FirstCareerMatch()
    {
        var setup = new MatchController.MatchParameters();
        if (CareerGameMode.instance?.groups.FirstOrDefault()?.playerDefs.FirstOrDefault() is { } first)
            setup.SetCareer(first);
        return setup;
    }

    /// <summary>Developer scene "TableTennisTutorial": the whole tutorial, as a first-time player meets it.</summary>
    public static void BuildTutorial(Scene scene)
    {
        var setup = FirstCareerMatch();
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

    /// <summary>Developer scene "TableTennisResult": the first career match ended 11:5 at once, for the result panel.</summary>
    public static void BuildResult(Scene scene)
    {
        Build(scene);
        new Node("EndAtOnce").AddComponent<EndAtOnce>();
    }

    sealed class EndAtOnce : Component
    {
        protected override void Started()
        {
            if (Scenes.Find<GameMatchController>() is not { } match)
                return;
            for (var i = 0; i < 11; i++)
                match.score.AwardPointTo(0);
            for (var i = 0; i < 5; i++)
                match.score.AwardPointTo(1);
            match.score.AwardSetTo(0);
            match.ui?.HideVS();
            match.OnGameDone();
        }
    }
}
