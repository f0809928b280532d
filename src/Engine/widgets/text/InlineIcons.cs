namespace Volleyball.Engine.Widgets;

/// <summary>Tokens written in label texts, such as "(Coin)", that draw as small sprites in the line.</summary>
public static class InlineIcons
{
    /// <summary>The sprite a token stands for.</summary>
    public readonly record struct Icon(SpriteAtlas atlas, string sprite);

    static readonly Dictionary<string, Icon> tokens = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Icon>.AlternateLookup<ReadOnlySpan<char>> lookup = tokens.GetAlternateLookup<ReadOnlySpan<char>>();
    static readonly HashSet<char> firstChars = new();
    static int longest;

    /// <summary>Raised when the table changes, so labels lay out again.</summary>
    internal static int version { get; private set; }

    public static IReadOnlyDictionary<string, Icon> all => tokens;

    public static void Register(string token, SpriteAtlas atlas, string sprite)
    {
        if (string.IsNullOrEmpty(token))
            throw new ArgumentException("An icon token cannot be empty.", nameof(token));
        tokens[token] = new Icon(atlas, sprite);
        firstChars.Add(token[0]);
        longest = Math.Max(longest, token.Length);
        version++;
    }

    public static void Clear()
    {
        tokens.Clear();
        firstChars.Clear();
        longest = 0;
        version++;
    }

    /// <summary>The longest token that <paramref name="text"/> starts with.</summary>
    public static bool TryMatch(ReadOnlySpan<char> text, out int length, out Icon icon)
    {
        length = 0;
        icon = default;
        if (text.IsEmpty || !firstChars.Contains(text[0]))
            return false;
        for (var n = Math.Min(longest, text.Length); n > 0; n--)
        {
            if (!lookup.TryGetValue(text[..n], out icon))
                continue;
            length = n;
            return true;
        }
        return false;
    }
}
