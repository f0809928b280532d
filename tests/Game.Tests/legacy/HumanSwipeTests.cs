using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The person's swipe: when it counts, its timing, direction and bend, the one-finger rule and the serve's toss.</summary>
public sealed class HumanSwipeTests : IDisposable
{
    readonly StandIns standIns = new();
    TableTennisHarness? h;
    GameMatchController match = null!;

    HumanPlayer human => match.human!;

    void Start(MatchController.MatchParameters? setup = null)
    {
        h = new TableTennisHarness(9, setup);
        match = h.Start();
        // The wait ends when the person has been given the serve, not when it has walked into
        // place. Tests that need a working toss or touch also wait for readyToTakeServe.
        h.host.RunUntil(() => human.serveFlight is not null, 10f);
    }

    public void Dispose()
    {
        h?.Dispose();
        standIns.Dispose();
    }

    /// <summary>
    /// One position fills both vectors and the frame time is fixed at 1/60 s, so only x, y and the
    /// time stamp differ between samples.
    /// </summary>
    static FingerPos Sample(float x, float y, float t) => new(new Vector3(x, y, 0f), new Vector3(x, y, 0f), 1f / 60f, t);

    /// <summary>The person receives a ball the other player has just hit toward them.</summary>
    void Receive()
    {
        // The ball is let go of before it is moved, and the serve flight is cleared so the person
        // counts as being in a rally. HitBall alone does not tell the person anything here; the
        // call to OnOtherPlayerHitBall does, and the timing test reads shotParams after it.
        match.ball.Detach();
        match.ball.myTransform.position = new Vector3(0f, match.table.tabletopy + 2f, 18f);
        human.serveFlight = null;
        match.ball.HitBall(new Vector3(0f, 0f, -9f), 2.3f, 0.5f, 0f, 0f, 0f);
        human.OnOtherPlayerHitBall(match.ball);
    }

    [Theory]
    [InlineData(false, MatchController.GameMode.GameModeArcade, true)]
    [InlineData(true, MatchController.GameMode.SplitScreen, false)]
    public void Two_fingers_are_told_off_except_in_split_screen(bool split, MatchController.GameMode mode, bool told)
    {
        var setup = new MatchController.MatchParameters { gameMode = mode };
        if (split)
            setup.SetSplitScreen();
        Start(setup);
        h!.host.RunUntil(() => human.readyToTakeServe, 5f);
        // Both fingers go down in one frame and only the first moves in the next, so the alert has
        // to come from the number of touches and not from two swipes.
        Input.SetTouches([new Touch(1, new Vector2(600f, 200f), TouchPhase.Began), new Touch(2, new Vector2(700f, 200f), TouchPhase.Began)]);
        h.host.Frame();
        Input.SetTouches([new Touch(1, new Vector2(600f, 220f), TouchPhase.Moved), new Touch(2, new Vector2(700f, 200f), TouchPhase.Stationary)]);
        h.host.Frame(3);
        var alert = match.ui!.alertText!;
        Assert.Equal(told, alert.node.activeSelf);
        if (told)
            Assert.Equal("Use only one finger to control the game! 2 Fingers are now touching...", alert.text);
        // The touches are set on the static Input, so they are lifted here to keep them out of the
        // next test.
        Input.SetTouches([]);
    }

    [Fact]
    public void A_swipe_completes_with_two_samples_in_a_rally_and_three_in_a_serve()
    {
        Start();
        human.gestureTracker.AddPos(Sample(600f, 100f, 0f));
        Assert.False(human.CanCompleteSwing());
        human.gestureTracker.AddPos(Sample(600f, 200f, 0.02f));
        Assert.False(human.CanCompleteSwing());
        human.gestureTracker.AddPos(Sample(600f, 300f, 0.04f));
        Assert.True(human.CanCompleteSwing());
        // Clearing the serve flight is what lowers the need from three samples to two. The tracker
        // is emptied as well, or the three samples from before would pass the check by themselves.
        human.serveFlight = null;
        human.gestureTrackerClear();
        human.gestureTracker.AddPos(Sample(600f, 100f, 0f));
        human.gestureTracker.AddPos(Sample(600f, 200f, 0.02f));
        Assert.True(human.CanCompleteSwing());
    }

    [Fact]
    public void A_two_sample_swipe_has_no_spin_and_a_swipe_toward_oneself_defends()
    {
        Start();
        Receive();
        human.gestureTracker.AddPos(Sample(640f, 150f, 0f));
        human.gestureTracker.AddPos(Sample(700f, 300f, 0.05f));
        var forward = human.HitParamsFromGestureTracker(0.4f, human.zRange, human.onTableRangeRange, HumanPlayer.heightRange);
        Assert.Equal(0f, forward.spinX);
        Assert.True(forward.landingPosition.Z > 0f, "the shot goes to the other half");
        Assert.Equal(0.4f, forward.penalty, 3);
        human.gestureTrackerClear();
        // This swipe runs down the screen, from y 300 to 150, where the first ran up. The same
        // penalty of 0.4 comes out halved as 0.2, and the landing point still has a positive z.
        human.gestureTracker.AddPos(Sample(640f, 300f, 0f));
        human.gestureTracker.AddPos(Sample(660f, 150f, 0.05f));
        var defence = human.HitParamsFromGestureTracker(0.4f, human.zRange, human.onTableRangeRange, HumanPlayer.heightRange);
        Assert.True(defence.landingPosition.Z > 0f, "a defence still plays to the other half");
        Assert.Equal(0.2f, defence.penalty, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.055f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(-0.1f, 1f)]
    [InlineData(0.3f, 1f)]
    public void The_swipes_start_against_its_ideal_moment_is_the_timing(float early, float penalty)
    {
        Start();
        Receive();
        var sp = human.shotParams!;
        // An early start gives a positive timing. Only its size counts for the penalty, which
        // rises from 0 at 0.01 s to 1 at 0.1 s: 0.055 s gives (0.055 - 0.01) / 0.09 = 0.5, and 0.3
        // s stays at 1.
        human.touchTime = sp.timeWhenShouldStartSwipe - early;
        Assert.Equal(early, human.GetTiming(), 4);
        Assert.Equal(penalty, PlayerBase.NormalizedPenalty(human.GetTiming(), new MathEx.Range(0.01f, 0.1f)), 3);
    }

    /// <summary>
    /// The length is 100 pixels, so the bend in pixels is also its percentage: 4 gives nothing, and
    /// 10 and 20 both give the full 45. With a penalty of 0.25 the full 45 becomes 11.25.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0f)]
    [InlineData(10f, 0f, 45f)]
    [InlineData(20f, 0f, 45f)]
    [InlineData(10f, 0.25f, 11.25f)]
    [InlineData(-10f, 0f, -45f)]
    public void The_swipes_bend_over_its_length_is_the_spin(float bendPixels, float penalty, float spin)
    {
        Start();
        // Below 5 % of the length no spin, from 10 % all of it; a late or early swipe keeps a quarter. Its sign turns with the table side.
        Assert.Equal(spin * human.tableSide, human.GetSpin(bendPixels, 100f, penalty), 3);
    }

    [Fact]
    public void A_press_before_the_server_is_in_place_does_not_toss()
    {
        Start();
        // Starting the serve again puts the person back to not being in place, so the first click
        // has to be ignored. The same click after readyToTakeServe tosses the ball, which shows
        // that only the readiness made the difference.
        human.StartServe(match.ball);
        h!.host.Click(new Vector2(640f, 200f), 1);
        Assert.False(human.serveFlight!.thrownServeBall);
        Assert.True(h.host.RunUntil(() => human.readyToTakeServe, 3f));
        h.host.Click(new Vector2(640f, 200f), 1);
        Assert.True(human.serveFlight!.thrownServeBall);
    }
}
