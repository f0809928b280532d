/*
 * Checks the match overlay while a table-tennis match runs under it. Start builds the harness and
 * returns the overlay; Word feeds it one timing and returns the label it chose. The overlay
 * remembers earlier timings, so the order of the Word calls in a test is part of what is tested.
 */
using System.Numerics;
using Volleyball.Game.Legacy;
using Volleyball.Game.Presentation;
using Volleyball.Game.Tests.Legacy;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>The match overlay bound to a table-tennis match: the timing words and their advice, the versus records, and one aim arrow per person.</summary>
public sealed class TableTennisOverlayTests : IDisposable
{
    /// <summary>
    /// Passed as the quality of a mistimed stroke; the sign of the penalty then chooses between
    /// early (negative) and late (positive).
    /// </summary>
    const int bad = 2;

    readonly StandIns standIns = new();
    /// <summary>
    /// Stays null until Start runs, which is why Dispose tolerates a missing harness.
    /// </summary>
    TableTennisHarness? h;

    public void Dispose()
    {
        h?.Dispose();
        standIns.Dispose();
    }

    MatchUI Start(MatchController.MatchParameters? setup = null)
    {
        h = new TableTennisHarness(5, setup);
        return h.Start<MatchController>().ui!;
    }

    static string Word(MatchUI ui, float penalty, int quality, bool onTable = true)
    {
        ui.ShowTiming(penalty, new Vector3(640f, 360f, 0f), quality, onTable, 0f);
        return ui.qualityLabel!.text;
    }

    [Fact]
    public void A_second_bad_timing_in_a_row_gives_advice_and_a_good_one_between_two_resets_the_count()
    {
        var ui = Start();
        Assert.Equal("早了", Word(ui, -0.5f, bad));
        // The second bad stroke running replaces the plain word with one of two hints to swipe
        // later. The hint also restarts the count, so the third shows the plain word again.
        Assert.Contains(Word(ui, -0.5f, bad), new[] { "晚些滑动", "等等在滑" });
        Assert.Equal("早了", Word(ui, -0.5f, bad));
        Assert.Equal("不错", Word(ui, 0.1f, MatchUI.goodQuality));
        Assert.Equal("晚了", Word(ui, 0.5f, bad));
        Assert.Equal("很棒", Word(ui, 0f, MatchUI.greatQuality));
        Assert.Equal(ui.qualityGreatCol.WithAlpha(1f), ui.trailColor);
        // Off the table the word is the fault, yet the advice count still moves and the trail turns bad.
        Assert.Equal("出界", Word(ui, 0.5f, bad, onTable: false));
        Assert.Equal(ui.qualityBadCol.WithAlpha(1f), ui.trailColor);
        // The late stroke off the table counted as the first bad one, so this is the second and
        // yields a hint to swipe earlier.
        Assert.Contains(Word(ui, 0.5f, bad), new[] { "早些滑动", "尽早开始滑动" });
        Assert.True(ui.qualityLabel!.node.activeSelf);
        // The word lives three seconds of the match's slowed time.
        h!.host.RunFor(3.1f / Volleyball.Engine.Time.scale);
        Assert.False(ui.qualityLabel.node.activeSelf);
    }

    [Fact]
    public void The_versus_records_show_an_unknown_share_of_the_opponent_as_a_question_mark()
    {
        var ui = Start();
        // The opponent's share of 0 is the unknown one and becomes "?", while the player's 0.75 is
        // shown as a percentage.
        ui.ShowVS(3, 120, 0.75f, 5, 90, 0f, false);
        Assert.Equal(("3", "5", "120", "90", "?"), (ui.multVSUI[0].wins!.text, ui.multVSUI[1].wins!.text, ui.multVSUI[0].score!.text, ui.multVSUI[1].score!.text, ui.multVSUI[1].winPercent!.text));
        Assert.EndsWith("%", ui.multVSUI[0].winPercent!.text);
        Assert.True(ui.vsNode!.activeSelf);
    }

    [Fact]
    public void Two_people_on_one_screen_each_aim_with_their_own_arrows_and_see_no_timing_word()
    {
        var setup = new MatchController.MatchParameters();
        setup.SetSplitScreen();
        var ui = Start(setup);
        var players = Volleyball.Engine.Scenes.Find<GameMatchController>()!.players;
        Assert.Equal(2, players.Count);
        Assert.NotSame(ui.getPointer(players[0]), ui.getPointer(players[1]));
        Assert.NotSame(ui.getHelpPointer(players[0]), ui.getHelpPointer(players[1]));
        Assert.NotSame(ui.getPointer(players[0]), ui.getHelpPointer(players[0]));
        // The same call shows a word in a one-person match, so the hidden label here comes from
        // the split screen.
        Word(ui, -0.5f, bad);
        Assert.False(ui.qualityLabel!.node.activeSelf);
    }
}
