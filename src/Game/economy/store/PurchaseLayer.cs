/*
 * Drives one purchase from request to result. PurchaseItem shows the layer and asks the catalogue
 * to buy; the bridge's onPurchaseComplete event then brings the result to
 * PurchaseCompleteDelegate, which shows success, finishes on a cancel, shows an error, or tries a
 * restore under a time-out. Most paths end in Complete, which hands the last response to the
 * caller's callback or pops the layer. The layer listens to the bridge only while enabled or once
 * a purchase has begun.
 */
using System.Collections;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The progress of a store purchase: waiting, retries through a restore with a time-out, an error state with retry and contact, and a success display.</summary>
public sealed class PurchaseLayer : UILayer
{
    /// <summary>Seconds of game time a restore attempt waits for the store.</summary>
    public const float restoreTimeoutSeconds = 5f;

    public const string waitingText = "Please Wait While verifying purchase...";
    public const string retryTail = "Trying Again...";
    public const string errorTail = "Please retry or contact us for assistance!";
    public const string timedOutText = "Response timed out. ";

    public InAppPurchase.InAppObject? item;
    public TzInAppPurchase.PurchaseCompleteDelegate? onComplete;
    public PurchaseResultSymButton? symButton;
    public CurrencyPurchaseButton? button;
    public Node? waitingObject, rotatingSprite, buttonsContainer;
    public UIAnimationElement? successAnimation, outAnimation;
    public Label? button1Label, button2Label, mainLabel;
    public TzInAppPurchase.PurchaseResponse? response;

    public void PurchaseItem(InAppPurchase.InAppObject item, TzInAppPurchase.PurchaseCompleteDelegate? onComplete)
    {
        this.item = item;
        this.onComplete = onComplete;
        // The order matters: the layer is pushed and subscribed before the buy request, so a
        // result raised during buyProduct itself is still heard.
        NavigationManager.instance?.Push(node, true);
        Subscribe();
        InAppPurchase.instance?.buyProduct(item.productId);
        symButton?.Init(item);
    }

    protected override void Enabled()
    {
        Subscribe();
        ShowWaiting(waitingText);
    }

    /// <summary>
    /// Stops a hidden layer from reacting to results of purchases it is not showing.
    /// </summary>
    protected override void Disabled() => TzInAppPurchase.instance.onPurchaseComplete -= PurchaseCompleteDelegate;

    /// <summary>
    /// Runs from both Enabled and PurchaseItem. Removing the handler first, which does nothing when
    /// it is absent, leaves exactly one subscription, so a result is handled once.
    /// </summary>
    void Subscribe()
    {
        var bridge = TzInAppPurchase.instance;
        bridge.onPurchaseComplete -= PurchaseCompleteDelegate;
        bridge.onPurchaseComplete += PurchaseCompleteDelegate;
    }

    void ShowWaiting(string text)
    {
        UITools.SetActive(button?.node, false);
        UITools.SetActive(waitingObject, true);
        UITools.SetActive(rotatingSprite, true);
        UITools.SetActive(buttonsContainer, false);
        UITools.ChangeText(mainLabel, text);
    }

    public void PurchaseCompleteDelegate(TzInAppPurchase.PurchaseResponse response)
    {
        Log.Info("Response " + response.responseCode);
        this.response = response;
        // Cancels a running time-out or success display, so an old time-out cannot put its error
        // over the result that has just arrived.
        StopAllRoutines();
        switch (response.responseCode)
        {
            case TzInAppPurchase.PurchaseResponseCode.Success:
                StartRoutine(ShowSuccess());
                break;
            case TzInAppPurchase.PurchaseResponseCode.AlreadyOwned:
                Restore("Item Already Owned. ");
                break;
            case TzInAppPurchase.PurchaseResponseCode.CantVerifySignature:
                Restore("Cant contact server to verify Signature. ");
                break;
            case TzInAppPurchase.PurchaseResponseCode.SignatureNotAccepted:
                ShowError("Purchase signature is not correct. ");
                break;
            case TzInAppPurchase.PurchaseResponseCode.ConsumeFailed:
                Restore("Item not consumed. ");
                break;
            case TzInAppPurchase.PurchaseResponseCode.Canceled:
                Complete();
                break;
            // UnknownError and Failed both land here and get a restore attempt.
            default:
                Restore("Error happened. ");
                break;
        }
    }

    /// <summary>
    /// Waits for an answer to a restore request; a result arriving later stops the timer through
    /// PurchaseCompleteDelegate, otherwise the error state appears after 5 seconds.
    /// </summary>
    void Restore(string text)
    {
        ShowWaiting(text + retryTail);
        TzInAppPurchase.instance.restorePurchases();
        StartRoutine(TimeOut());
    }

    IEnumerator TimeOut()
    {
        yield return new WaitSeconds(restoreTimeoutSeconds);
        Log.Info("TIMED OUT");
        ShowError(timedOutText);
    }

    /// <summary>
    /// Keeps the waiting object visible but swaps the rotating sprite for the buttons. After a
    /// time-out the label reads "Response timed out. Please retry or contact us for assistance!".
    /// </summary>
    void ShowError(string text)
    {
        UITools.SetActive(button?.node, false);
        UITools.SetActive(waitingObject, true);
        UITools.SetActive(rotatingSprite, false);
        UITools.ChangeText(mainLabel, text + errorTail);
        UITools.SetActive(buttonsContainer, true);
    }

    IEnumerator ShowSuccess()
    {
        // Looks the product up by the id in the response, which after a restore may differ from
        // the item asked for.
        var product = InAppPurchase.instance?.FindInAppForId(response?.productId);
        UITools.SetActive(button?.node, true);
        UITools.SetActive(waitingObject, false);
        if (product is not null)
            button?.Init(product, null);
        successAnimation?.Play();
        // Checks once per frame until the animation ends; a missing animation is passed over at
        // once.
        while (successAnimation is { isPlaying: true })
            yield return null;
        // The two waits add up to 0.75 seconds between the animations.
        yield return new WaitSeconds(0.25f);
        yield return new WaitSeconds(0.5f);
        outAnimation?.Play();
        while (outAnimation is { isPlaying: true })
            yield return null;
        Complete();
    }

    /// <summary>
    /// Clears the callback before calling it, so it runs at most once per PurchaseItem and may
    /// itself start a new purchase. When it runs, closing the layer is left to it; with no callback
    /// or no response yet, the layer is popped here.
    /// </summary>
    void Complete()
    {
        var callback = onComplete;
        onComplete = null;
        if (callback is not null && response is not null)
            callback(response);
        else
            NavigationManager.instance?.Pop(false);
    }

    /// <summary>
    /// Asks for a restore and does not send a second buy request.
    /// </summary>
    public void OnRetry() => Restore("Retrying Purchase. ");

    public void OnContactUs()
    {
        Complete();
        TzSupportMenu.instance.SubmitBugReport(PlayerSettings.instance?.model.name, "Volleyball", "none");
    }

    /// <summary>
    /// Raises the result on the bridge, so its other subscribers receive it as well as this layer.
    /// </summary>
    public void OnClickSuccess() => TzInAppPurchase.instance.purchaseComplete(item?.productId ?? "");

    public void OnClickFail() => TzInAppPurchase.instance.purchaseFailed(item?.productId ?? "");
}
