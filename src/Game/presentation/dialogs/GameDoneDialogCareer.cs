/*
 * Writes the news of a finished match and counts its prizes up on screen. WriteNews fills
 * newsTitle and newsText from random templates chosen by the result, PlayEntrance springs the
 * dialog in, and CountUp runs as a coroutine for a single prize. CountUp advances
 * currentPrizeIndex; while prizes remain it calls SetPrize, and after the last one it ends with
 * StartStage2Dialog. prizeAnimationRunning stays true from its start until its panel is hidden.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

public sealed partial class GameDoneDialog
{
    const float panelIn = 0.2f;
    const float beforeCount = 0.7f;
    const float countSeconds = 0.5f;
    const float afterCount = 1f;
    const float panelOut = 0.1f;
    const float entranceSeconds = 0.3f;

    /// <summary>
    /// Double height: the prize panel settles from this stretch to normal size and returns to it on
    /// leaving.
    /// </summary>
    static readonly Vector3 tall = new(1f, 2f, 1f);

    /// <summary>
    /// In all the templates {0} is the stage, {1} the next stage, {2} the group and {3} the
    /// country, which must match the order of values in WriteNews.
    /// </summary>
    static readonly string[] lostTitles = ["玩家止步于{0}", "玩家败于{0}"];
    static readonly string[] lostTexts = ["玩家精彩的比赛，但不幸的是，在{0}止步了。下次会做的更好吧!", "玩家打得很好，但在{0}比赛中失去了注意力。 但也展现了强大的潜力."];
    static readonly string[] wonTitles = ["对玩家来说，这是一场多么精彩的比赛啊!", "对玩家来说，这是一场多么精彩的排球比赛啊!", "玩家直通{1}"];
    static readonly string[] wonTexts = ["在{0}玩家获得了伟大的胜利！", "玩家打赢了场艰苦的战斗, 在本赛季最精彩的比赛之一中取得了惊人的胜利!", "本赛季最精彩的比赛之一，玩家的精彩比赛", "A superb victory for {3}, they played some great Volleyball today!"];
    static readonly string[] groupTitles = ["玩家获胜 {2}!"];
    static readonly string[] groupTexts = ["玩家壮观的胜利!在{2}完成第一!观众对这一伟大的结果感到震惊!"];

    /// <summary>
    /// A defeat uses the lost templates; a win uses the won ones when a next stage exists,
    /// otherwise the group ones. Title and text are drawn separately, so they do not form fixed
    /// pairs.
    /// </summary>
    void WriteNews(StageNames names, bool playerWon)
    {
        var (titles, texts) = !playerWon ? (lostTitles, lostTexts) : names.nextStage is not null ? (wonTitles, wonTexts) : (groupTitles, groupTexts);
        var flag = PlayerSettings.instance?.model.flag ?? 0;
        var country = GameConstants.Instance?.CountryForFlag(flag).countryName ?? "";
        object[] values = [names.stage, names.nextStage ?? "", names.group, country];
        newsTitle = string.Format(CultureInfo.InvariantCulture, TzFormat.RandomFrom(titles), values);
        newsText = string.Format(CultureInfo.InvariantCulture, TzFormat.RandomFrom(texts), values);
    }

    void PlayEntrance()
    {
        if (inAnimation is null)
            return;
        inAnimation.localScale = new Vector3(0.8f, 0.8f, 1f);
        Tween.Scale(inAnimation, Vector3.One, entranceSeconds, Ease.BackOut);
    }

    /// <summary>The player's total of the prize's kind, which already holds the prize.</summary>
    static int TotalFor(Prize p)
    {
        var model = PlayerSettings.instance?.model;
        return model is null ? p.ammount : p.type == PrizeType.Coins ? model.coins : model.skillPoints;
    }

    IEnumerator CountUp(Prize p)
    {
        prizeAnimationRunning = true;
        winAnim?.SetActive(true);
        if (winAnimIcon is not null)
            winAnimIcon.Set(InterfaceArt.Icons, p.spriteName);
        // The total already includes the prize, so the count starts below it: a total of 120 with
        // a prize of 50 starts at 70 and shows 95 halfway.
        var start = TotalFor(p) - p.ammount;
        SetText(winAnimLabel, Math.Max(0, start).ToString(CultureInfo.InvariantCulture));
        if (winAnimSprite is not null)
        {
            winAnimSprite.alpha = 0f;
            winAnimSprite.node.localScale = tall;
            Tween.Scale(winAnimSprite.node, Vector3.One, panelIn);
            Tween.Alpha(winAnimSprite.node, 1f, panelIn);
        }
        yield return new WaitSeconds(beforeCount);
        var elapsed = 0f;
        while (true)
        {
            var f = MathF.Min(1f, elapsed / countSeconds);
            SetText(winAnimLabel, ((int)MathF.Round(start + p.ammount * f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture));
            // Tested after the label is written, so the last pass has f at 1 and shows the full
            // total.
            if (f >= 1f)
                break;
            yield return null;
            elapsed += Time.unscaledDelta;
        }
        yield return new WaitSeconds(afterCount);
        currentPrizeIndex++;
        if (currentPrizeIndex < prizeList.Count)
            SetPrize();
        if (winAnimSprite is not null)
        {
            Tween.Scale(winAnimSprite.node, tall, panelOut);
            Tween.Alpha(winAnimSprite.node, 0f, panelOut);
        }
        // Settled before the wait, from the index this routine has just advanced.
        var last = currentPrizeIndex >= prizeList.Count;
        yield return new WaitSeconds(panelOut);
        winAnim?.SetActive(false);
        prizeAnimationRunning = false;
        if (last)
            StartStage2Dialog();
    }
}
