/*
 * Shows one career opponent and starts the match when the player can pay. SetCareerPlayer must run
 * first, since it stores the opponent that OnClick charges for and loads. When the coins fall
 * short, OnClick opens a dialog whose answer goes to OnNoBalls, which may lead to the shop.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>A career opponent's button: name, flag, entry price and stars; a press pays the price and loads the match.</summary>
public sealed class CareerPlayButton : Component
{
    public readonly List<Sprite> stars = new();
    public new Label? name;
    public Sprite? flag;
    public Label? balls;
    public CareerGameMode.CareerPlayer? careerPlayer;
    public KitButton? button;

    public void SetCareerPlayer(CareerGameMode.CareerPlayer player, bool isEnabled)
    {
        careerPlayer = player;
        // An opponent without a roster definition gets an empty name and flag 0.
        var def = PlayerDeffinition.instance?.definitionForIndex(player.playerDef);
        UITools.ChangeText(name, def?.name ?? "");
        GameConstants.SetFlag(flag, (int)(def?.flag ?? 0));
        UITools.ChangeText(balls, player.balls.ToString(CultureInfo.InvariantCulture));
        var earned = player.stars;
        // Each star is set on or off, so filling the button again clears old marks; 2 earned of 3
        // marks the first two.
        for (var i = 0; i < stars.Count; i++)
            Kit.MarkStar(stars[i], i < earned);
        if (button is not null)
            button.isEnabled = isEnabled;
    }

    public void OnClick()
    {
        if (careerPlayer is not { } player || PlayerSettings.instance is not { } settings)
            return;
        // The price is taken before the match loads, and nothing is charged when it cannot be met.
        if (settings.CanBuyItemWithPrice(player.balls))
        {
            settings.BuyItem(player.balls);
            ScreenNavigation.instance?.LoadCareerMatch(player);
            return;
        }
        var opponent = PlayerDeffinition.instance?.definitionForIndex(player.playerDef)?.name ?? "";
        UIDialog.instance?.ShowYesNo("Not Enough Coins!", player.balls.ToString(CultureInfo.InvariantCulture) + " (Ball) needed to play against " + opponent
            + "! You can get more balls in the Shop, or by playing League.", "Shop", "Close", OnNoBalls, true);
    }

    /// <summary>
    /// Either answer pops the current screen first; the shop opens only when success is true.
    /// </summary>
    public void OnNoBalls(bool success)
    {
        NavigationManager.instance?.Pop(false);
        if (success)
            ShopLayer.ShowShopTab(null);
    }
}
