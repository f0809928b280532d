using System.Globalization;
using Volleyball.Engine;

namespace Volleyball.Game.Online;

/// <summary>One rankings reply: the own country's players, the countries, the previous competition's of both, and the windows (local-clock milliseconds).</summary>
public sealed class Rankings
{
    const int headerLastField = 0, nationalEndField = 1, playerEndField = 2, nationalStartField = 3, playerStartField = 4, serverTimeField = 5;
    const int playerFields = 4, countryFields = 2;

    /// <summary>Fields an empty list takes: its count, its stride and one more.</summary>
    const int emptyListFields = 3;

    public int playerCountry;
    public long nationalStart, nationalEnd, playerStart, playerEnd;
    public List<CountryRank> prevNational = new();
    public List<PlayerRank> prevByCountry = new();
    public List<CountryRank> national = new();
    public List<PlayerRank> byCountry = new();

    public CountryRank? RankForCountry(int country)
    {
        foreach (var c in national)
            if (c.flag == country)
                return c;
        return null;
    }

    /// <summary>Reads a tab-separated reply; <paramref name="now"/> is the local clock, and the reply's times become local
    /// by the server's offset from it, which <paramref name="difference"/> returns.</summary>
    /// <exception cref="FormatException">A field is no number, a list is cut short or its record size is too small.</exception>
    public static Rankings Parse(string reply, long now, out long difference)
    {
        var f = reply.Split('\t');
        var last = Int(f, headerLastField);
        if (last < serverTimeField)
            throw new FormatException("the header has " + (last + 1) + " fields");
        difference = Long(f, serverTimeField) - now;
        var r = new Rankings
        {
            nationalEnd = Long(f, nationalEndField) - difference,
            playerEnd = Long(f, playerEndField) - difference,
            nationalStart = Long(f, nationalStartField) - difference,
            playerStart = Long(f, playerStartField) - difference,
        };
        var at = last + 1;
        at = ReadList(f, at, playerFields, (i, _) => r.byCountry.Add(Player(f, i)));
        at = ReadList(f, at, countryFields, (i, k) => r.national.Add(Country(f, i, k)));
        at = ReadList(f, at, playerFields, (i, _) => r.prevByCountry.Add(Player(f, i)));
        ReadList(f, at, countryFields, (i, k) => r.prevNational.Add(Country(f, i, k)));
        return r;
    }

    static int ReadList(string[] f, int at, int fieldsRead, Action<int, int> record)
    {
        var count = Int(f, at);
        var stride = Int(f, at + 1);
        Log.Info("Count " + count.ToString(CultureInfo.InvariantCulture) + " Size " + stride.ToString(CultureInfo.InvariantCulture));
        if (count < 0 || (count > 0 && stride < fieldsRead))
            throw new FormatException("a list of " + count + " records of " + stride + " fields");
        if (count == 0)
            return at + emptyListFields;
        if ((long)at + 2 + (long)count * stride > f.Length)
            throw new FormatException("a list runs past the reply's end");
        for (var k = 0; k < count; k++)
            record(at + 2 + k * stride, k);
        return at + 2 + count * stride;
    }

    static PlayerRank Player(string[] f, int i) => new() { flag = Int(f, i), name = f[i + 1], score = Int(f, i + 2), pid = f[i + 3] };

    static CountryRank Country(string[] f, int i, int k) => new() { flag = Int(f, i), score = Int(f, i + 1), position = k };

    static int Int(string[] f, int i) => i < f.Length
        ? int.Parse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
        : throw new FormatException("the reply ends at field " + i);

    static long Long(string[] f, int i) => i < f.Length
        ? long.Parse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
        : throw new FormatException("the reply ends at field " + i);
}
