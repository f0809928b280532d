/*
 * Plays knock-out tournaments from the draw to the final placing by feeding in the player's wins
 * and losses. Each case draws through TournamentController, most then call Play, and the
 * assertions read places, medals and experience from the tournament, the controller and
 * PlayerSettings. Those are reached through static instances, so the constructor resets the cloud
 * sync before building a headless host, and Dispose resets the sync and the world.
 */
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Career;

/// <summary>The knock-out tournaments: the draw, the rounds decided by strength, places, medals and experience.</summary>
public sealed class TableTennisTournamentTests : IDisposable
{
    public TableTennisTournamentTests()
    {
        TzFileIOCloudSync.Reset();
        _ = new HeadlessHost();
    }

    public void Dispose()
    {
        TzFileIOCloudSync.Reset();
        World.Reset();
    }

    static Tournament Drawn(TournamentController.Tournaments type)
    {
        var t = TournamentController.instance.TournamentForType(type);
        t.CreateTournament();
        return t;
    }

    /// <summary>Plays the player's matches in order, as the match does at its end: the round advances, then the result counts.</summary>
    static Tournament.TournamentResult Play(Tournament t, params bool[] wins)
    {
        Tournament.TournamentResult? last = null;
        foreach (var win in wins)
        {
            t.AdvanceToNextRound();
            last = t.ReportHumanScore(win);
        }
        // With no wins given the loop never runs and this returns null despite the operator, so
        // pass at least one result.
        return last!;
    }

    /// <summary>
    /// Seven opponents follow the player, so a weakest of 4 means difficulties 4 to 10 and a
    /// weakest of 8 means 8 to 14.
    /// </summary>
    [Theory]
    [InlineData(TournamentController.Tournaments.Friendly, 0)]
    [InlineData(TournamentController.Tournaments.WorldChampionship, 4)]
    [InlineData(TournamentController.Tournaments.Olympics, 8)]
    public void The_draw_puts_the_weakest_opponent_in_slot_one_and_the_others_of_the_types_third_behind(TournamentController.Tournaments type, int weakest)
    {
        var t = Drawn(type);
        var members = t.Participants();
        Assert.Equal(Enumerable.Range(0, 8), members.Select(m => m.points));
        Assert.True(members[0].isHuman);
        Assert.Equal(weakest, members[1].difficulty);
        Assert.Same(members[1], t.NextOpponent());
        // Sorted first, because only slot one has a fixed difficulty.
        Assert.Equal(Enumerable.Range(weakest, 7), members.Skip(1).Select(m => m.difficulty).Order());
    }

    /// <summary>
    /// Places count from zero. One lost match ends the tournament in place 7, while losing the
    /// second match still leaves a third one, whose win gives place 2 and bronze.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, 7, 500, 0, 0, 0)]
    [InlineData(new[] { true, true, false }, 1, 3000, 0, 1, 0)]
    [InlineData(new[] { true, false, true }, 2, 2000, 0, 0, 1)]
    [InlineData(new[] { true, true, true }, 0, 4000, 1, 0, 0)]
    public void A_finished_tournament_gives_its_place_medal_and_experience(bool[] wins, int place, int exp, int gold, int silver, int bronze)
    {
        var t = Drawn(TournamentController.Tournaments.WorldChampionship);
        var score = PlayerSettings.instance!.model.score;
        var result = Play(t, wins);
        Assert.True(t.isTournamentComplete());
        Assert.Equal(place, t.humanRanking());
        // Every match before the last adds 100 on top of the final award: three wins give 4000 + 2
        // * 100. The result's addedScore holds the 4000 alone.
        Assert.Equal(exp + 100 * (wins.Length - 1) + score, PlayerSettings.instance.model.score);
        Assert.Equal(exp, result.addedScore);
        var medals = TournamentController.instance.scoreForTournament(1)!;
        Assert.Equal((gold, silver, bronze), (medals.gold, medals.silver, medals.bronze));
    }

    [Fact]
    public void Rounds_are_named_and_the_stronger_computer_member_wins_the_second_of_the_pair_on_a_tie()
    {
        var t = Drawn(TournamentController.Tournaments.Friendly);
        Assert.Equal(Tournament.RoundTag.QuarterFinals, t.CurrentRoundTag());
        // Equal difficulties turn each computer pairing into a tie, so the winners of (2,3), (4,5)
        // and (6,7) are 3, 5 and 7, next to the player at 0.
        foreach (var m in t.Participants())
            m.difficulty = 3;
        Play(t, true);
        Assert.Equal(Tournament.RoundTag.SemiFinals, t.CurrentRoundTag());
        Assert.Equal([0, 3, 5, 7], t.ParticipantsForRound(1, true).Select(m => m.points));
        Play(t, false);
        Assert.Equal(Tournament.RoundTag.ThirdPlacePlayoff, t.CurrentRoundTag());
        Assert.Equal("8 Position", TournamentController.NameForPosition(7));
    }
}
