using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Harness;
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
    public const string onlineName = "TableTennisOnline";
    public const string continueName = "ContinueDialog";
    public const string animationTestName = "TableTennisAnimationTest";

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

    /// <summary>Developer scene "TableTennisOnline": finds an opponent on the relay of the server given by --server (a second process does the same) and plays the online match.</summary>
    public static void BuildOnline(Scene scene)
    {
        Game.Art.InterfaceArt.Install();
        var root = new Node("Interface").AddComponent<Engine.Widgets.UIRoot>();
        // The status sits on a chip, readable over the sky.
        var chip = Game.UI.Kit.Kit.Rounded(root.node, "StatusChip", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(520f, 84f), Game.UI.Kit.Palette.seaDeep.WithAlpha(0.88f), 28);
        var label = Game.UI.Kit.Kit.Text(chip.node, "Status", "", Game.UI.Kit.TextStyle.Title, Game.UI.Kit.Ink.Light);
        label.depth = chip.depth + 1;
        var camera = new Node("Camera").AddComponent<Engine.Graphics.Camera>();
        camera.backgroundColor = Game.UI.Kit.Palette.seaDeep;
        var finder = new Node("Matchmaker").AddComponent<TableTennisMatchmaker>();
        finder.status = label;
    }

    /// <summary>Developer scene "ContinueDialog": the continue offer of a failed challenge, counting down.</summary>
    public static void BuildContinue(Scene scene)
    {
        MenuBackdrop.Build();
        Game.Art.InterfaceArt.Install();
        var root = new Node("Interface").AddComponent<Engine.Widgets.UIRoot>();
        var dialog = ContinueDialogScreen.Build(root.node);
        new Node("Opener").AddComponent<ShowContinue>().dialog = dialog;
    }

    sealed class ShowContinue : Component
    {
        public ChallengeFailDialog? dialog;

        protected override void Started() => dialog?.Show("Continue the challenge?", null);
    }

    /// <summary>Developer scene "TableTennisAnimationTest": an athlete in the hall plays a swing with its strike box on record; click the floor to side-step there, Space for a backhand, A for a forehand.</summary>
    public static void BuildAnimationTest(Scene scene)
    {
        TableTennisScene.Build(scene);
        if (Scenes.FindNode("Match") is { } match)
            match.SetActive(false);
        var athlete = TableTennisAthlete.Build(new Game.Art.AthleteLook { figure = 0, skin = 2, hair = Game.Art.HairStyle.Short, shirt = new(0.2f, 0.5f, 0.9f), shorts = new(0.1f, 0.1f, 0.2f) });
        athlete.position = new System.Numerics.Vector3(0f, 0f, -22f);
        var setup = athlete.AddComponent<AnimationSetup>();
        setup.trigger = PlayerBase.BackhandParamName;
        setup.strikeBox = athlete.FindDeep("PaddleCenter");
        athlete.AddComponent<PlayerMoveScript>();
    }
}
