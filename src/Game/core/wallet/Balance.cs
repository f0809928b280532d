namespace Volleyball.Game.Core;

/// <summary>Balance arithmetic that stops at the ends of the 32-bit range instead of wrapping.</summary>
public static class Balance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
