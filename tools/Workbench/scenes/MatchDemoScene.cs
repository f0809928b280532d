using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "MatchDemo": the match scene with the computer on both sides, for looking at and timing rally frames.</summary>
public static class MatchDemoScene
{
    public const string name = "MatchDemo";

    /// <summary>The far side's country, and the one taken instead when it is the profile's own: each side shows its own flag and kit.</summary>
    const GameConstants.Flags farSide = GameConstants.Flags.US, farSideElse = GameConstants.Flags.Brazil;

    public static void Build(Scene scene)
    {
        var own = MatchServices.playerFlag?.Invoke() ?? 0;
        VMatch.matchParams = new MatchParams { player2Flag = (int)(own == (int)farSide ? farSideElse : farSide) };
        MatchScene.Build(scene);
        if (Scenes.FindNode("Match")?.GetComponent<VMatch>() is { } match)
            match.computerPlaysPlayerSide = true;
    }
}
