/*
 * Tests the match overlay through a MatchHarness: which parts Init shows for a game type, when the
 * pause dialog may open and what its answers do, and how notices and chat bubbles coexist. Pausing
 * works through the static Time.scale, which goes to 0 while the dialog is open and returns to the
 * match's timeFactor. Most checks look at whether nodes are active, since the overlay shows and
 * hides its parts that way.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.Match;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>The overlay follows the match it is bound to, and its pause dialog leaves or resumes as answered.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class OverlayTests
{
    [Fact]
    public void TheOverlayReadsItsOwnMatchsGameTypeNotTheSceneSlot()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var ui = match.ui;
        Assert.True(ui.singlesUINode!.activeSelf);
        Assert.False(ui.splitScreenUI!.activeSelf);
        // The slot already holds the next match's parameters; the bound match is still a quick game.
        VMatch.matchParams = MatchParams.MatchParamsForSplitScreen(0);
        ui.Init(match, "玩家", 3, "对手", 5);
        Assert.True(ui.pauseButton!.activeSelf);
        Assert.False(ui.splitScreenUI.activeSelf);

        // Only changing the bound match's own parameters and calling Init again switches the
        // layout: the split screen part replaces the singles part and the pause button goes.
        match.currentMatchParams = MatchParams.MatchParamsForSplitScreen(0);
        ui.Init(match, "玩家", 3, "对手", 5);
        Assert.False(ui.pauseButton.activeSelf);
        Assert.True(ui.splitScreenUI.activeSelf);
        Assert.False(ui.singlesUINode.activeSelf);
        // One call updates the split screen label, the ordinary board and the digit display alike.
        // The display pads to two digits, so 7 appears as 0 in letter 0 and 7 in letter 1.
        ui.UpdateScoreBoard(1, 0, 7);
        Assert.Equal("7", ui.splitPlayerScore[1].text);
        Assert.Equal("7", ui.scoreBoards[0].scoreBoards[1].pts!.text);
        Assert.Equal(7, ui.displays[1].letters[1].shownDigit);
        Assert.Equal(0, ui.displays[1].letters[0].shownDigit);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ThePauseDialogResumesOrLeavesAndTimeRunsAgainEitherWay(bool keepPlaying, int exits)
    {
        using var h = new MatchHarness();
        var left = 0;
        // Leaving goes through this replaceable delegate; here it only counts, so no main scene is
        // loaded.
        MatchServices.loadMain = _ => left++;
        var match = h.Start(computerSide: true);
        h.host.RunFor(0.5f);
        // The back key opens the dialog; in it "no" means giving up the match and "yes" means
        // playing on.
        h.host.Key(Key.Escape);
        Assert.True(match.ui.dialog!.isShown);
        Assert.Equal("主页\n(放弃游戏)", match.ui.dialog.noLabel!.text);
        // The menus' dialog frame: the header sits in its title band, and every text fits its place.
        var frame = match.ui.dialog.node.GetComponentInChildren<DialogFrame>();
        Assert.NotNull(frame);
        Assert.Same(frame.title, match.ui.dialog.header);
        Assert.Equal("暂停", frame.title!.text);
        h.host.Frame();
        Assert.DoesNotContain(match.ui.dialog.node.GetComponentsInChildren<Label>(), l => l.isActiveAndEnabled && l.isTruncated);
        Assert.Equal(0f, Time.scale);
        if (keepPlaying)
            match.ui.dialog.OnYes();
        else
            match.ui.dialog.OnNo();
        Assert.Equal(exits, left);
        Assert.False(match.ui.dialog.isShown);
        // Time has to run again after leaving too, because the scale is static and outlives the
        // match.
        Assert.Equal(match.timeFactor, Time.scale);

        // Either condition alone refuses the pause: first canShowPause is off, then it is on again
        // but the game is over. Time must not stop when no dialog appears to start it again.
        match.canShowPause = false;
        match.ui.showPauseMenu();
        Assert.False(match.ui.dialog.isShown);
        match.canShowPause = true;
        match.isGameDone = true;
        match.ui.showPauseMenu();
        Assert.False(match.ui.dialog.isShown);
        Assert.Equal(match.timeFactor, Time.scale);
    }

    /// <summary>Between points the match allows a pause: from the first frame of the score card to its last, a tap on
    /// the pause button or the back key stops time and asks, and the card waits under the dialog.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 75)]
    [InlineData(true, 150)]
    [InlineData(false, 0)]
    [InlineData(false, 150)]
    public void APausePressDuringTheScoreCardPauses(bool tap, int framesIntoTheCard)
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var card = match.ui.anim!.container2!;
        // Play has to produce a point first; the limit of 120 seconds makes a match that never
        // scores fail with a clear message.
        Assert.True(h.host.RunUntil(() => card.activeSelf, 120f), "no point was played");
        h.host.Frame(framesIntoTheCard);
        // Makes sure the chosen frame still falls inside the card and between points; if the card
        // became shorter, this would fail before the pause is judged.
        Assert.True(card.activeSelf && !match.isGameDone && !match.ballInGame);
        if (tap)
            h.host.Click(Volleyball.Game.Tests.UI.MenuHost.CentreOf(match.ui.pauseButton!), 3);
        else
            h.host.Key(Key.Escape);
        Assert.True(match.ui.dialog!.isShown);
        Assert.Equal(0f, Time.scale);
        // The card runs on scaled time, so 600 frames at scale 0 do not use it up.
        h.host.Frame(600);
        Assert.True(card.activeSelf);
        match.ui.dialog.OnYes();
        Assert.Equal(match.timeFactor, Time.scale);
        // Once time runs again the card finishes by itself, so the pause has not left it stuck.
        Assert.True(h.host.RunUntil(() => !card.activeSelf, 5f));
    }

    [Fact]
    public void HidingTheNoticeLeavesTheTeamsChatBubblesUp()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var ui = match.ui;
        Assert.NotNull(ui.notification);
        ui.ShowNotificationBelow("注意", new System.Numerics.Vector3(0f, 1f, 0f), false);
        Assert.True(ui.notification!.node.activeSelf);
        // The bubble is set for 3 seconds and no time passes before the check, so only
        // HideNotification could have taken it down.
        ui.SetTextToPlayer(match.teams[0], "你好", 3f);
        ui.HideNotification();
        Assert.False(ui.notification.node.activeSelf);
        Assert.True(ui.textNotification[0].node.activeSelf);
    }
    [Fact]
    public void TheTutorialsBigTextAndTheChatLinesReadOnTheirBubbles()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: false);
        var ui = match.ui;
        ((HumanVPlayer)match.teams[0].players[0]).ShowBigTutorialText("现在正是[00FF00]完美的时机![-]");
        ui.SetTextToPlayer(match.teams[1], "你好", 3f);
        // One bubble carries the tutorial text of team 0's human player, the other the chat line
        // of team 1.
        foreach (var bubble in new[] { ui.messageBubble!, ui.textNotification[1] })
        {
            Assert.True(bubble.node.activeSelf);
            var text = bubble.label!.color;
            var back = bubble.bubbleSprite!.color;
            // The ratio must be at least 4.5; the comparison is between the label's own colour and
            // its bubble's.
            Assert.True(Contrast(text, back) >= 4.5f, $"{bubble.name}: text {text} on {back}");
        }
    }

    /// <summary>The ratio of the lighter colour's relative luminance to the darker one's, each plus 0.05.</summary>
    static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, which is linear near black: 0.02 becomes about 0.0015 by
        // division, while 0.5 becomes about 0.214 through the power.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        // The weights add up to 1, so white has luminance 1 and black 0.
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        var (la, lb) = (Luminance(a), Luminance(b));
        // Taking the larger over the smaller makes the order of the arguments irrelevant. White on
        // black gives 1.05 / 0.05 = 21, equal colours give 1, and the 0.05 keeps black from
        // dividing by zero.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
