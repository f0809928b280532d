/*
 * Runs the banner shown before and after a challenge's drill. Show, ShowWin and ShowLose set
 * style, texts and stars, then pass through AnimateIn, whose routine plays the animation, waits
 * and invokes the callback that carries the flow on, such as starting or closing the drill.
 * AnimateIn and Hide stop running routines first, so a new phase drops the pending callback of an
 * unfinished one.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The banner of a special-skill challenge: the objective before the drill, then the stars won or why it failed.</summary>
public sealed class SkillMatchLoading : Component
{
    const float starSeconds = 0.25f, starStartScale = 2.5f, starGap = 0.1f;

    public UIAnimationElement? inAnimation, outAnimation;
    public Label? challengeTitleLabel, challengeObjectiveLabel, titleLabel;
    public Widget? cupSprite;
    public List<Widget> stars = new();
    public UIStyledItem.StyleSet loadingStyle = new(), winStyle = new(), winStyleLast = new(), loseStyle = new();

    public void Show(PlayerSkills.SkillItemSubstage substage, float delay, Action? onComplete)
    {
        loadingStyle.Apply();
        Heading(substage, substage.name);
        UITools.ChangeText(challengeObjectiveLabel, ChallengeObjectiveString(substage));
        ShowStars(false);
        AnimateIn(delay, onComplete);
    }

    public void ShowWin(PlayerSkills.SkillItemSubstage substage, int starCount, float delay, Action? onComplete)
    {
        // The common win look goes first, and the last challenge's style is laid over it.
        winStyle.Apply();
        (substage.isLast ? winStyleLast : winStyle).Apply();
        Heading(substage, substage.name);
        // Has to follow Heading, which switches this label on for any challenge but the last.
        titleLabel?.node.SetActive(false);
        UITools.ChangeText(challengeObjectiveLabel, "挑战成功!");
        ShowStars(true);
        // Stars start unlit but visible, so the row shows how many could be won before Stars
        // lights them.
        foreach (var s in stars)
            Career.CareerWinDialog.SetStarActive(s, false);
        // The delay is passed on to Stars instead, so it counts from the last star and not from
        // the end of the entry animation.
        AnimateIn(0f, () => StartRoutine(Stars(starCount, onComplete, delay)));
    }

    public void ShowLose(PlayerSkills.SkillItemSubstage substage, string text, float delay, Action? onComplete)
    {
        loadingStyle.Apply();
        loseStyle.Apply();
        Heading(substage, "");
        UITools.ChangeText(challengeObjectiveLabel, text);
        ShowStars(false);
        AnimateIn(delay, onComplete);
    }

    void Heading(PlayerSkills.SkillItemSubstage substage, string challengeTitle)
    {
        UITools.ChangeText(titleLabel, substage.name);
        titleLabel?.node.SetActive(!substage.isLast);
        cupSprite?.node.SetActive(substage.isLast);
        UITools.ChangeText(challengeTitleLabel, challengeTitle);
    }

    void ShowStars(bool on)
    {
        foreach (var s in stars)
            s.node.SetActive(on);
    }

    public void AnimateIn(float delay, Action? onComplete)
    {
        StopAnimations();
        // Stopping comes before StartRoutine, or the new routine would be stopped too.
        StopAllRoutines();
        node.SetActive(true);
        StartRoutine(Run(inAnimation, onComplete, delay, true, false));
    }

    public void Hide(Action? onComplete)
    {
        StopAnimations();
        StopAllRoutines();
        StartRoutine(Run(outAnimation, onComplete, 0f, false, true));
    }

    public void StopAnimations()
    {
        inAnimation?.Stop();
        outAnimation?.Stop();
    }

    IEnumerator Run(UIAnimationElement? animation, Action? onComplete, float delay, bool show, bool hide)
    {
        if (show)
            node.SetActive(true);
        animation?.Play();
        // With no animation assigned the loop is skipped and the routine goes straight to the
        // delay.
        while (animation?.isPlaying == true)
            yield return null;
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        if (hide)
            node.SetActive(false);
        // Stays the last step: the callback may call Hide, which stops all routines, this one
        // included.
        onComplete?.Invoke();
    }

    IEnumerator Stars(int count, Action? onComplete, float delay)
    {
        // Bounded by both the count and the widgets. Each star takes 0.25 + 0.1 seconds, so two
        // stars need 0.7 before the closing delay.
        for (var k = 0; k < count && k < stars.Count; k++)
        {
            var s = stars[k];
            Career.CareerWinDialog.SetStarActive(s, true);
            // Start values for the tweens: the star fades in while shrinking from 2.5 times its
            // size to normal.
            s.alpha = 0f;
            s.node.localScale = new Vector3(starStartScale, starStartScale, 1f);
            Tween.Alpha(s.node, 1f, starSeconds);
            Tween.Scale(s.node, Vector3.One, starSeconds);
            yield return new WaitSeconds(starSeconds + starGap);
        }
        yield return new WaitSeconds(delay);
        onComplete?.Invoke();
    }

    /// <summary>What the drill asks: the targets to hit and, when only good hits count, which ones.</summary>
    public static string ChallengeObjectiveString(PlayerSkills.SkillItemSubstage substage)
    {
        if (substage.hitTargetsDefinition is not { } d)
            return "";
        var text = "击中[FFFF00]" + d.pointDifferenceOneStars.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 目标[-]";
        // A minimum below 1 adds no line, 1 up to but not including 2 names both good grades, and
        // 2 or more names only the top one.
        if (d.useMinQuality && d.minQuality >= 1f)
            text += "\n只有[00FF00]" + (d.minQuality >= 2f ? "很棒" : "不错和很棒") + "[-]击球作数!";
        return text;
    }
}
