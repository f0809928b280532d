using System.Collections;
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>A countdown offer to continue a failed challenge for a little of the premium currency: a ring empties over a second while the player may tap.</summary>
/// <remarks>Its purchase steps change nothing and it never answers its caller.</remarks>
public sealed class ChallengeFailDialog : Component
{
    public UIAnimationElement? inAnimation, outAnimation, switchScreenAnimation, successAnimation;
    public Node? priceNode, freeNode;
    public Widget? buttonWidget;
    public Label? priceLabel;
    public Sprite? fillSprite;
    public bool animationPlaying;
    public float time;
    public float allowedDurationToPress = 1f;
    public int priceForBalls = 2;
    public CurrencyType currencyForBalls = CurrencyType.tzdollars;
    public bool canUpdateTime;
    public Action<bool>? onDone;
    public Node? okButton;
    public Label? titleLabel;

    public void Show(string title, Action<bool>? done)
    {
        okButton?.SetActive(false);
        onDone = done;
        node.SetActive(true);
        UITools.ChangeText(priceLabel, priceForBalls.ToString(CultureInfo.InvariantCulture));
        priceNode?.SetActive(true);
        freeNode?.SetActive(false);
        UITools.ChangeText(titleLabel, title);
        time = 0f;
        canUpdateTime = false;
        SetFillSprite(0f);
        ShowAnimation(inAnimation, () => canUpdateTime = true);
    }

    public void OnOk() => canUpdateTime = false;

    // Taking the offer changes nothing (see the remarks): the press is taken and the ring runs on.
    public void OnPurchaseBallsClick() { }

    public void ShowSwitchScreenAnimation() => ShowAnimation(switchScreenAnimation, () => node.SetActive(false));

    public void ResetTime()
    {
        time = 0f;
        canUpdateTime = false;
        SetFillSprite(0f);
    }

    public void SetFillSprite(float t)
    {
        if (fillSprite is not null)
            fillSprite.fillAmount = Math.Clamp(1f - t / allowedDurationToPress, 0f, 1f);
    }

    public void ShowAnimation(UIAnimationElement? animation, Action? callback)
    {
        StopAllRoutines();
        Log.Info("SHOW ANIMATION " + (animation?.node.name ?? ""));
        StartRoutine(DoShowAnimation(animation, callback));
    }

    public IEnumerator DoShowAnimation(UIAnimationElement? animation, Action? callback)
    {
        animation?.Play();
        animationPlaying = true;
        while (animation is { isPlaying: true })
            yield return null;
        animationPlaying = false;
        callback?.Invoke();
    }

    protected override void Frame()
    {
        if (animationPlaying || !canUpdateTime)
            return;
        time += Time.unscaledDelta;
        SetFillSprite(time);
        if (time > allowedDurationToPress)
        {
            canUpdateTime = false;
            OnTimerDone();
        }
    }

    public void OnTimerDone() => ShowAnimation(outAnimation, static () => { });

    public void OnPurchaseComplete(bool success)
    {
        okButton?.SetActive(false);
        if (PlayerSettings.instance?.wallet.CanBuyItemWithPrice(priceForBalls, currencyForBalls) == true)
            PurchaseBalls();
        else
            canUpdateTime = true;
    }

    /// <summary>Reaches the player's record and changes nothing.</summary>
    public void PurchaseBalls() => _ = PlayerSettings.instance;

    // The dialog never answers its caller (see the remarks).
    public void CallOnDone(bool purchased) { }
}
