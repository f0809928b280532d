namespace Volleyball.Game.Core;

/// <summary>Balance arithmetic that stops at the ends of the 32-bit range instead of wrapping.</summary>
public static class Balance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Takes <paramref name="amount"/> off, never below 0 (a negative amount adds, up to the top of the range).</summary>
    public static int Spend(int balance, int amount) => (int)Math.Clamp((long)balance - amount, 0, int.MaxValue);
}
