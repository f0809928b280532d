/*
 * Walks through the shop and currency screens by tapping nodes and checks the texts, the balance,
 * the worn shoe and the ownership that result. OpenShopOnShoe brings a chosen shoe to the middle,
 * where the Action button applies to it. The tests cover buying with exactly enough coins, being
 * one coin short, tapping cards directly, the pictures of the whole catalogue, and the currency
 * screen's callback and video grant.
 */
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The shop as the player meets it: each item's picture, buying a shoe, wearing it after a restart, and the currency screen when short.</summary>
[Collection("World")]
public sealed class ShopScreenTests
{
    const string shoes = "Shop/Shoes/";
    const string action = shoes + "Action";

    /// <summary>
    /// Finds the shoe by its price of 150 coins rather than by a fixed position, so reordering the
    /// catalogue does not break the tests. FindIndex gives -1 if no shoe matches.
    /// </summary>
    static int CanvasShoe() => ShopItems.instance!.shoes.FindIndex(s => s.currencyPrice.cost == 150 && s.currencyPrice.currency == CurrencyType.coins);

    /// <summary>
    /// The number of taps is right only when the shop opens on shoe 0, as it does while that shoe
    /// is worn; with another shoe worn it opens there instead. The 0.6 seconds let the list come to
    /// rest before the button is read or tapped.
    /// </summary>
    static void OpenShopOnShoe(MenuHost m, int index)
    {
        m.Tap("Skills/Column/Shop");
        Assert.Equal("Shop", m.top);
        for (var i = 0; i < index; i++)
            m.Tap(shoes + "Items/Next");
        m.host.RunFor(0.6f);
    }

    [Fact]
    public void A_150_coin_shoe_is_bought_with_150_worn_at_once_and_kept_after_a_restart()
    {
        Dictionary<string, string> saved;
        var index = CanvasShoe();
        using (var m = new MenuHost())
        {
            // Exactly the price, so a balance of 0 after the purchase proves that 150 was taken.
            PlayerSettings.instance!.model.coins = 150;
            OpenShopOnShoe(m, index);
            Assert.Equal(ShopItemTab.buyText, m.Text(action + "/Text"));
            Assert.Equal("150 (金币)", m.Text(shoes + "Items/View/" + index + "/Card/Price/Text"));

            m.Tap(action);
            Assert.Equal("Dialog", m.top);
            Assert.Equal("购买 帆布鞋 需要花费 150 (金币)金币，您确定吗?", m.Text("Dialog/Frame/Card/Body/Text"));
            m.Tap("Dialog/Frame/Card/Body/Yes");

            Assert.Equal("Shop", m.top);
            var model = PlayerSettings.instance.model;
            Assert.Equal((0, index), (model.coins, model.usedShoe));
            Assert.True(PlayerInventory.instance.isOwned(ShopItems.instance!.shoes[index]));
            Assert.Equal(ShopItemTab.inUseText, m.Text(action + "/Text"));
            // An owned shoe no longer shows its price.
            Assert.False(m.Node(shoes + "Items/View/" + index + "/Card/Price").activeSelf);

            // The first shoe is owned from the start: wearing it again costs nothing.
            for (var i = 0; i < index; i++)
                m.Tap(shoes + "Items/Previous");
            m.host.RunFor(0.6f);
            Assert.Equal(ShopItemTab.useText, m.Text(action + "/Text"));
            m.Tap(action);
            Assert.Equal((0, 0), (model.coins, model.usedShoe));
            Assert.Equal(ShopItemTab.inUseText, m.Text(action + "/Text"));
            for (var i = 0; i < index; i++)
                m.Tap(shoes + "Items/Next");
            m.host.RunFor(0.6f);
            // Puts the bought shoe back on, again for nothing, so that the save taken next holds a
            // choice other than the first shoe.
            m.Tap(action);
            Assert.Equal((0, index), (model.coins, model.usedShoe));
            saved = m.Saved();
        }

        using var again = new MenuHost(saved);
        Assert.Equal(index, PlayerSettings.instance!.model.usedShoe);
        Assert.True(PlayerInventory.instance.isOwned(ShopItems.instance!.shoes[index]));
        again.Tap("Skills/Column/Shop");
        again.host.Frame(3);
        // No Next taps were made here: the shop opens on the worn shoe by itself, which the active
        // item below confirms.
        Assert.Equal(ShopItemTab.inUseText, again.Text(action + "/Text"));
        Assert.Same(ShopItems.instance.shoes[index], again.Get<ShopItemTab>("Shop/Shoes").activeItem);
    }

    [Fact]
    public void A_tap_on_another_shoe_brings_it_to_the_middle_and_only_a_tap_on_the_middle_one_acts()
    {
        using var m = new MenuHost();
        // With no coins, a tap that tries to buy must lead to the currency screen, so the top
        // screen tells whether a tap acted or only scrolled.
        PlayerSettings.instance!.model.coins = 0;
        OpenShopOnShoe(m, 0);
        var tab = m.Get<ShopItemTab>("Shop/Shoes");
        var next = shoes + "Items/View/1/Card";
        m.Tap(next);
        m.host.RunFor(0.6f);
        Assert.Equal("Shop", m.top);
        Assert.Same(ShopItems.instance!.shoes[1], tab.activeItem);
        Assert.Equal(ShopItemTab.buyText, m.Text(action + "/Text"));

        // The same card as before, but now it is in the middle, so the tap counts as pressing the
        // action button.
        m.Tap(next);
        Assert.Equal("Currency", m.top);
    }

    [Fact]
    public void Every_item_shows_a_picture_of_its_own()
    {
        using var m = new MenuHost();
        m.Tap("Skills/Column/Shop");
        var catalogue = ShopItems.instance!;
        // Pairs each page's node name with its catalogue list; the position in the list is also
        // the node name under View.
        var pages = new (string page, IReadOnlyList<ShopItem> items)[] { ("Shoes", catalogue.shoes), ("Rackets", catalogue.rackets), ("Arenas", catalogue.arenas) };
        foreach (var (page, items) in pages)
            for (var i = 0; i < items.Count; i++)
            {
                var picture = m.Get<Sprite>("Shop/" + page + "/Items/View/" + i + "/Card/Picture");
                Assert.Equal(items[i].spriteName, picture.spriteName);
                Assert.NotNull(InterfaceArt.Icons.GetSprite(items[i].spriteName));
            }
        // The names of all three pages are pooled, so a picture shared between a shoe and a racket
        // would also lower the distinct count and fail.
        var names = pages.SelectMany(p => p.items).Select(item => item.spriteName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        // Drawn small, no two pictures come out alike.
        var drawn = ShopPictures.All().Select(p => Convert.ToHexString(p.draw().Paint(24))).ToList();
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }

    [Fact]
    public void Short_by_one_coin_the_currency_screen_opens_on_coins_and_nothing_is_bought()
    {
        var index = CanvasShoe();
        using var m = new MenuHost();
        // One below the price of 150, the closest balance that must still be refused.
        PlayerSettings.instance!.model.coins = 149;
        OpenShopOnShoe(m, index);
        m.Tap(action);
        Assert.Equal("Currency", m.top);
        var layer = m.Get<CurrencyPurchaseLayer>("Currency");
        // Tab 0 is the coin tab, opened because the shoe is priced in coins.
        Assert.Same(layer.currencyTabs[0].button, layer.tabController!.activeTab);
        Assert.True(m.Node("Currency/Frame/Card/Body/Coins").activeInHierarchy);
        Assert.Equal(CurrencyPurchaseButton.watchVideoText, m.Text("Currency/Frame/Card/Body/Coins/2/Watch/Text"));
        Assert.Equal("+500 (Coin)", m.Text("Currency/Frame/Card/Body/Coins/2/Amount"));

        m.Escape();
        Assert.Equal("Shop", m.top);
        Assert.Equal((149, 0), (PlayerSettings.instance.model.coins, PlayerSettings.instance.model.usedShoe));
        Assert.False(PlayerInventory.instance.isOwned(ShopItems.instance!.shoes[index]));
    }

    [Fact]
    public void The_currency_screen_answers_its_caller_once_and_a_watched_video_grants_its_bundle()
    {
        using var m = new MenuHost();
        var layer = m.Get<CurrencyPurchaseLayer>("Currency");
        var answers = new List<bool>();
        // The callback collects every answer, so a second one would show up as an extra entry in
        // the list.
        layer.Show(CurrencyType.diamonds, answers.Add);
        m.host.Frame(2);
        Assert.Same(layer.currencyTabs[2].button, layer.tabController!.activeTab);
        // Leaving without a purchase answers false, and going back a second time must not answer
        // again.
        layer.GoBack();
        layer.GoBack();
        Assert.Equal([false], answers);

        var host = new RecordingActivity();
        // The recorder takes the host's place, so the request for a video is only noted and no
        // video is shown.
        HostActivity.current = host;
        layer.Show(CurrencyType.coins, null);
        m.host.Frame(2);
        var model = PlayerSettings.instance!.model;
        // Only 10 below the top, less than the bundle's 500 coins, so the full grant would
        // overflow.
        model.coins = int.MaxValue - 10;
        m.Tap("Currency/Frame/Card/Body/Coins/2/Watch");
        // Asking for the video pays nothing: only the host's report that it was watched does.
        Assert.Equal(["WatchVideo"], host.calls);
        Assert.Equal(int.MaxValue - 10, model.coins);
        // Plays the part of the host reporting that the video was watched to the end.
        VideoManager.Instance.OnComplete();
        // The grant stops at the top of the range rather than wrapping to a debt.
        Assert.Equal(int.MaxValue, model.coins);
    }
}
