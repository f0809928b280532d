using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>Development aids of the career map: start the map over, pass stages at random, find a stage's button.</summary>
public static class PlayerCareerLayerTools
{
    /// <summary>The coins a career starts over with.</summary>
    const int startingCoins = 25;

    public static Node? GetTransformForStage(this PlayerCareerLayer layer, int i) => i < layer.buttons.Count ? layer.buttons[i].node : null;

    public static void ResetCareer(this PlayerCareerLayer layer)
    {
        var career = PlayerCareer.instance;
        career.scoreDAO.maxStageReached = 0;
        career.scoreDAO.stageScores = null;
        career.progressDAO.stageProgress = null;
        career.Save();
        if (PlayerSettings.instance is { } player)
        {
            player.model.coins = startingCoins;
            player.Save();
        }
        layer.Init(true);
    }

    /// <summary>Gives every stage from the furthest reached one or two stars; the furthest stage is not saved.</summary>
    public static void PassStage(this PlayerCareerLayer layer)
    {
        var career = PlayerCareer.instance;
        var stages = PlayerCareerStages.instance?.stages ?? [];
        while (career.scoreDAO.maxStageReached < stages.Count)
        {
            stages[career.scoreDAO.maxStageReached].stageScore.stars = Rng.Range(1, 3);
            career.scoreDAO.maxStageReached++;
        }
        layer.Init(true);
    }

    // The career map has no tutorial of its own: the first match teaches.
    public static void StartTutorial(this PlayerCareerLayer layer)
    {
    }
}
