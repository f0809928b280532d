using Volleyball.Game.Career;

namespace Volleyball.Game.Harness;

/// <summary>Puts the career map's progress where a developer scene or a test wants it, as if the stages had been played.</summary>
public static class CareerProgressStager
{
    /// <summary>Wins the first <paramref name="count"/> stages with one to three stars in turn; a gateway is won by passing its group, which opens the next one.</summary>
    public static void WinFirstStages(int count)
    {
        var all = PlayerCareerStages.instance!.stages;
        for (var i = 0; i < count && i < all.Count; i++)
            if (all[i].tournamentGroup is { } g)
            {
                g.group.playedGames = g.group.wonGames = g.group.bestWonGames = g.stages.Count;
                if (CareerDefinition.instance!.groups.ElementAtOrDefault(g.index + 1) is { } next)
                    next.group.isActive = true;
            }
            else
                all[i].stageScore.stars = 1 + i % 3;
    }
}
