namespace Volleyball.Game.Online;

/// <summary>The integrity value "cs" of a rankings request; the game and the rankings service compute it alike.</summary>
/// <remarks>This file is compiled into both programs, so it uses nothing beyond the base library.</remarks>
internal static class RankingsChecksum
{
    const int textSeed = 17;
    const int textFactor = 31;
    const long mixOffset = unchecked((long)0xCBF29CE484222325UL);
    const long mixPrime = 0x100000001B3L;
    const int mixShift = 29;

    /// <summary>Characters of the application name that count.</summary>
    public const int appChars = 32;

    /// <summary>Characters of the install identifier that count.</summary>
    public const int pidChars = 64;

    /// <summary>Reduces the first <paramref name="numPos"/> characters of a text (fewer when it is shorter) to a number.</summary>
    public static int checksum(string str, int numPos)
    {
        var h = textSeed;
        var n = Math.Min(Math.Max(numPos, 0), str.Length);
        for (var i = 0; i < n; i++)
            h = unchecked(h * textFactor + str[i]);
        return h;
    }

    /// <summary>The request's integrity value: points total, country points sent, application, install id and request time.</summary>
    public static long sChecksum(long myPoints, long addPoints, string app, string pid, long timestamp)
    {
        var v = mixOffset;
        v = Mix(v, myPoints);
        v = Mix(v, addPoints);
        v = Mix(v, checksum(app, appChars));
        v = Mix(v, checksum(pid, pidChars));
        v = Mix(v, timestamp);
        return v & long.MaxValue;
    }

    static long Mix(long v, long value)
    {
        v = unchecked((v ^ value) * mixPrime);
        return v ^ (long)((ulong)v >> mixShift);
    }
}
