/*
 * Checks the wallet's arithmetic and the shop catalogue. The two wallet tests build a
 * WalletManager directly over a PlayerModel with known balances, then read the model back, so they
 * need no running game. The catalogue test starts a GameHost first and goes through the shared
 * ShopItems and PlayerInventory instances.
 */
using ProtoModels;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

public sealed class WalletTests
{
    /// <summary>
    /// From 120 coins, 7 dollars and 10 diamonds, a cost of 500 coins leaves 0 rather than -380,
    /// and 5 dollars leave 2. The energy row changes none of the three balances, yet still saves
    /// once.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.coins, 500, 0, 7, 10)]
    [InlineData(CurrencyType.tzdollars, 5, 120, 2, 10)]
    [InlineData(CurrencyType.diamonds, 10, 120, 7, 0)]
    [InlineData(CurrencyType.energy, 5, 120, 7, 10)]
    public void Spending_clamps_at_zero_and_saves_once(CurrencyType currency, int cost, int coins, int dollars, int diamonds)
    {
        var model = new PlayerModel { coins = 120, zandrelDollars = 7, diamonds = 10 };
        var saves = 0;
        var wallet = new WalletManager(model, () => saves++);
        wallet.SpendCurrency(new SingleCurrencyPrice(cost, currency));
        Assert.Equal((coins, dollars, diamonds), (model.coins, model.zandrelDollars, model.diamonds));
        Assert.Equal(1, saves);
    }

    [Fact]
    public void Affordability_reads_the_balance_of_the_price()
    {
        var wallet = new WalletManager(new PlayerModel { diamonds = 10, zandrelDollars = 3 }, null);
        Assert.True(wallet.CanBuyItemWithPrice(new SingleCurrencyPrice(0, CurrencyType.coins)));
        Assert.True(wallet.CanBuyItemWithPrice(new SingleCurrencyPrice(10, CurrencyType.diamonds)));
        Assert.False(wallet.CanBuyItemWithPrice(new SingleCurrencyPrice(4, CurrencyType.tzdollars)));
        // Energy has no balance of its own here: its count comes back as the 3 dollars.
        Assert.Equal(3, wallet.CurrencyCount(CurrencyType.energy));
        // Adding does not clamp as spending does, so -5 on an empty balance leaves -5.
        wallet.AddCurrency(CurrencyType.coins, -5, false);
        Assert.Equal(-5, wallet.model.coins);
        Assert.Equal("0 (diamonds)", new SingleCurrencyPrice(0, CurrencyType.diamonds).ToPriceString());
        Assert.Equal("150 (金币)", new SingleCurrencyPrice(150, CurrencyType.coins).ToPriceString());
    }

    [Fact]
    public void The_catalogue_numbers_its_items_and_spans_the_shoe_speeds()
    {
        using var g = new GameHost();
        var shop = ShopItems.instance!;
        Assert.Equal(["Shoe沙滩拖鞋", "Shoe跑鞋"], shop.shoes.Take(2).Select(s => s.id));
        // Numbering restarts at 0 for each run of items: five, five, then three.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1, 2], shop.allItems.Select(i => i.index));
        Assert.Equal(0.2f, shop.shoes.MinBy(s => s.shoesSpeed)!.NormalizedVisualSpeed(), 4);
        Assert.Equal(1f, shop.shoes.MaxBy(s => s.shoesSpeed)!.NormalizedVisualSpeed(), 4);
        Assert.True(PlayerInventory.instance.isOwned(shop.shoes[0]));
        Assert.False(PlayerInventory.instance.isOwned(shop.shoes[1]));
        // A negative index folds by its size over the five shoes: -1 gives 1 % 5 = 1, and
        // int.MinValue gives 2147483648 % 5 = 3.
        Assert.Same(shop.shoes[1], shop.GetShoe(-1));
        // The smallest index has no positive counterpart in 32 bits; it still folds into the list.
        Assert.Same(shop.shoes[(int)(-(long)int.MinValue % shop.shoes.Count)], shop.GetShoe(int.MinValue));
        Assert.Contains("GET SHOE INDEX -1 Count 5", g.lines);
    }
}
