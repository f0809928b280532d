using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The coin counter of the table-tennis screens, with a mark when a league winner is short of coins for a match, and a way to more coins.</summary>
public sealed class BallsController : Component
{
    /// <summary>Whether the player can pay the table-tennis career's next match; set by the career.</summary>
    public static Func<bool>? hasEnoughMoneyForMatch;

    public ShopLayer? shop;
    public Label? ballsCount;
    public Sprite? exclamation;

    static BallsController() => World.RegisterReset(static () => hasEnoughMoneyForMatch = null);

    protected override void Enabled() => UpdateBalls();

    protected override void Frame()
    {
        UpdateBalls();
        if (exclamation is null)
            return;
        var shown = !(hasEnoughMoneyForMatch?.Invoke() ?? true) && (UIServices.isLeagueWon?.Invoke() ?? false);
        if (exclamation.node.activeSelf != shown)
            exclamation.node.SetActive(shown);
    }

    public void UpdateBalls() =>
        UITools.ChangeText(ballsCount, (PlayerSettings.instance?.model.coins ?? 0).ToString(CultureInfo.InvariantCulture));

    public void OnClick() => BuyBalls();

    public void BuyBalls()
    {
        if (shop is not null)
            ShopLayer.ShowShopTab(null);
    }
}
