namespace Volleyball.Game.Core;

/// <summary>The currencies a price can be in; energy is never a balance.</summary>
public enum CurrencyType
{
    coins = 0,
    tzdollars = 1,
    diamonds = 2,
    energy = 3,
}
