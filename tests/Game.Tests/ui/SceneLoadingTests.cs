/*
 * Checks scene switches made through ScreenNavigation. Each test builds its own MenuHost, asks for
 * a switch with Load or LoadMatch, advances simulated time with RunFor or Frame, and then looks at
 * what has happened. The step handed to Load does not run at once: the cover fades in, the step
 * runs when it is opaque, and the cover lifts afterwards.
 */
using Volleyball.Engine;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>Scene switches behind the loading cover: the cover takes every press while it is up, and the next scene's parameters are stored when it is opaque.</summary>
[Collection("World")]
public sealed class SceneLoadingTests
{
    [Fact]
    public void The_cover_takes_every_press_and_the_back_key_until_it_is_gone()
    {
        using var m = new MenuHost();
        var ran = 0;
        ScreenNavigation.instance!.Load(() => ran++);
        Assert.Equal("加载中...", m.nav.loading!.label!.text);
        m.Tap("Skills/Column/Settings", 1);
        m.Escape(1);
        Assert.Equal(["Skills"], m.history);
        Assert.False(m.Node("Dialog").activeSelf);
        // By 0.2 s the fade has ended and the step has run once, yet the cover still swallows the
        // next tap.
        m.host.RunFor(0.2f);
        Assert.Equal(1, ran);
        // The cover stays up over a switch that is under way.
        m.Tap("Skills/Column/Settings");
        Assert.Equal(["Skills"], m.history);
    }

    [Fact]
    public void A_fade_runs_its_step_on_the_first_frame_that_reaches_its_length()
    {
        using var m = new MenuHost();
        // Three frames make 0.09 s and an alpha of 0.9, which fits a linear fade of 0.1 s. The
        // fourth frame passes that length, so alpha stops at 1 and the step runs.
        m.host.frameSeconds = 0.03f;
        var cover = m.nav.loading!;
        var ran = 0;
        ScreenNavigation.instance!.Load(() => ran++);
        m.host.Frame(3);
        Assert.Equal((0, 0.9f), (ran, cover.background!.alpha), new AlphaTolerance());
        m.host.Frame();
        Assert.Equal(1, ran);
        Assert.Equal(1f, cover.background.alpha);
    }

    sealed class AlphaTolerance : IEqualityComparer<(int, float)>
    {
        /// <summary>
        /// The run count must match exactly; only alpha gets a tolerance. The hash therefore uses
        /// the count alone, so that pairs that compare equal also hash equally.
        /// </summary>
        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;
        public int GetHashCode((int, float) obj) => obj.Item1;
    }

    [Fact]
    public void Two_switches_in_one_frame_run_only_the_second()
    {
        using var m = new MenuHost();
        var steps = new List<string>();
        ScreenNavigation.instance!.Load(() => steps.Add("first"));
        ScreenNavigation.instance!.Load(() => steps.Add("second"));
        m.host.RunFor(0.2f);
        Assert.Equal(["second"], steps);
    }

    [Theory]
    [InlineData(MatchParams.GameType.QuickGame, true, MatchParams.GameType.Tutorial)]
    [InlineData(MatchParams.GameType.Career, true, MatchParams.GameType.Tutorial)]
    [InlineData(MatchParams.GameType.SplitScreen, true, MatchParams.GameType.SplitScreen)]
    [InlineData(MatchParams.GameType.Multiplayer, true, MatchParams.GameType.Multiplayer)]
    [InlineData(MatchParams.GameType.Career, false, MatchParams.GameType.Career)]
    public void A_quick_or_career_match_becomes_the_tutorial_while_it_is_due(MatchParams.GameType type, bool tutorialDue, MatchParams.GameType stored)
    {
        using var m = new MenuHost();
        var player = Volleyball.Game.Core.PlayerSettings.instance!.model;
        // Both flags are set together, so the tutorial is either wholly due or wholly done.
        player.shownTutorial = player.spinTutorialShown = !tutorialDue;
        var p = new MatchParams { gameType = type };
        ScreenNavigation.instance!.LoadMatch(p);
        Assert.NotSame(p, VMatch.matchParams);
        m.host.RunFor(0.2f);
        // The same object is stored, not a copy, so a changed gameType shows on p itself, with the
        // requested type kept in originalGameType.
        Assert.Same(p, VMatch.matchParams);
        Assert.Equal(stored, p.gameType);
        if (stored != type)
            Assert.Equal(type, p.originalGameType);
    }

    [Fact]
    public void A_switch_to_a_scene_that_does_not_exist_lifts_the_cover_again()
    {
        using var m = new MenuHost();
        ErrorWatch.Expect("Scene 'NoSuchScene' is not in the scene list");
        ScreenNavigation.instance!.Load(() => ScreenNavigation.LoadScene("NoSuchScene"));
        // 0.4 s leaves time for the cover to lift after the failed step; the tap then proves that
        // presses get through again.
        m.host.RunFor(0.4f);
        Assert.False(m.nav.isCovered);
        m.Tap("Skills/Column/Settings");
        Assert.Equal("Settings", m.top);
    }
}
