using System.Globalization;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Shows one balance as its count and its value name in brackets; a tap opens the currency screen on it.</summary>
public sealed class CoinsController : CurrencyControllerBase
{
    public CurrencyType currencyType;
    public bool clickable = true;
    public int lastCurrency;

    protected override void Enabled() => UpdateCurrency(true);

    public override void UpdateCurrency(bool force)
    {
        var count = PlayerSettings.instance?.wallet.CurrencyCount(currencyType) ?? 0;
        if (count != lastCurrency || force)
            UITools.ChangeText(label, string.Format(CultureInfo.InvariantCulture, "{0} ({1})", count, currencyType));
        lastCurrency = count;
    }

    public new void OnClick()
    {
        if (clickable)
            UIDialog.instance?.ShowNotEnoughCurrency(currencyType);
    }
}
