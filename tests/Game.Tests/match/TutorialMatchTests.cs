/*
 * Runs the tutorial match in a headless host and checks its lessons, freezes, texts, saved flags
 * and reports. Start builds the harness, the match and a counting Listener, and the calling test
 * disposes the harness. A Pupil, called once a frame, then dismisses notices and swipes where the
 * hand shows. The two RunTo helpers drive it to a frozen lesson and stop before it makes that
 * lesson's swipe, so a test can look at the freeze or end it itself. Time.scale,
 * Application.platform and PlayerSettings are static state.
 */
using System.Numerics;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Match;

/// <summary>The tutorial match played by swipes from a fresh record: every lesson, the freezes, skipping and the hand-over.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class TutorialMatchTests
{
    /// <summary>
    /// Starts at y 250 and ends at y 350 with x fixed at 640; y grows upward, so the drag climbs
    /// 100 pixels.
    /// </summary>
    static readonly Vector2[] straight = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    /// <summary>Dismisses notices and follows the hand; in the timing lesson the scripted swiper plays.</summary>
    sealed class Pupil(MatchHarness h, VMatchTutorial match)
    {
        /// <summary>
        /// The swiper queues its own moves and releases, and neither pending nor idle here counts
        /// them.
        /// </summary>
        readonly ScriptedSwiper swiper = new(h.host, match.humanPlayer);
        readonly Queue<Action> pending = new();
        public readonly HashSet<VMatchTutorial.TutorialStep> seen = new();
        public int guidedSwipes;

        /// <summary>No press or release of the pupil's is still to come.</summary>
        public bool idle => pending.Count == 0;

        public void Frame()
        {
            // Recorded before the early returns, so a step that shows only while a drag is being
            // played out still counts as seen.
            seen.Add(match.step);
            // One queued action is played a frame and nothing new is decided until the queue is
            // empty, so a press, its moves and its release fall on separate frames.
            if (pending.Count > 0)
            {
                pending.Dequeue()();
                return;
            }
            var ui = match.ui;
            // A tap is made only once the text has been up longer than its minTimeShown.
            if (ui.statusTextBig is { isActive: true } big && big.timeShown > big.minTimeShown)
            {
                var c = MenuHost.CentreOf(big.node);
                h.host.Press(c);
                pending.Enqueue(() => h.host.Release(c));
                // Leaves one frame without input after the release, before the pupil looks at the
                // screen again and could press a second time.
                pending.Enqueue(() => { });
                return;
            }
            var human = match.humanPlayer;
            // The hand alone is not enough: the player must also be taking swipes, and no new drag
            // begins while CanCompleteSwing is true.
            if (ui.hand is { node.activeSelf: true } && !human.disableSwipe && !human.CanCompleteSwing())
            {
                guidedSwipes++;
                h.host.Press(straight[0]);
                // The press has used the first point, so the queue gets two moves and a release:
                // the whole drag takes four calls of Frame.
                for (var i = 1; i < straight.Length; i++)
                {
                    var p = straight[i];
                    pending.Enqueue(() => h.host.Move(p));
                }
                pending.Enqueue(() => h.host.Release(straight[^1]));
                return;
            }
            // Five good hits pass the lesson once the point ends, so the pupil then lets a ball drop.
            if (match.step == VMatchTutorial.TutorialStep.TimingLearnStep && match.allShots < 5)
                swiper.Frame();
        }
    }

    /// <summary>
    /// Counts the calls, so a test can tell one report from none or from a repeated one.
    /// </summary>
    sealed class Listener : GameListenerInterface
    {
        public int started, done;

        public void OnGameStarted(VMatch match) => started++;

        public void OnGameDone(MatchOutcome outcome) => done++;

        public void PlayerWantsToExit(VMatch match) { }
    }

    /// <summary>
    /// Returns the harness undisposed; the caller must hold it in a using. Pass a list as events to
    /// collect the analytics events.
    /// </summary>
    static (MatchHarness, VMatchTutorial, Listener) Start(int seed = 2, List<string>? events = null)
    {
        var listener = new Listener();
        var p = MatchParams.MatchParamsForTutorial();
        p.gameListener = listener;
        var h = new MatchHarness(seed, parameters: p);
        // Subscribed before h.Start, so events reported while the match starts are collected too.
        if (events is not null)
            Analytics.reported += events.Add;
        var match = (VMatchTutorial)h.Start(computerSide: false);
        return (h, match, listener);
    }

    /// <summary>Plays up to the return lesson, where the hand shows and the game stands still.</summary>
    static void RunToTheReturnLessonFreeze(MatchHarness h, VMatchTutorial match, Pupil pupil)
    {
        var hand = match.ui.hand!;
        Assert.True(h.host.RunUntil(() =>
        {
            // The pupil stops as soon as the hand shows, even if time still runs; its guided swipe
            // would otherwise end the freeze the caller wants to look at.
            if (!hand.node.activeSelf)
                pupil.Frame();
            return hand.node.activeSelf && Time.scale == 0f;
        }, 120f), "the return lesson never froze");
    }

    /// <summary>Plays on until the lesson of <paramref name="step"/> holds the game still with the hand up and swipes taken.</summary>
    static void RunToTheFreezeOf(MatchHarness h, VMatchTutorial match, Pupil pupil, VMatchTutorial.TutorialStep step)
    {
        var human = match.humanPlayer;
        Assert.True(h.host.RunUntil(() =>
        {
            // Checked before the pupil's turn, so on success its guided swipe has not begun. The
            // idle test keeps a leftover move or release from mixing with the caller's own drag.
            if (match.step == step && pupil.idle && Time.scale == 0f && match.ui.hand is { node.activeSelf: true } && !human.disableSwipe)
                return true;
            pupil.Frame();
            return false;
        }, 600f), $"the {step} lesson never froze");
    }

    /// <summary>
    /// Reads the record back from its file instead of PlayerSettings.instance, so the flags are
    /// proved to be saved and not merely set in memory.
    /// </summary>
    static PlayerModel Stored()
    {
        Assert.True(ProtoIO.LoadFromFileCloudSync(PlayerSettings.PlayerFilename, out PlayerModel? stored));
        return stored!;
    }

    [Fact]
    public void AScriptedPlayerPassesEveryLessonBySwipesAndTheListenerIsTold()
    {
        var (h, match, listener) = Start();
        using var _ = h;
        // The record must still ask for the tutorial here, or the same check turning false at the
        // end would prove nothing.
        Assert.True(PlayerSettings.instance!.needsGameTutorial());
        var pupil = new Pupil(h, match);
        var finished = h.host.RunUntil(() =>
        {
            pupil.Frame();
            return listener.done > 0;
        }, 900f);
        Assert.True(finished, $"the tutorial stopped at {match.step} after {pupil.guidedSwipes} guided swipes, {match.allShots} timed hits");
        Assert.Empty(h.errors);
        Assert.Equal(1, listener.started);
        // The first set is the required part: pupil.seen must hold these four steps and may hold
        // others, such as StepSuccess.
        Assert.Superset(new HashSet<VMatchTutorial.TutorialStep>
        {
            VMatchTutorial.TutorialStep.ReturnShotStep, VMatchTutorial.TutorialStep.SpikeShotStep,
            VMatchTutorial.TutorialStep.TimingLearnStep, VMatchTutorial.TutorialStep.ServeStep,
        }, pupil.seen);
        Assert.True(match.allShots >= 5);
        Assert.True(pupil.guidedSwipes >= 4, $"{pupil.guidedSwipes} guided swipes");
        Assert.False(match.tutorialSkiped);
        Assert.True(Stored().shownTutorial && Stored().spinTutorialShown);
        Assert.False(PlayerSettings.instance!.needsGameTutorial());
    }

    [Fact]
    public void TheReturnLessonFreezesTheGameUntilTheGuidedSwipe()
    {
        var (h, match, _) = Start();
        using var __ = h;
        var pupil = new Pupil(h, match);
        RunToTheReturnLessonFreeze(h, match, pupil);
        var ballAt = match.ball.position;
        // A press held for thirty frames must neither move the ball nor restart time; only a
        // finished swipe may end the freeze.
        h.host.Press(straight[0]);
        h.host.Frame(30);
        Assert.Equal(ballAt, match.ball.position);
        Assert.Equal(0f, Time.scale);
        Assert.True(match.humanPlayer.disableSwipe || !match.humanPlayer.CanCompleteSwing(), "a press before the hand was ready counts");
        h.host.Release(straight[0]);
        h.host.Frame(60);
        // Now the swipe is accepted and the game runs at its own pace again.
        pupil.Frame();
        // After the press above, the first three rounds make two moves and the release, and the
        // fourth runs a frame past the release.
        for (var i = 0; i < 4; i++)
        {
            h.host.Frame();
            pupil.Frame();
        }
        Assert.Equal(match.timeFactor, Time.scale);
        Assert.True(h.host.RunUntil(() =>
        {
            pupil.Frame();
            return match.step != VMatchTutorial.TutorialStep.ReturnShotStep;
        }, 30f));
        // StepSuccess may come between the two lessons, so either step shows that the return
        // lesson was passed.
        Assert.Contains(match.step, new[] { VMatchTutorial.TutorialStep.StepSuccess, VMatchTutorial.TutorialStep.SpikeShotStep });
    }

    /// <summary>The hand of the spike and the serve runs high on the screen, where the court plane lies behind the camera:
    /// a quick drag along it (press, one move, release, a tenth of a second apart) must still leave the two samples a swipe needs.</summary>
    [Theory]
    [InlineData(VMatchTutorial.TutorialStep.SpikeShotStep)]
    [InlineData(VMatchTutorial.TutorialStep.ServeStep)]
    public void AQuickDragAlongTheHandEndsTheFreeze(VMatchTutorial.TutorialStep step)
    {
        var (h, match, _) = Start();
        using var __ = h;
        // The pupil is used only to get here; the drag that follows is the test's own.
        RunToTheFreezeOf(h, match, new Pupil(h, match), step);
        var hand = match.ui.hand!;
        // The hand's origin is a world point and has to be projected, while its direction is added
        // to the result as a screen offset.
        var start = hand.camWorld!.WorldToScreenPoint(hand.origin);
        var from = new Vector2(start.X, start.Y);
        var to = from + new Vector2(hand.direction.X, hand.direction.Y);
        h.host.Press(from);
        h.host.RunFor(0.1f);
        h.host.Move(to);
        h.host.RunFor(0.1f);
        h.host.Release(to);
        h.host.RunFor(0.1f);
        Assert.Equal(match.timeFactor, Time.scale);
        Assert.Empty(h.errors);
    }

    /// <summary>At the frozen spike and serve the ball, and so the hand's swipe, is high on the screen: the lesson's text bubble must not cover it.</summary>
    [Theory]
    [InlineData(VMatchTutorial.TutorialStep.SpikeShotStep)]
    [InlineData(VMatchTutorial.TutorialStep.ServeStep)]
    public void TheLessonBubbleLeavesTheHandInView(VMatchTutorial.TutorialStep step)
    {
        var (h, match, _) = Start();
        using var __ = h;
        RunToTheFreezeOf(h, match, new Pupil(h, match), step);
        var bubble = match.ui.messageBubble!;
        // Without this a hidden bubble would pass the test, whatever its place.
        Assert.True(bubble.node.activeInHierarchy);
        var frame = bubble.mWidget!.worldCorners.Bounds();
        var hand = match.ui.hand!;
        foreach (var marker in new[] { hand.startSprite!, hand.endSprite!, hand.handSprite! })
        {
            // Tests the position point of each marker, not the full extent of its sprite.
            var p = marker.node.position;
            Assert.False(frame.Contains(new Vector2(p.X, p.Y)), $"{marker.node.name} at {p} under the bubble {frame}");
        }
    }

    [Fact]
    public void WithAMouseTheReturnLessonExplainsTheDragInTheNoticeOverTheTrainer()
    {
        var (h, match, _) = Start();
        using var __ = h;
        // Set before the lesson is reached, since its notice depends on the platform. The value is
        // static, so the finally block puts it back even when an assertion fails.
        Application.platform = Application.Platform.Desktop;
        try
        {
            var pupil = new Pupil(h, match);
            RunToTheReturnLessonFreeze(h, match, pupil);
            var notice = match.ui.notification!;
            Assert.True(notice.node.activeSelf);
            Assert.Equal(HumanVPlayer.mouseSwipeText, notice.text!.text);
        }
        finally
        {
            Application.platform = Application.Platform.Headless;
        }
    }

    [Fact]
    public void TheBigLessonTextIsDrawnInAColourThatStandsOutFromItsBubble()
    {
        var (h, match, _) = Start();
        using var __ = h;
        var pupil = new Pupil(h, match);
        RunToTheReturnLessonFreeze(h, match, pupil);
        var bubble = match.ui.messageBubble!;
        Assert.True(bubble.node.activeSelf);
        var text = bubble.label!.color;
        var back = bubble.bubbleSprite!.color;
        // Sums the differences of the three colour channels. With channels from 0 to 1, black on
        // white gives 3, while mid grey on white gives 1.5 and fails.
        var difference = MathF.Abs(text.r - back.r) + MathF.Abs(text.g - back.g) + MathF.Abs(text.b - back.b);
        Assert.True(difference > 1.5f, $"text {text} on bubble {back}");
    }

    [Fact]
    public void SkippingDuringAFreezeSavesBothFlagsAndLeavesTimeRunning()
    {
        var events = new List<string>();
        var (h, match, listener) = Start(events: events);
        using var _ = h;
        var pupil = new Pupil(h, match);
        RunToTheReturnLessonFreeze(h, match, pupil);
        h.host.Key(Key.Escape, 2);
        Assert.True(match.isPaused);
        // Single also fails when two visible labels carry this text, so the click cannot land on
        // the wrong one.
        var skip = Scenes.FindAll<Label>().Single(l => l.text == "跳过" && l.node.activeInHierarchy);
        h.host.Click(MenuHost.CentreOf(skip.node), 3);
        Assert.True(match.tutorialSkiped);
        Assert.False(match.isPaused);
        Assert.True(Stored().shownTutorial && Stored().spinTutorialShown);
        Assert.Equal(1, listener.done);
        // Both the lesson and the pause lie behind this point, and neither may leave the scale at
        // zero.
        Assert.True(Time.scale > 0f, "the game stays frozen after the skip");
        // Other events are filtered out; the tutorial's own must be exactly these two, in this
        // order.
        Assert.Equal(["GameStart:Career:Tutorial:Start", "GameStart:Career:Tutorial:Skip"], events.Where(e => e.Contains("Tutorial")));
    }

    [Fact]
    public void ATutorialInFrontOfARequestedMatchIsNotReportedAsThatMatch()
    {
        var listener = new Listener();
        var p = MatchParams.MatchParamsForQuickGame(0, 11, 0);
        p.gameListener = listener;
        // Turns the quick game's parameters into a tutorial played ahead of it, which the cast to
        // VMatchTutorial below confirms.
        p.SetTutorial();
        using var h = new MatchHarness(parameters: p);
        var match = (VMatchTutorial)h.Start(computerSide: false);
        h.host.Frame();
        // The end of the tutorial is called directly, without playing it. The listener must hear
        // nothing, and p must then describe the requested quick game with tutorialInFront off.
        match.OnTutorialComplete();
        match.OnComplete(false);
        Assert.Equal(0, listener.started);
        Assert.Equal(0, listener.done);
        Assert.Equal(MatchParams.GameType.QuickGame, p.gameType);
        Assert.False(p.tutorialInFront);
    }

    /// <summary>
    /// The lookup is case-sensitive, and a name without a nickname comes back unchanged: "Germany"
    /// is translated, "germany" is not.
    /// </summary>
    [Theory]
    [InlineData("Germany", "小车")]
    [InlineData("Canada", "小加")]
    [InlineData("germany", "germany")]
    [InlineData("Narnia", "Narnia")]
    public void CountryNicknamesAreExact(string country, string nickname) => Assert.Equal(nickname, VMatchTutorial.CN_TS(country));
}
