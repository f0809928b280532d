using ProtoModels;

namespace Volleyball.Game.Core;

/// <summary>Tests prices against the profile's balances and makes every change of them (coins, cash, diamonds, skill points), stopping at the ends of the 32-bit range; the spending and adding calls save through its callback, <c>Give</c> and <c>Take</c> leave the save to the caller.</summary>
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
        Take(type, ammount);
        DoOnSave();
    }

    /// <summary>Takes the amount, never below 0, without saving: for a change saved together with others.</summary>
    public void Take(CurrencyType type, int amount)
    {
        switch (type)
        {
            case CurrencyType.coins:
                model.coins = Balance.Spend(model.coins, amount);
                break;
            case CurrencyType.tzdollars:
                model.zandrelDollars = Balance.Spend(model.zandrelDollars, amount);
                break;
            case CurrencyType.diamonds:
                model.diamonds = Balance.Spend(model.diamonds, amount);
                break;
        }
    }

    public void SpendCurrency(SingleCurrencyPrice price) => SpendCurrency(price.currency, price.cost);

    public void BuyItem(SingleCurrencyPrice price) => SpendCurrency(price);

    public void BuyItemCoins(int price) => SpendCurrency(CurrencyType.coins, price);

    public void BuyItemDollars(int price) => SpendCurrency(CurrencyType.tzdollars, price);

    /// <summary>Adds, stopping at the ends of the range (a negative amount lowers the balance); energy changes nothing. Saves in every case.</summary>
    public void AddCurrency(CurrencyType type, int ammount, bool useMax)
    {
        Give(type, ammount);
        DoOnSave();
    }

    /// <summary>Adds as <see cref="AddCurrency"/> does, without saving: for a change saved together with others.</summary>
    public void Give(CurrencyType type, int amount)
    {
        switch (type)
        {
            case CurrencyType.coins:
                model.coins = Balance.Add(model.coins, amount);
                break;
            case CurrencyType.tzdollars:
                model.zandrelDollars = Balance.Add(model.zandrelDollars, amount);
                break;
            case CurrencyType.diamonds:
                model.diamonds = Balance.Add(model.diamonds, amount);
                break;
        }
    }

    /// <summary>Adds skill points, stopping at the ends of the range, without saving.</summary>
    public void GiveSkillPoints(int amount) => model.skillPoints = Balance.Add(model.skillPoints, amount);

    /// <summary>Takes skill points, never below 0, without saving.</summary>
    public void TakeSkillPoints(int amount) => model.skillPoints = Balance.Spend(model.skillPoints, amount);

    public void ReceiveCurrency(CurrencyType type, int ammount) => AddCurrency(type, ammount, true);

    public bool CurrencyHasMax(CurrencyType type) => false;

    public int MaxCurrencyCount(CurrencyType type) => 0;
}
