using Volleyball.Server.Storage;

namespace Volleyball.Server.Coupons;

/// <summary>The operator's coupon codes and which of them are spent; a code is spent once, in one transaction.</summary>
internal sealed class CouponStore(ServerDatabase database, TimeProvider time)
{
    public const string unknownReply = "no";
    public const string spentReply = "redeemed";

    /// <summary>Adds a code as the player types it, or changes the amount of one not yet spent.</summary>
    /// <exception cref="ArgumentException">The code is malformed, the amount not positive, or another typed code is sent alike.</exception>
    public void Add(string typed, int amount)
    {
        if (!CouponCode.IsValid(typed))
            throw new ArgumentException($"coupon code \"{typed}\" must have 1 to {CouponCode.maxChars} characters and no spaces");
        if (amount <= 0)
            throw new ArgumentException($"coupon {typed}: the amount must be positive");
        var sent = CouponCode.Sent(typed);
        var write = database.Write(session =>
        {
            if (session.Scalar("SELECT typed FROM coupons WHERE code = $code", ("$code", sent)) is string existing && existing != typed)
                throw new ArgumentException($"coupon {typed} reaches the server as {sent}, like coupon {existing}");
            return session.Execute("""
                INSERT INTO coupons (code, typed, amount) VALUES ($code, $typed, $amount)
                ON CONFLICT (code) DO UPDATE SET amount = excluded.amount WHERE spent_at IS NULL
                """, ("$code", sent), ("$typed", typed), ("$amount", amount));
        });
        // Called at start and by the operator's command, never by a request: waiting here holds up no one.
        write.GetAwaiter().GetResult();
    }

    /// <summary>Spends a code as sent by the game: its amount the first time, "redeemed" after, "no" for an unknown code.</summary>
    public Task<string> Redeem(string sentCode)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        return database.Write(session =>
        {
            if (session.Scalar("""
                UPDATE coupons SET spent_at = $now WHERE code = $code AND spent_at IS NULL RETURNING amount
                """, ("$code", sentCode), ("$now", now)) is long amount)
                return amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return session.Scalar("SELECT 1 FROM coupons WHERE code = $code", ("$code", sentCode)) is null ? unknownReply : spentReply;
        });
    }

    /// <summary>Every code with its currency, amount and whether it is spent, for the operator.</summary>
    public IEnumerable<(string typed, string currency, long amount, bool spent)> List()
    {
        return database.Read(session =>
        {
            using var reader = session.Command("SELECT typed, amount, spent_at IS NOT NULL FROM coupons ORDER BY typed").ExecuteReader();
            var list = new List<(string, string, long, bool)>();
            while (reader.Read())
                list.Add((reader.GetString(0), CouponCode.Currency(reader.GetString(0)), reader.GetInt64(1), reader.GetBoolean(2)));
            return list;
        });
    }
}
