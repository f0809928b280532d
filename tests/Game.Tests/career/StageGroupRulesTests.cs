using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.Career;

/// <summary>What a group's results open: a coach at enough wins, the next group only at a won final, each with its inbox message.</summary>
[Collection("World")]
public sealed class StageGroupRulesTests
{
    static VolleyballScore Score(int ours, int theirs)
    {
        var s = new VolleyballScore();
        s.totalScores[0] = ours;
        s.totalScores[1] = theirs;
        s.sets[ours > theirs ? 0 : 1] = 1;
        return s;
    }

    static CareerDefinition.StageCompleteResult Play(CareerDefinition.StageGroup g, int ours, int theirs)
    {
        var stage = g.activeStage;
        g.StartingStage(stage);
        return stage.OnComplete(Score(ours, theirs));
    }

    static IEnumerable<string> Senders => GameMessages.instance!.messages.Select(m => m.senderName ?? "");

    [Fact]
    public void A_lost_final_passes_nothing_and_a_won_one_opens_the_next_group_and_announces_what_it_unlocks()
    {
        using var m = new MenuHost();
        var groups = CareerDefinition.instance!.groups;
        var (first, second) = (groups[0], groups[1]);
        var coach = CoachCards.instance!.cards.First(c => c.lockCondition.levelToUnlock == 1 && c.lockCondition.sublevelToUnlock == 2);
        var nextCoach = CoachCards.instance.cards.First(c => c.lockCondition.levelToUnlock == 2 && c.lockCondition.sublevelToUnlock <= 0);
        var coinsBefore = PlayerSettings.instance!.model.coins;

        Assert.Equal(first.stages[0].coinsPrize, Play(first, 11, 5).wonCoins);
        Assert.True(coach.isLocked);
        Play(first, 11, 9);
        Assert.False(coach.isLocked);
        Assert.Contains("Coach " + coach.lastName, Senders);

        // The final is lost: every match was played, but the group is not passed and opens nothing.
        var lost = Play(first, 8, 11);
        Assert.Equal(0, lost.wonCoins);
        Assert.False(first.isPassed);
        Assert.Equal(CareerDefinition.StageGroup.GroupState.Lost, first.GetGroupState());
        Assert.False(second.group.isActive);
        Assert.True(nextCoach.isLocked);

        // Bought back from the best, the final is played again and won.
        first.ContinueFromBest();
        Assert.Equal([(11, 5), (11, 9)], first.group.scores!.Select(s => (s.player1Pts, s.player2Pts)));
        Play(first, 11, 7);
        Assert.True(first.isPassed);
        Assert.Equal(3, first.stars);
        Assert.True(second.group.isActive);
        Assert.Equal(coinsBefore + first.stages.Sum(s => s.coinsPrize), PlayerSettings.instance.model.coins);

        // Winning the same match in a later run pays nothing more.
        first.Reset();
        Assert.Equal(0, Play(first, 11, 0).wonCoins);

        // Passing the second group announces the coach it held back.
        foreach (var _ in second.stages)
            Play(second, 11, 3);
        Assert.True(second.isPassed);
        Assert.False(nextCoach.isLocked);
        Assert.Contains("Coach " + nextCoach.lastName, Senders);
    }

    [Fact]
    public void The_home_screen_starts_a_lost_run_over_when_the_menu_comes_back()
    {
        using var m = new MenuHost();
        var first = CareerDefinition.instance!.groups[0];
        Play(first, 11, 5);
        Play(first, 4, 11);
        Assert.True(first.isLost);

        m.Load();
        Assert.Equal("Skills", m.top);
        Assert.Equal((0, 0, 1), (first.group.playedGames, first.group.wonGames, first.group.bestWonGames));
    }
}
