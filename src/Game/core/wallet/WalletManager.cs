using ProtoModels;

namespace Volleyball.Game.Core;

/// <summary>Tests prices against the profile's balances and changes them; saves through its callback after every change.</summary>
public sealed class WalletManager
{
    public delegate void OnSave();

    public OnSave? onSave;
    public PlayerModel model;

    public WalletManager(PlayerModel model, OnSave? onSave)
    {
        this.model = model;
        this.onSave = onSave;
    }

    public void ReloadModel(PlayerModel model) => this.model = model;

    public void DoOnSave() => onSave?.Invoke();

    /// <summary>The balance a currency is tested against; the premium balance for tzdollars and energy.</summary>
    public int CurrencyCount(CurrencyType type) => type switch
    {
        CurrencyType.coins => model.coins,
        CurrencyType.diamonds => model.diamonds,
        _ => model.zandrelDollars,
    };

    public bool CanBuyItemWithPrice(SingleCurrencyPrice price) => CurrencyCount(price.currency) >= price.cost;

    public bool CanBuyItemWithPrice(int price, CurrencyType currencyType) => CurrencyCount(currencyType) >= price;

    public bool CanBuyItemWithPrice(int priceCoins) => model.coins >= priceCoins;

    /// <summary>Takes the amount, never below 0; energy changes nothing. Saves in every case.</summary>
    public void SpendCurrency(CurrencyType type, int ammount)
    {
        switch (type)
        {
            case CurrencyType.coins:
                model.coins = Math.Max(0, model.coins - ammount);
                break;
            case CurrencyType.tzdollars:
                model.zandrelDollars = Math.Max(0, model.zandrelDollars - ammount);
                break;
            case CurrencyType.diamonds:
                model.diamonds = Math.Max(0, model.diamonds - ammount);
                break;
        }
        DoOnSave();
    }

    public void SpendCurrency(SingleCurrencyPrice price) => SpendCurrency(price.currency, price.cost);

    public void BuyItem(SingleCurrencyPrice price) => SpendCurrency(price);

    public void BuyItemCoins(int price)
    {
        model.coins = Math.Max(0, model.coins - price);
        DoOnSave();
    }

    public void BuyItemDollars(int price)
    {
        model.zandrelDollars = Math.Max(0, model.zandrelDollars - price);
        DoOnSave();
    }

    /// <summary>Adds, stopping at the ends of the range (a negative amount lowers the balance); energy changes nothing. Saves in every case.</summary>
    public void AddCurrency(CurrencyType type, int ammount, bool useMax)
    {
        switch (type)
        {
            case CurrencyType.coins:
                model.coins = Balance.Add(model.coins, ammount);
                break;
            case CurrencyType.tzdollars:
                model.zandrelDollars = Balance.Add(model.zandrelDollars, ammount);
                break;
            case CurrencyType.diamonds:
                model.diamonds = Balance.Add(model.diamonds, ammount);
                break;
        }
        DoOnSave();
    }

    public void ReceiveCurrency(CurrencyType type, int ammount) => AddCurrency(type, ammount, true);

    public bool CurrencyHasMax(CurrencyType type) => false;

    public int MaxCurrencyCount(CurrencyType type) => 0;
}
