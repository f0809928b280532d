using System.Collections;
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The coupon screen: the player types a code, the coupon service answers with an amount to credit or a refusal.</summary>
public sealed class CouponLayer : UILayer
{
    /// <summary>Codes longer than this may carry a currency prefix.</summary>
    public const int prefixedCodeMinLength = 7;

    public const string dollarsPrefix = "zd", diamondsPrefix = "di";

    public const string errorText = "Error with the request, please check your internet connection or try again later";
    public const string redeemedText = "Coupon already redeemed";
    public const string wrongText = "Wrong coupon code, please check and try again";
    public const string creditedText = "Coupon redeemed, added {0} ({1})";
    public const string checkingText = "Checking coupon...";
    public const string busyText = "Currently Checking coupon...";
    public const string offlineText = "No internet connection, please check your internet connection and try again";
    public const string needCodeText = "请输入兑换码";

    public InputField? input;
    public Label? statusLabel;

    /// <summary>The service address; it ends with the query part that takes the code.</summary>
    public string couponUrl = "";

    public bool inRequest;

    /// <summary>The code typed so far.</summary>
    public string code => input?.value ?? "";

    public override void OnEnter()
    {
        base.OnEnter();
        UITools.ChangeText(statusLabel, "");
    }

    public void RedeemCoupon()
    {
        if (inRequest)
        {
            UITools.ChangeText(statusLabel, busyText);
            return;
        }
        var typed = code.Trim();
        // The service could only call an empty code wrong: the player is asked for one instead.
        if (typed.Length == 0)
        {
            UITools.ChangeText(statusLabel, needCodeText);
            return;
        }
        var (sent, currency) = Split(typed);
        inRequest = true;
        if (!TzSupportMenu.instance.isNetworkConnected())
            UITools.ChangeText(statusLabel, offlineText);
        var request = WebRequest.Get(RequestUrl(sent, WallClock.now.Ticks));
        // Before the routine starts: an answer that is already in would be overwritten otherwise.
        UITools.ChangeText(statusLabel, checkingText);
        StartRoutine(Await(request, currency));
    }

    /// <summary>The service address with the code, percent-encoded, and the local time in ticks.</summary>
    public string RequestUrl(string sent, long localTicks) =>
        couponUrl + WebRequest.Escape(sent) + "&ts=" + localTicks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The code as sent and the currency it credits: a long code's first two letters may pick the currency.</summary>
    public static (string code, CurrencyType currency) Split(string typed)
    {
        if (typed.Length >= prefixedCodeMinLength)
        {
            if (typed.StartsWith(dollarsPrefix, StringComparison.Ordinal))
                return (typed[dollarsPrefix.Length..], CurrencyType.tzdollars);
            if (typed.StartsWith(diamondsPrefix, StringComparison.Ordinal))
                return (typed[diamondsPrefix.Length..], CurrencyType.diamonds);
        }
        return (typed, CurrencyType.coins);
    }

    IEnumerator Await(WebRequest request, CurrencyType currency)
    {
        yield return request;
        UITools.ChangeText(statusLabel, Answer(request.error is null ? request.text : null, currency));
        inRequest = false;
    }

    /// <summary>The status for a reply (null when the request failed), crediting the wallet for an amount.</summary>
    public static string Answer(string? reply, CurrencyType currency)
    {
        if (reply == "redeemed")
            return redeemedText;
        if (reply == "no")
            return wrongText;
        // Anything else but a plain amount is no answer of the service.
        if (string.IsNullOrEmpty(reply) || !int.TryParse(reply, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) || amount < 0)
            return errorText;
        PlayerSettings.instance?.wallet.ReceiveCurrency(currency, amount);
        return string.Format(CultureInfo.InvariantCulture, creditedText, amount, currency.ToString());
    }

    /// <summary>Leaves the screen, unless a code is being checked.</summary>
    public void OnDone()
    {
        if (inRequest)
        {
            UIDialog.instance?.ShowOk("In Request", "Please wait till the coupon is checked", "OK", null, true);
            return;
        }
        NavigationManager.instance?.Pop(false);
    }

    public override void FrameStep()
    {
        if (IsBackPressed() && BackKey.Consume())
            OnDone();
    }
}
