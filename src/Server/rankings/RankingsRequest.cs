using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Volleyball.Game.Online;

namespace Volleyball.Server.Rankings;

/// <summary>A checked rankings request: the player's points total, country, name, and the country points it adds.</summary>
internal sealed record RankingsRequest(long points, string app, int flag, string pid, string name, long pointsSince, long requestTime, long addedCountryPoints)
{
    public const int maxNameChars = 32;
    public const int maxIdChars = 64;
    public const int maxFlag = 9999;

    /// <summary>Identifies the values this request carries besides its install and time, alike in every process: a
    /// request sent again has the same, one that differs in any value almost surely not.</summary>
    public long valuesHash
    {
        get
        {
            // The name comes last and holds no control character, so the tabs between the values are unambiguous.
            var text = string.Create(CultureInfo.InvariantCulture, $"{points}\t{flag}\t{pointsSince}\t{addedCountryPoints}\t{name}");
            return BinaryPrimitives.ReadInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        }
    }

    /// <summary>Reads the query; the error is null on success, else why the request is refused and with which status.</summary>
    public static (RankingsRequest? request, int status, string? error) Parse(IQueryCollection query)
    {
        if (!Long(query, "s", out var s) || !Long(query, "c", out var c) || !Long(query, "t", out var t)
            || !Long(query, "nt", out var nt) || !Long(query, "cs", out var cs) || !Long(query, "ns", out var ns))
            return (null, StatusCodes.Status400BadRequest, "s, c, t, nt, cs and ns must be whole numbers");
        var app = query["app"].ToString();
        var pid = query["pid"].ToString();
        if (app.Length is 0 or > maxIdChars || pid.Length is 0 or > maxIdChars)
            return (null, StatusCodes.Status400BadRequest, "app and pid must have 1 to 64 characters");
        // The reply echoes the install id into a tab-separated text: a tab or a line break in it would shift every
        // field after it for that player.
        if (pid.Any(char.IsControl))
            return (null, StatusCodes.Status400BadRequest, "pid must not hold tabs, line breaks or other control characters");
        if (s is < 0 or > int.MaxValue || ns is < 0 or > int.MaxValue || c is < 0 or > maxFlag)
            return (null, StatusCodes.Status400BadRequest, "a value is out of range");
        if (RankingsChecksum.sChecksum(s, ns, app, pid, nt) != cs)
            return (null, StatusCodes.Status403Forbidden, "checksum does not match");
        var request = new RankingsRequest(s, app, (int)c, pid, CleanName(query["n"].ToString()), t, nt, ns);
        return (request, StatusCodes.Status200OK, null);
    }

    /// <summary>Drops tabs, line breaks and other control characters (the reply is tab-separated) and keeps 32 characters.</summary>
    public static string CleanName(string name)
    {
        var text = new StringBuilder(Math.Min(name.Length, maxNameChars));
        foreach (var rune in name.Trim().EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
                continue;
            if (text.Length + rune.Utf16SequenceLength > maxNameChars)
                break;
            text.Append(rune.ToString());
        }
        return text.ToString().Trim();
    }

    static bool Long(IQueryCollection query, string key, out long value) =>
        long.TryParse(query[key].ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
