using System.Globalization;

namespace Volleyball.Server.Coupons;

/// <summary>The operator's list "coupons.txt" in the data folder: one "CODE&lt;TAB&gt;AMOUNT" a line, '#' starts a comment.</summary>
internal static class CouponFile
{
    public const string name = "coupons.txt";

    /// <summary>Adds every listed code to the store; returns how many lines held a code.</summary>
    /// <exception cref="FormatException">A line is malformed; the message names the line.</exception>
    public static int Import(string dataDir, CouponStore store)
    {
        var path = Path.Combine(dataDir, name);
        if (!File.Exists(path))
            return 0;
        var count = 0;
        var number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
                throw new FormatException($"{name} line {number}: expected a code and a whole amount");
            try
            {
                store.Add(parts[0], amount);
            }
            catch (ArgumentException e)
            {
                throw new FormatException($"{name} line {number}: {e.Message}");
            }
            count++;
        }
        return count;
    }
}
