/*
 * Writes a wallet balance into the label, driven by the base class timer and by Enabled, and
 * passes taps on to the purchase screen.
 */
using System.Globalization;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Shows one balance as "count (currency)" and, when clickable, opens the currency screen on that currency.</summary>
public sealed class CoinsController : CurrencyControllerBase, IPointerClick
{
    public CurrencyType currencyType;
    public bool clickable = true;
    public int lastCurrency;

    public override void UpdateCurrency(bool force)
    {
        var count = PlayerSettings.instance?.wallet.CurrencyCount(currencyType) ?? 0;
        if (count != lastCurrency || force)
            UITools.ChangeText(label, string.Format(CultureInfo.InvariantCulture, "{0} ({1})", count, currencyType));
        lastCurrency = count;
    }

    /// <summary>
    /// Forced because lastCurrency starts at 0: with a balance of 0, an unforced update would leave
    /// the label unwritten.
    /// </summary>
    protected override void Enabled() => UpdateCurrency(true);

    public new void OnClick()
    {
        if (clickable)
            UIServices.showCurrencyPurchase?.Invoke(currencyType);
    }
}
