namespace Volleyball.Engine.Widgets;

/// <summary>Tokens written in label texts, such as "(Coin)", that draw as small sprites in the line.</summary>
public static class InlineIcons
{
    /// <summary>The sprite a token stands for.</summary>
    public readonly record struct Icon(SpriteAtlas atlas, string sprite);

    static readonly Dictionary<string, Icon> tokens = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Icon>.AlternateLookup<ReadOnlySpan<char>> lookup = tokens.GetAlternateLookup<ReadOnlySpan<char>>();
    static readonly HashSet<char> firstChars = new();
    static readonly List<Action> pending = new();
    static int longest;
    static int version_;

    /// <summary>Changes whenever the table changes, so labels lay out again.</summary>
    internal static int version
    {
        get
        {
            ResolvePending();
            return version_;
        }
    }

    public static IReadOnlyDictionary<string, Icon> all
    {
        get
        {
            ResolvePending();
            return tokens;
        }
    }

    /// <summary>Runs <paramref name="register"/> when tokens are first needed, so atlases may still be drawing until then.</summary>
    public static void RegisterLater(Action register) => pending.Add(register);

    static void ResolvePending()
    {
        if (pending.Count == 0)
            return;
        var actions = pending.ToArray();
        pending.Clear();
        foreach (var a in actions)
            a();
    }

    public static void Register(string token, SpriteAtlas atlas, string sprite)
    {
        if (string.IsNullOrEmpty(token))
            throw new ArgumentException("An icon token cannot be empty.", nameof(token));
        tokens[token] = new Icon(atlas, sprite);
        firstChars.Add(token[0]);
        longest = Math.Max(longest, token.Length);
        version_++;
    }

    /// <summary>Forgets every token, those still waiting to be registered included.</summary>
    public static void Clear()
    {
        pending.Clear();
        tokens.Clear();
        firstChars.Clear();
        longest = 0;
        version_++;
    }

    /// <summary>The longest token that <paramref name="text"/> starts with.</summary>
    public static bool TryMatch(ReadOnlySpan<char> text, out int length, out Icon icon)
    {
        length = 0;
        icon = default;
        ResolvePending();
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
