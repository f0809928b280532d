/*
 * Drives the game-over dialog of a started match through its quick and career forms. Each test
 * starts a match in a MatchHarness, takes the dialog from the match UI, shows one form with a
 * completion callback, then presses the big button and runs the host where a count-up needs time.
 * The career tests first replace the stageNames and newspaper delegates, so that names are fixed
 * and the news closes at once. They change process-wide settings, hence the shared collection.
 */
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;
using Volleyball.Game.Tests.Match;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>The result dialog's texts and buttons in its quick and career forms.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class ResultDialogTests
{
    /// <summary>
    /// Index 0 is the player's side and 1 the opponent's: below, Won(0) brings prizes and a next
    /// stage, Won(1) a lost stage.
    /// </summary>
    static VolleyballScore Won(int winner)
    {
        var s = new VolleyballScore();
        s.sets[winner] = 1;
        return s;
    }

    [Fact]
    public void ATieIsALossAndTheQuickFormHasOneButton()
    {
        using var h = new MatchHarness();
        var dialog = h.Start(computerSide: true).ui.gameDoneDialog!;
        // Level scores of 9:9 must give the failure header; flags 21 and 11 resolve to the two
        // sprite names checked next.
        dialog.SetGameParams(new GameDoneDialog.GameParams { flag1 = 21, score1 = 9, flag2 = 11, score2 = 9 });
        Assert.Equal("游戏失败!", dialog.header!.text);
        Assert.Equal("china-flag", dialog.scores[0].flag!.spriteName);
        Assert.Equal("japan-flag", dialog.scores[1].flag!.spriteName);
        var done = 0;
        dialog.ShowQuickMatch("Match Complete", () => done++);
        Assert.Equal("Match Complete", dialog.header.text);
        Assert.Equal("OK", dialog.bigButtonLabel!.text);
        Assert.False(dialog.okButton!.activeSelf);
        dialog.OnBigButton();
        Assert.Equal(1, done);
        Assert.False(dialog.isShown);
    }

    [Fact]
    public void ACareerWinCountsEachPrizeUpOnePressAtATimeThenOpensTheNews()
    {
        using var h = new MatchHarness();
        var dialog = h.Start(computerSide: true).ui.gameDoneDialog!;
        var model = PlayerSettings.instance!.model;
        // The model already includes the prize when the dialog opens: 140 coins with 40 won makes
        // the count-up start at 140 - 40 = 100.
        model.coins = 140;
        model.skillPoints = 2;
        var stage = new CareerDefinition.Stage { opponentName = "Aria" };
        dialog.stageNames = s => new GameDoneDialog.StageNames("海滩杯", "城市杯", "夏季赛");
        (string title, string text)? news = null;
        dialog.newspaper = (title, text, closed) =>
        {
            news = (title, text);
            // Closing at once lets the dialog go on to its completion callback within the same
            // run.
            closed();
        };
        var done = 0;
        dialog.ShowCareerMatch(new CareerDefinition.StageCompleteResult { score = Won(0), stage = stage, wonCoins = 40, wonSkillPoints = 2 }, () => done++);
        Assert.Equal("金币: 40(金币)", dialog.bigButtonLabel!.text);
        Assert.Equal("城市杯", dialog.okLabel!.text);

        dialog.OnBigButton();
        Assert.Equal("100", dialog.winAnimLabel!.text);
        dialog.OnBigButton();
        h.host.RunFor(1.3f);
        Assert.Equal("140", dialog.winAnimLabel.text);
        // The coin count has ended at 140; this further second lets the button move on to the
        // skill prize.
        h.host.RunFor(1f);
        Assert.Equal("技能: 2(技能)", dialog.bigButtonLabel.text);
        Assert.Null(news);
        dialog.OnBigButton();
        h.host.RunFor(2.5f);
        Assert.NotNull(news);
        // The text is one of several, so the test accepts any of these four rather than a fixed
        // one.
        Assert.Contains(news!.Value.text, new[] { "在海滩杯玩家获得了伟大的胜利！", "玩家打赢了场艰苦的战斗, 在本赛季最精彩的比赛之一中取得了惊人的胜利!", "本赛季最精彩的比赛之一，玩家的精彩比赛", "A superb victory for Australia, they played some great Volleyball today!" });
        Assert.Equal(1, done);
    }

    [Fact]
    public void ALostStageOffersNoNextStageAndItsOwnNewsWins()
    {
        using var h = new MatchHarness();
        var dialog = h.Start(computerSide: true).ui.gameDoneDialog!;
        dialog.stageNames = s => new GameDoneDialog.StageNames("海滩杯", "城市杯", "夏季赛");
        string? title = null;
        dialog.newspaper = (t, _, closed) =>
        {
            title = t;
            closed();
        };
        var done = 0;
        // With newsTitle set, the stage's own headline must reach the newspaper instead of a
        // generated one.
        dialog.ShowCareerMatch(new CareerDefinition.StageCompleteResult { score = Won(1), stage = new CareerDefinition.Stage(), newsTitle = "号外" }, () => done++);
        Assert.Equal("Ok", dialog.okLabel!.text);
        Assert.Equal("Ok", dialog.bigButtonLabel!.text);
        Assert.StartsWith("玩家", dialog.newsText);
        dialog.OnBigButton();
        Assert.Equal("号外", title);
        Assert.Equal(1, done);
    }
}
