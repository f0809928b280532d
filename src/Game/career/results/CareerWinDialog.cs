/*
 * Plays a stage's result as a timed sequence on a panel that stays hidden until needed. Created
 * registers the panel as the current one; Show fills the labels, darkens the stars and starts
 * ShowAnimation. That routine slides the panel in, then reveals the text, the stars, the new-star
 * count and the coins in turn, each through Grow. Show also keeps the star count, from which
 * OnContinue later picks the next screen.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>The result panel of a career map stage: it slides in, lights its stars one by one and counts up what was won.</summary>
public sealed class CareerWinDialog : Component
{
    static CareerWinDialog? current_;

    /// <summary>
    /// The static reference would outlive the world it belongs to, so a world reset clears it.
    /// </summary>
    static CareerWinDialog() => World.RegisterReset(static () => current_ = null);

    /// <summary>The panel of the running scene, if it has one.</summary>
    public static CareerWinDialog? current => current_ is { isDestroyed: false } d ? d : null;

    public Label? titleLabel, subtitleLabel, textLabel, coinsLabel, starsLabel, dominatedLabel;
    public Widget? panel;
    public List<Widget> stars = new();
    public List<Node> objectsToHideWhenVisible = new();

    public float starAppearDuration = 0.2f, starStartScale = 1.2f, starDelayBetween = 0.5f;
    public Vector3 initialPanelOffset = new(0f, -120f, 0f);
    public float slideInDuration = 0.35f, initialScale = 0.8f, initialAlpha = 0f;
    public float prizeAppearDuration = 0.2f, prizeStartScale = 1.2f, prizeDelayBetween = 0.5f;
    public float textAppearDuration = 0.2f, textStartScale = 1.2f;

    /// <summary>Easing of the slide-in, from time 0..1 to a factor.</summary>
    public Func<float, float> easeCurve = static t => 1f - (1f - t) * (1f - t) * (1f - t);

    const float stepPause = 0.25f;

    bool initialized_;
    public int activeStars;

    protected override void Created()
    {
        current_ = this;
        Init();
    }

    protected override void Destroyed()
    {
        // Only the registered panel clears the slot, so an old panel destroyed after its successor
        // was created does not unregister the new one.
        if (current_ == this)
            current_ = null;
    }

    /// <summary>
    /// Show calls this as well as Created. The flag makes the hiding happen once, so a Created that
    /// runs after Show does not hide a panel already on display.
    /// </summary>
    public void Init()
    {
        if (initialized_)
            return;
        initialized_ = true;
        node.SetActive(false);
    }

    public void Show(string title, string subtitle, string text, int activeStars, int coins, int newStars)
    {
        Init();
        this.activeStars = activeStars;
        node.SetActive(true);
        UITools.ChangeText(titleLabel, title);
        UITools.ChangeText(subtitleLabel, subtitle);
        UITools.ChangeText(textLabel, text);
        // With new stars the text stays hidden until its step in the animation; without them it is
        // already visible during the slide-in.
        textLabel?.node.SetActive(newStars == 0);
        Prepare(coinsLabel, coins);
        Prepare(starsLabel, newStars);
        dominatedLabel?.node.SetActive(false);
        foreach (var s in stars)
            SetStarActive(s, false);
        // A second Show must end the running animation first, or two routines would write to the
        // same widgets.
        StopAllRoutines();
        StartRoutine(ShowAnimation(activeStars, coins, newStars));
        foreach (var n in objectsToHideWhenVisible)
            n.SetActive(false);
    }

    static void Prepare(Label? label, int amount)
    {
        label?.node.SetActive(false);
        UITools.ChangeText(label, "+" + amount.ToString(CultureInfo.InvariantCulture));
    }

    public static void SetStarActive(Widget star, bool active)
    {
        if (star.GetComponent<UIStyledItem>() is { } styled)
            styled.SetStyle(active ? StarRow.earnedStyle : StarRow.missingStyle);
        else
            star.color = active ? Color.white : Color.black;
    }

    public void OnContinue() => ScreenNavigation.instance?.LoadMain(activeStars > 0
        ? MainNavigationManager.MainParameters.OpenScreen.CareerScreen
        : MainNavigationManager.MainParameters.OpenScreen.SkillsScreen);

    IEnumerator ShowAnimation(int activeStars, int coins, int newStars)
    {
        if (panel is not null)
        {
            var p = panel.node;
            p.localPosition = initialPanelOffset;
            var t = 0f;
            while (t < slideInDuration)
            {
                var e = easeCurve(t / slideInDuration);
                // With the default values, half the slide time gives e = 0.875, so the panel sits
                // at y = -15 with scale 0.975.
                p.localPosition = initialPanelOffset * (1f - e);
                var s = initialScale + (1f - initialScale) * e;
                p.localScale = new Vector3(s, s, 1f);
                // Only the alpha clamps the easing factor; a curve that overshoots 1 can still
                // carry the position and scale past their targets.
                panel.alpha = initialAlpha + (1f - initialAlpha) * Math.Clamp(e, 0f, 1f);
                yield return null;
                t += Time.unscaledDelta;
            }
            // The loop stops without drawing its final step, so the resting pose is set here. This
            // also covers a zero duration, where the loop body never runs.
            p.localPosition = Vector3.Zero;
            p.localScale = Vector3.One;
            panel.alpha = 1f;
        }
        yield return new WaitSeconds(stepPause);
        if (textLabel is not null)
            yield return ShowText(textLabel, textStartScale, textAppearDuration);
        yield return new WaitSeconds(stepPause);
        yield return ShowStars(activeStars);
        yield return new WaitSeconds(stepPause);
        // A prize of zero is skipped along with its pause, and its label stays hidden as Prepare
        // left it.
        if (newStars > 0 && starsLabel is not null)
        {
            yield return ShowPrize(starsLabel, newStars, prizeStartScale, prizeAppearDuration);
            yield return new WaitSeconds(prizeDelayBetween);
        }
        if (coins > 0 && coinsLabel is not null)
        {
            yield return ShowPrize(coinsLabel, coins, prizeStartScale, prizeAppearDuration);
            yield return new WaitSeconds(prizeDelayBetween);
        }
    }

    /// <summary>
    /// Activates the widget, then moves its scale from the start value to 1 while it fades in from
    /// 0. Starting at 1.2 over 0.2 seconds, the scale is 1.1 and the alpha 0.5 after 0.1 seconds.
    /// The last pass runs with f at exactly 1 before the loop ends, so the callback gets the full
    /// value; a duration of zero or less goes straight to that pass.
    /// </summary>
    static IEnumerator Grow(Widget w, float scale, float duration, bool unscaled, Action<float>? each = null)
    {
        w.node.SetActive(true);
        var t = 0f;
        while (true)
        {
            var f = duration <= 0f ? 1f : Math.Min(1f, t / duration);
            var s = scale + (1f - scale) * f;
            w.node.localScale = new Vector3(s, s, 1f);
            w.alpha = f;
            each?.Invoke(f);
            if (f >= 1f)
                yield break;
            yield return null;
            t += unscaled ? Time.unscaledDelta : Time.delta;
        }
    }

    public IEnumerator ShowText(Label label, float scale, float duration) => Grow(label, scale, duration, false);

    public IEnumerator ShowPrize(Label label, int amount, float scale, float duration)
    {
        UITools.ChangeText(label, "+0");
        // The cast drops the fraction, so a prize of 5 reads +2 halfway and reaches +5 only at the
        // end.
        return Grow(label, scale, duration, false, f => UITools.ChangeText(label, "+" + ((int)(amount * f)).ToString(CultureInfo.InvariantCulture)));
    }

    public IEnumerator ShowStars(int n)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            SetStarActive(stars[i], i < n);
            // Each star, earned or not, grows in a routine of its own, so the delay alone sets the
            // rhythm: three stars at 0.5 seconds take 1.5 seconds, however long one takes to
            // appear.
            StartRoutine(ShowStar(stars[i]));
            yield return new WaitSeconds(starDelayBetween);
        }
        if (n >= 3 && dominatedLabel is not null)
        {
            dominatedLabel.node.SetActive(true);
            yield return ShowStar(dominatedLabel);
        }
    }

    public IEnumerator ShowStar(Widget w) => Grow(w, starStartScale, starAppearDuration, true);
}
