/*
 * Holds a price and formats it for display, leaving the affordability test to the current player's
 * wallet.
 */
using System.Globalization;

namespace Volleyball.Game.Core;

/// <summary>One amount in one currency.</summary>
public sealed class SingleCurrencyPrice
{
    public CurrencyType currency;
    public int cost;

    public SingleCurrencyPrice()
    {
    }

    public SingleCurrencyPrice(int cost, CurrencyType currency)
    {
        this.cost = cost;
        this.currency = currency;
    }

    public bool isFree => cost <= 0;

    /// <summary>
    /// False while there is no player or wallet, even for a free price.
    /// </summary>
    public bool isPlayerAbleToBuy => PlayerSettings.instance?.wallet?.CanBuyItemWithPrice(this) == true;

    public string ToPriceString() => cost.ToString(CultureInfo.InvariantCulture) + " (" + DisplayName(currency) + ")";

    /// <summary>
    /// Diamonds and energy keep their enum names: 5 diamonds reads "5 (diamonds)".
    /// </summary>
    static string DisplayName(CurrencyType currency) => currency switch
    {
        CurrencyType.coins => "金币",
        CurrencyType.tzdollars => "钞票",
        _ => currency.ToString(),
    };
}
