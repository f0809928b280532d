namespace Volleyball.Server.Coupons;

/// <summary>How a typed coupon code reaches the server: the game takes the currency prefix off long codes before sending.</summary>
internal static class CouponCode
{
    const int longerThan = 6;
    public const int maxChars = 64;

    /// <summary>The part of a typed code that the game sends: "zd" and "di" are removed from codes of more than six characters.</summary>
    public static string Sent(string typed) =>
        typed.Length > longerThan && (typed.StartsWith("zd", StringComparison.Ordinal) || typed.StartsWith("di", StringComparison.Ordinal))
            ? typed[2..]
            : typed;

    /// <summary>The currency the game credits for a typed code.</summary>
    public static string Currency(string typed) =>
        typed.Length <= longerThan ? "coins"
        : typed.StartsWith("zd", StringComparison.Ordinal) ? "tzdollars"
        : typed.StartsWith("di", StringComparison.Ordinal) ? "diamonds"
        : "coins";

    public static bool IsValid(string code) =>
        code.Length is > 0 and <= maxChars && !code.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
}
