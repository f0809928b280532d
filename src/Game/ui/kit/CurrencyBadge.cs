/*
 * Polls the player's balance on enabling and on each frame, and rewrites the label only when the
 * number differs from the last one shown. Balance and IconFor are static, so other kit code can
 * use them without a badge.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI.Kit;

/// <summary>A pill with a currency's icon and the player's balance of it, kept up to date while shown.</summary>
public sealed class CurrencyBadge : Component
{
    public CurrencyType currency;
    public Label? amount;
    /// <summary>
    /// Starts at int.MinValue so that the first Refresh writes the label even for a balance of 0.
    /// </summary>
    int shown = int.MinValue;

    protected override void Enabled() => Refresh();

    protected override void Frame() => Refresh();

    public void Refresh()
    {
        var value = Balance(currency);
        if (value == shown)
            return;
        shown = value;
        UITools.ChangeText(amount, TzFormat.FormatPrice(value));
    }

    public static int Balance(CurrencyType type)
    {
        if (PlayerSettings.instance?.model is not { } m)
            return 0;
        // Any other type counts as energy, scaled by 100 and truncated: 0.5 becomes 50.
        return type switch
        {
            CurrencyType.coins => m.coins,
            CurrencyType.diamonds => m.diamonds,
            CurrencyType.tzdollars => m.zandrelDollars,
            _ => (int)(PlayerSettings.instance.GetEnergy() * 100f),
        };
    }

    public static string IconFor(CurrencyType type) => type switch
    {
        CurrencyType.coins => "coin",
        CurrencyType.diamonds => "diamond",
        CurrencyType.tzdollars => "cash",
        _ => "energy",
    };

    internal static string Plain(int v) => v.ToString(CultureInfo.InvariantCulture);
}
