/*
 * Checks the league's rules on the controller itself, without screens. The constructor resets the
 * file store and sets up a headless host for each test, NewLeague creates a fresh league on the
 * shared controller, and Dispose clears the store and the world again. A round runs in two steps:
 * AdvanceToNextRound books provisional results for the round, and ReportGameScore then replaces
 * the player's with the one played.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Career;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Career;

/// <summary>The league's round robin, the recording of the player's match, the table order and promotion.</summary>
public sealed class TableTennisLeagueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees a league or coins saved by an
    /// earlier one.
    /// </summary>
    public TableTennisLeagueTests()
    {
        TzFileIOCloudSync.Reset();
        _ = new HeadlessHost();
    }

    public void Dispose()
    {
        TzFileIOCloudSync.Reset();
        World.Reset();
    }

    /// <summary>
    /// The controller is a shared instance, so creating a league here replaces the one it held.
    /// </summary>
    static LeagueController NewLeague(int level = 0)
    {
        var league = LeagueController.instance;
        league.CreateLeagueWithFlag(4, "Me", level);
        return league;
    }

    [Fact]
    public void Seven_rounds_pair_everybody_once_a_round_and_every_pair_once_with_the_player_meeting_one_to_seven()
    {
        var league = NewLeague();
        var pairs = new HashSet<(int, int)>();
        for (var round = 0; round < 7; round++)
        {
            var seen = new HashSet<int>();
            for (var p = 0; p < 7; p++)
            {
                var o = league.OpponentIndexForRound(round, p);
                // The loop asks for members 0 to 6 only; member 7 turns up just as an opponent, so
                // the pairing is checked in reverse only below 7.
                if (o < 7)
                    Assert.Equal(p, league.OpponentIndexForRound(round, o));
                // This member was already counted as the opponent of an earlier one, so its pair
                // is known.
                if (seen.Contains(p))
                    continue;
                seen.Add(p);
                seen.Add(o);
                pairs.Add((Math.Min(p, o), Math.Max(p, o)));
            }
            Assert.Equal(8, seen.Count);
            Assert.Equal(round + 1, league.OpponentIndexForRound(round, 0));
        }
        // Eight members form 8 * 7 / 2 = 28 pairs, the same as seven rounds of four matches, so no
        // pair can have met twice.
        Assert.Equal(28, pairs.Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(3, 13)]
    public void A_level_draws_its_seven_opponents_from_its_stretch_of_the_roster(int level, int first)
    {
        var league = NewLeague(level);
        // Each level starts four places further on: level 0 draws difficulties 1 to 7 and level 1
        // draws 5 to 11, so neighbouring levels share three opponents.
        Assert.Equal(Enumerable.Range(first, 7), league.model.participants!.Skip(1).Select(m => m.difficulty));
        Assert.True(league.model.participants![0].isHuman);
        Assert.Equal(0, league.RankForMember(league.HumanPlayer()));
    }

    /// <summary>
    /// In the second row 13:11 is kept as 11:10: the winner is cut to 11 and the loser stays one
    /// below. The first row, 5:11, is within the limits and is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 11, 5, 11)]
    [InlineData(true, 13, 11, 11, 10)]
    public void The_players_match_replaces_the_provisional_win_with_points_limited_to_one_match(bool win, int ours, int theirs, int keptOurs, int keptTheirs)
    {
        var league = NewLeague();
        league.AdvanceToNextRound();
        var opponent = league.model.participants![1];
        // Advancing alone already gives the opponent a win with 11 points, which the report must
        // take back if the player won.
        Assert.Equal((1, 11), (opponent.wins, opponent.points));
        var coins = PlayerSettings.instance!.model.coins;
        var result = league.ReportGameScore(win, ours, theirs);
        var human = league.HumanPlayer()!;
        Assert.Equal((keptOurs, keptTheirs), (human.points, opponent.points));
        Assert.Equal((win ? 1 : 0, win ? 0 : 1), (human.wins, opponent.wins));
        Assert.Equal(win ? 15 : 10, result.ballsWon);
        Assert.Equal(coins + result.ballsWon, PlayerSettings.instance.model.coins);
        var rank = league.RankForMember(human);
        // Ranks count from 0, so a win in first place adds 35 + 200 - 0 = 235 and a loss in last
        // place adds 35 + 100 - 35 = 100.
        Assert.Equal(7 * 5 + (win ? 200 : 100) - rank * 5, result.addedScore);
        Assert.Equal(result.startingScore + result.addedScore, PlayerSettings.instance.model.score);
    }

    [Fact]
    public void No_round_starts_beyond_the_last_and_a_finished_league_pays_its_place()
    {
        var league = NewLeague();
        for (var round = 0; round < 7; round++)
        {
            league.AdvanceToNextRound();
            league.ReportGameScore(true, 11, 3);
        }
        Assert.True(league.isLeagueOver());
        // ToList takes the values now; a lazy query would be read only after the extra advance and
        // would compare the table with itself.
        var before = league.model.participants!.Select(m => (m.wins, m.points)).ToList();
        league.AdvanceToNextRound();
        Assert.Equal(7, league.MatchesPlayed());
        Assert.Equal(before, league.model.participants!.Select(m => (m.wins, m.points)));
        Assert.Equal(7, league.HumanPlayer()!.wins);
        Assert.True(league.shouldAdvance());
        league.AdvanceLeague();
        // Promotion moves from level 0 to level 1 with no matches played, and keeps the player's
        // name and flag.
        Assert.Equal(("B League", 0, "Me", 4), (league.LeagueName(), league.MatchesPlayed(), league.HumanPlayer()!.name, league.HumanPlayer()!.flag));
    }

    [Theory]
    [InlineData(0, "C League")]
    [InlineData(1, "B League")]
    [InlineData(2, "A League")]
    [InlineData(3, "League 2")]
    public void Levels_have_their_names(int level, string name) => Assert.Equal(name, LeagueController.LeagueName(level));

    [Fact]
    public void At_equal_wins_and_points_the_player_ranks_above_every_computer_member()
    {
        var league = NewLeague();
        foreach (var m in league.model.participants!)
            (m.wins, m.points) = (2, 20);
        // One point more puts this computer member first, so the player's place behind it comes
        // from the tie rule alone.
        league.model.participants![3].points = 21;
        var sorted = league.CreateListSortedByRank();
        Assert.Same(league.model.participants[3], sorted[0]);
        Assert.True(sorted[1].isHuman);
    }

    [Fact]
    public void The_next_round_waits_three_quarters_of_an_hour()
    {
        WallClock.Set(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            var league = NewLeague();
            // A new league has no wait before its first round; the wait begins with the advance.
            Assert.True(league.isNextMatchActive());
            league.AdvanceToNextRound();
            Assert.False(league.isNextMatchActive());
            Assert.Equal(TimeSpan.FromMinutes(45), league.TimeTillNextMatchActive());
            WallClock.Advance(TimeSpan.FromMinutes(46));
            Assert.True(league.isNextMatchActive());
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }
}
