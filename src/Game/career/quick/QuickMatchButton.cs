/*
 * Shows one quick match with a lock and decides what a tap on it does. Init binds the descriptor
 * and draws the lock, and UpdateLock reads ownership again after a purchase or when the list is
 * shown. OnClick loads an owned match at once; otherwise it asks a yes/no question, and the
 * answer's callback buys the match or leads on to the coin offer.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>A quick match in the list: plays it when owned, else offers to buy it or to get coins.</summary>
public sealed class QuickMatchButton : Component
{
    public Label? label;
    public Sprite? buttonSprite;
    public Node? lockSprite;
    public QuickMatchGames.QuickMatchDescriptor? game;

    public static bool IsOwned(QuickMatchGames.QuickMatchDescriptor g) => PlayerInventory.instance.isOwned(g);

    public static MatchParams ParamsFor(QuickMatchGames.QuickMatchDescriptor g) => MatchParams.MatchParamsForQuickGame(g.playerDefinition, g.pointsInMatch, (int)g.country);

    public void Init(QuickMatchGames.QuickMatchDescriptor game)
    {
        this.game = game;
        UITools.ChangeText(label, game.name);
        UITools.ChangeSprite(buttonSprite, game.btnName);
        UpdateLock();
    }

    public void UpdateLock()
    {
        if (game is not null)
            lockSprite?.SetActive(!IsOwned(game));
    }

    public void OnClick()
    {
        // The callbacks below capture these locals, so a purchase stays with the match that was
        // tapped even if Init binds another one meanwhile.
        if (game is not { } g || PlayerSettings.instance is not { } player)
            return;
        if (IsOwned(g))
        {
            ScreenNavigation.instance?.LoadMatch(ParamsFor(g));
            return;
        }
        var price = g.price.ToString(CultureInfo.InvariantCulture);
        if (player.CanBuyItemWithPrice(g.price))
        {
            UIDialog.instance?.ShowYesNo("Buy " + g.name + " Match", "Buy " + g.name + " Match for " + price + "(Coin)", "Yes", "No", yes =>
            {
                NavigationManager.instance?.Pop(false);
                if (!yes)
                    return;
                PlayerInventory.instance.buyItem(g);
                player.BuyItem(g.price);
                // Ownership is looked up afresh, so this has to follow buyItem for the lock to
                // disappear.
                UpdateLock();
            }, true);
            return;
        }
        UIDialog.instance?.ShowYesNo(g.name + " Match", "You don't have enough coins." + price + " (Coin) coins needed to buy " + g.name + " Match!", "Get Coins", "Cancel", yes =>
        {
            // The question is popped before the coin offer opens, so the pop cannot remove the
            // offer instead.
            NavigationManager.instance?.Pop(false);
            if (yes)
                UIDialog.instance?.ShowNotEnoughCurrency(CurrencyType.coins);
        }, true);
    }
}
