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

        match.currentMatchParams = MatchParams.MatchParamsForSplitScreen(0);
        ui.Init(match, "玩家", 3, "对手", 5);
        Assert.False(ui.pauseButton.activeSelf);
        Assert.True(ui.splitScreenUI.activeSelf);
        Assert.False(ui.singlesUINode.activeSelf);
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
        MatchServices.loadMain = _ => left++;
        var match = h.Start(computerSide: true);
        h.host.RunFor(0.5f);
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
        Assert.Equal(match.timeFactor, Time.scale);

        match.canShowPause = false;
        match.ui.showPauseMenu();
        Assert.False(match.ui.dialog.isShown);
        match.canShowPause = true;
        match.isGameDone = true;
        match.ui.showPauseMenu();
        Assert.False(match.ui.dialog.isShown);
        Assert.Equal(match.timeFactor, Time.scale);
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
        ui.SetTextToPlayer(match.teams[0], "你好", 3f);
        ui.HideNotification();
        Assert.False(ui.notification.node.activeSelf);
        Assert.True(ui.textNotification[0].node.activeSelf);
    }
}
