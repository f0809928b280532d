using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>The result dialog of a volleyball match: both sides' flags and total points, then a single OK or the career's prizes and news.</summary>
public sealed partial class GameDoneDialog : Component
{
    /// <summary>Signature of the completion.</summary>
    public delegate void OnComplete();

    /// <summary>The two forms of the dialog.</summary>
    public enum Type { QuickMatch = 0, Career = 1 }

    /// <summary>What a career prize pays.</summary>
    public enum PrizeType { Coins = 0, SkillPoints = 1 }

    /// <summary>One side's flag and total points.</summary>
    public sealed class FlagAndScore
    {
        public Sprite? flag;
        public Label? score;
    }

    /// <summary>Totals and flags of both sides.</summary>
    public struct GameParams
    {
        public int flag1;
        public int score1;
        public int flag2;
        public int score2;
    }

    /// <summary>One prize of the career form.</summary>
    public sealed class Prize
    {
        public PrizeType type;
        public int ammount;
        public string spriteName = "";
        public string prefix = "";
        public string symbol = "";
    }

    /// <summary>Names the news speaks of: the stage, its next stage in the group (null at the group's end) and the group.</summary>
    public readonly record struct StageNames(string stage, string? nextStage, string group);

    public OnComplete? onComplete;

    /// <summary>Opens the newspaper with a headline and a text, and calls back when it closes; null skips the newspaper.</summary>
    public Action<string, string, Action>? newspaper;

    /// <summary>How the dialog learns the names of a stage; the stage's opponent stands in for its name by default.</summary>
    public Func<CareerDefinition.Stage, StageNames> stageNames = static s => new StageNames(s.opponentId, null, "");

    public List<FlagAndScore> scores = new();
    public Node? win1Node;
    public Node? win2Node;

    /// <summary>The card that enters when the career form opens.</summary>
    public Node? inAnimation;

    public Label? header;
    public Label? bigButtonLabel;
    public Label? okLabel;
    public Node? okButton;
    public Node? winAnim;
    public Sprite? winAnimSprite;
    public Sprite? winAnimIcon;
    public Label? winAnimLabel;
    public Type type;
    public List<Prize> prizeList = new();
    public int currentPrizeIndex;
    public string newsText = "";
    public string newsTitle = "";
    public bool prizeAnimationRunning;

    public bool isShown => node.activeSelf;

    public void SetGameParams(GameParams p)
    {
        SetFlagAndScore(0, p.flag1, p.score1);
        SetFlagAndScore(1, p.flag2, p.score2);
        SetText(header, p.score1 > p.score2 ? "你赢了!" : "游戏失败!");
    }

    void SetFlagAndScore(int index, int flag, int score)
    {
        if (index >= scores.Count)
            return;
        GameConstants.SetFlag(scores[index].flag, flag);
        SetText(scores[index].score, score.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowQuickMatch(string headerText, OnComplete? done)
    {
        type = Type.QuickMatch;
        onComplete = done;
        win1Node?.SetActive(true);
        win2Node?.SetActive(false);
        winAnim?.SetActive(false);
        SetText(header, headerText);
        SetText(bigButtonLabel, "OK");
        okButton?.SetActive(false);
        Open();
    }

    public void ShowCareerMatch(CareerDefinition.StageCompleteResult sr, OnComplete? done)
    {
        onComplete = done;
        type = Type.Career;
        Open();
        win1Node?.SetActive(true);
        win2Node?.SetActive(false);
        winAnim?.SetActive(false);
        okButton?.SetActive(true);
        var playerWon = sr.score is { } s && s.WinnerTag == 0;
        prizeList.Clear();
        currentPrizeIndex = 0;
        if (sr.wonCoins > 0)
            prizeList.Add(new Prize { type = PrizeType.Coins, ammount = sr.wonCoins, spriteName = "coin-color", prefix = "金币: ", symbol = "(金币)" });
        if (sr.wonSkillPoints > 0)
            prizeList.Add(new Prize { type = PrizeType.SkillPoints, ammount = sr.wonSkillPoints, spriteName = "skill-color", prefix = "技能: ", symbol = "(技能)" });
        if (prizeList.Count > 0)
            SetPrize();
        else
            SetText(bigButtonLabel, "Ok");
        var names = sr.stage is { } stage ? stageNames(stage) : (StageNames?)null;
        SetText(okLabel, names is { nextStage: { } next } && playerWon ? next : "Ok");
        if (names is { } n)
            WriteNews(n, playerWon);
        if (!string.IsNullOrEmpty(sr.newsTitle))
            newsTitle = sr.newsTitle;
        if (!string.IsNullOrEmpty(sr.newsText))
            newsText = sr.newsText;
        PlayEntrance();
    }

    public void SetPrize()
    {
        var p = prizeList[currentPrizeIndex];
        SetText(bigButtonLabel, p.prefix + p.ammount.ToString(CultureInfo.InvariantCulture) + p.symbol);
    }

    public void OnBigButton()
    {
        if (prizeAnimationRunning)
            return;
        if (type == Type.QuickMatch)
        {
            Finish();
            return;
        }
        if (currentPrizeIndex < prizeList.Count)
            StartRoutine(CountUp(prizeList[currentPrizeIndex]));
        else if (!string.IsNullOrEmpty(newsText))
            StartStage2Dialog();
        else
            Finish();
    }

    public void OnOkButton() => Finish();

    public void StartStage2Dialog()
    {
        node.SetActive(false);
        Log.Info("Start stage 2");
        if (newspaper is { } open)
            open(newsTitle, newsText, Finish);
        else
            Finish();
    }

    void Finish()
    {
        node.SetActive(false);
        onComplete?.Invoke();
    }

    void Open()
    {
        node.SetActive(true);
        node.SetAsLastSibling();
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
