using Volleyball.Engine;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "MatchDemo": the match scene with the computer on both sides, for looking at and timing rally frames.</summary>
public static class MatchDemoScene
{
    public const string name = "MatchDemo";

    public static void Build(Scene scene)
    {
        VMatch.matchParams = new MatchParams();
        MatchScene.Build(scene);
        if (Scenes.FindNode("Match")?.GetComponent<VMatch>() is { } match)
            match.computerPlaysPlayerSide = true;
    }
}
