/*
 * Drives one reusable message dialog through several layouts. Each form that opens it switches the
 * buttons, writes the labels, stores the caller's callback and ends in Open, which pushes the
 * dialog through NavigationManager and optionally plays the entrance. A button press goes through
 * Complete, which hands true or false to the stored callback. The rating form is a yes/no form
 * with a wrapped callback, while the currency methods bypass the dialog and call a service hook.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The scene's shared message dialog: pushed as a modal layer, it answers once through one completion callback.</summary>
/// <remarks>A pending callback closes the dialog itself; without one, the buttons close it.</remarks>
public sealed class UIDialog : UILayer
{
    public delegate void OnDialogComplete(bool success);

    public static readonly string[] rateTexts =
    [
        "If you like this game, please Rate It! More ratings means more New Features!",
        "By rating this game you are helping us to keep adding new stuff to make it better!",
        "Like this Game? Give your support by Rating!",
        "We hope you enjoy this game! Please support us by Rating!",
    ];

    static UIDialog? instance_;

    /// <summary>Authored; the dialog does not use it.</summary>
    public Component? shop;

    public Sprite? coach;

    /// <summary>The speaking coach's face inside <see cref="coach"/>.</summary>
    public Sprite? coachFace;
    public Node? container;
    public UIAnimationElement? inAnimation;
    public Node? mTransform;
    /// <summary>
    /// Null when no answer is pending. Showing another form replaces a waiting callback without
    /// calling it.
    /// </summary>
    public OnDialogComplete? onDialogComplete;
    public Label? yesLabel, noLabel, okLabel, headerLabel, textLabel;
    public Node? yesObject, noObject, okObject, signInObject;
    public Node? dialogNode;

    /// <summary>
    /// The reset clears the static reference, which would otherwise carry a dialog over from one
    /// world into the next.
    /// </summary>
    static UIDialog() => World.RegisterReset(static () => instance_ = null);

    /// <summary>The live dialog, else the first registered screen that carries one.</summary>
    public static UIDialog? instance => instance_ is { isDestroyed: false } d ? d : NavigationManager.instance?.GetObject<UIDialog>();

    protected override void Created()
    {
        instance_ = this;
        mTransform = node;
    }

    protected override void Destroyed()
    {
        // Only the current holder clears the reference, so an older dialog destroyed after a newer
        // one was created leaves the newer one registered.
        if (instance_ == this)
            instance_ = null;
    }

    public void ShowOk(string header, string text, string ok, OnDialogComplete? onComplete, bool animate) =>
        Show(header, text, onComplete, animate, showCoach: false, yesNo: false, yes: null, no: null, ok: ok);

    public void ShowYesNo(string header, string text, string yes, string no, OnDialogComplete? onComplete, bool animate) =>
        Show(header, text, onComplete, animate, showCoach: false, yesNo: true, yes: yes, no: no, ok: null);

    public void ShowCoachOk(string header, string text, string ok, OnDialogComplete? onComplete, bool animate) =>
        Show(header, text, onComplete, animate, showCoach: true, yesNo: false, yes: null, no: null, ok: ok);

    /// <summary>The sign-in offer: sign-in and no buttons; unlike the other forms it does not stop a running entrance.</summary>
    public void ShowSignIn(string header, string text, string no, OnDialogComplete? onComplete, bool animate)
    {
        SetCoach(false);
        UITools.SetActive(signInObject, true);
        UITools.SetActive(noObject, true);
        UITools.SetActive(yesObject, false);
        UITools.SetActive(okObject, false);
        onDialogComplete = onComplete;
        UITools.ChangeText(headerLabel, header);
        UITools.ChangeText(textLabel, text);
        UITools.ChangeText(noLabel, no);
        Open(animate);
    }

    public void ShowRate(OnDialogComplete? onComplete)
    {
        var text = rateTexts[Rng.Range(0, rateTexts.Length)];
        // RateDone pops the dialog before onComplete runs, so a dialog that onComplete opens is
        // not the one popped. The step is never null, so Complete leaves the closing to it.
        OnDialogComplete step = onComplete is null ? RateDone : success =>
        {
            RateDone(success);
            onComplete(success);
        };
        ShowYesNo("Your Support Counts!", text, "Rate", "Later", step, true);
    }

    static void RateDone(bool success)
    {
        if (success)
            UIServices.rateApp?.Invoke(ConfigBase.instance?.rateProvider);
        NavigationManager.instance?.Pop(true);
    }

    /// <summary>
    /// Shows no dialog itself: the request goes to the service hook, and with no hook set nothing
    /// happens.
    /// </summary>
    public void ShowNotEnoughCurrency(CurrencyType type) => UIServices.showCurrencyPurchase?.Invoke(type);

    public void ShowNotEnoughCurrency(SingleCurrencyPrice price) => ShowNotEnoughCurrency(price.currency);

    public void ShowNotEnoughCoins() => ShowNotEnoughCurrency(CurrencyType.coins);

    /// <summary>The ok, yes and sign-in buttons.</summary>
    public void OnOk() => Complete(true);

    /// <summary>The no button.</summary>
    public void OnCancel() => Complete(false);

    void Complete(bool success)
    {
        var callback = onDialogComplete;
        if (callback is null)
        {
            NavigationManager.instance?.Pop(true);
            return;
        }
        // Cleared before the call, so that a callback which shows this dialog again keeps the
        // callback it has just stored; clearing afterwards would erase it. A further press without
        // a new form finds null and pops instead.
        onDialogComplete = null;
        callback(success);
    }

    void Show(string header, string text, OnDialogComplete? onComplete, bool animate, bool showCoach, bool yesNo, string? yes, string? no, string? ok)
    {
        // The dialog is reused, so the container starts at full scale whatever scale it was left
        // at.
        if (container is not null)
            container.localScale = System.Numerics.Vector3.One;
        if (inAnimation is { isPlaying: true })
            inAnimation.Stop();
        if (!isDestroyed && node.activeInHierarchy)
            StopAllRoutines();
        SetCoach(showCoach);
        UITools.SetActive(yesObject, yesNo);
        UITools.SetActive(noObject, yesNo);
        UITools.SetActive(okObject, !yesNo);
        UITools.SetActive(signInObject, false);
        onDialogComplete = onComplete;
        UITools.ChangeText(headerLabel, header);
        UITools.ChangeText(textLabel, text);
        // Only the labels of the visible buttons are written; the hidden ones keep their former
        // text.
        if (yesNo)
        {
            UITools.ChangeText(yesLabel, yes);
            UITools.ChangeText(noLabel, no);
        }
        else
            UITools.ChangeText(okLabel, ok);
        Open(animate);
    }

    void SetCoach(bool show)
    {
        if (coach is not null)
            coach.node.SetActive(show);
        // Hiding the coach leaves the old face in place, while showing it asks the service for the
        // face each time.
        if (show)
            UITools.ChangeSprite(coachFace, UIServices.speakingCoachFace?.Invoke());
    }

    void Open(bool animate)
    {
        // The push comes before Play because an entrance stepped by UnscaledSteps starts no
        // routine on an inactive node. dialogNode, when set, is pushed in place of the dialog's
        // own node.
        NavigationManager.instance?.PushModal(dialogNode ?? node);
        if (animate)
            inAnimation?.Play();
    }
}
