/*
 * Checks the match setup's defaults and the static data behind it: the opponent roster and the
 * shop's rackets and shoes. The roster tests compare neighbouring entries, so they guard the order
 * from weak to strong that picking an opponent by index depends on. Further checks keep equipment
 * indices inside the shop lists and shot timings inside the range the spin calculation can take.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

public sealed class SetupAndRosterTests : IDisposable
{
    public SetupAndRosterTests() => _ = new HeadlessHost();

    public void Dispose() => World.Reset();

    [Fact]
    public void The_setup_starts_as_a_default_career_match_and_stays_the_same_object()
    {
        // InitParameters is static and TableTennisHarness assigns it, so the defaults below hold
        // only while no other setup is left in it.
        var p = MatchController.InitParameters;
        Assert.Same(p, MatchController.InitParameters);
        Assert.Equal(("玩家", "AI", 3, 11, 1, MatchController.GameMode.GameModeCareer), (p.player1Name, p.player2Name, p.player2Flag, p.numPointsInGame, p.numSetsInGame, p.gameMode));
        // SetTutorial replaces gameMode but keeps the mode it replaced in originalGameMode.
        p.SetTutorial();
        Assert.Equal((MatchController.GameMode.Tutorial, MatchController.GameMode.GameModeCareer), (p.gameMode, p.originalGameMode));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1000, 19)]
    [InlineData(4, 4)]
    public void The_opponent_index_is_clamped_and_names_player_two(int index, int entry)
    {
        var roster = PlayerDeffinition.instance!;
        // Setting the index also fills in player two's name and flag from the roster. With 20
        // entries, -3 falls to entry 0 and 1000 to entry 19.
        var p = new MatchController.MatchParameters { playerDefIndex = index };
        Assert.Equal(roster.players[entry].name, p.player2Name);
        Assert.Equal((int)roster.players[entry].flag, p.player2Flag);
        Assert.Same(roster.players[entry], roster.definitionForIndex(index));
    }

    [Fact]
    public void The_roster_runs_from_the_weakest_to_the_strongest_and_can_play()
    {
        var roster = PlayerDeffinition.instance!;
        var shop = ShopItems.instance!;
        Assert.Equal(20, roster.players.Count);
        for (var i = 1; i < roster.players.Count; i++)
        {
            var (weaker, stronger) = (roster.players[i - 1], roster.players[i]);
            // Lower medians mean a stronger opponent, while a higher powerFactor does. Neighbours
            // may be equal, but none may be worse than the entry before it.
            Assert.True(stronger.timing.median <= weaker.timing.median && stronger.reactionTime.median <= weaker.reactionTime.median, stronger.name);
            Assert.True(stronger.powerFactor >= weaker.powerFactor, stronger.name);
        }
        foreach (var p in roster.players)
        {
            Assert.InRange(p.shoeIndex, 0, shop.shoes.Count - 1);
            Assert.InRange(p.racketIndex, 0, shop.rackets.Count - 1);
            // The spin's bend divides by the half flight time minus one: flights must stay well below two seconds.
            Assert.True(shop.GetRacket(p.racketIndex).speed.timings.Max(t => t.timing) / p.powerFactor < 1.5f, p.name);
        }
    }

    [Fact]
    public void Rackets_time_their_shots_in_ascending_steps_well_below_two_seconds()
    {
        foreach (var racket in ShopItems.instance!.rackets)
        {
            var t = racket.speed.timings;
            Assert.True(t.Count >= 3, racket.name);
            // Both comparisons are strict: two steps with the same timing or penalty fail. The
            // ascending order also makes the last entry the slowest, so the check after the loop
            // covers the whole list.
            for (var i = 1; i < t.Count; i++)
                Assert.True(t[i].timing > t[i - 1].timing && t[i].maxPenalty > t[i - 1].maxPenalty, racket.name);
            Assert.True(t[^1].timing < 1f, racket.name);
        }
    }

    [Fact]
    public void An_opponent_aiming_at_zero_counts_a_hundred_toward_the_maxima()
    {
        var roster = new PlayerDeffinition { players = { new PlayerDeffinition.PlayerDef { timing = new GaussParams { median = 0f }, reactionTime = new GaussParams { median = 0.5f } } } };
        roster.Init();
        // The maxima are built from reciprocals: a reaction median of 0.5 gives 1 / 0.5 = 2, while
        // a timing median of 0 has no reciprocal and counts as 100.
        Assert.Equal(100f, roster.maxTiming, 3);
        Assert.Equal(2f, roster.maxReactionTime, 3);
        Assert.Null(new PlayerDeffinition().definitionForIndex(0));
    }
}
