/*
 * Turns marked-up label text into a flat list of pieces that layout can measure and place. Parse
 * makes one pass from left to right, trying a closing tag, then a colour tag, then an icon token,
 * and otherwise taking a single character. Colours nest through a stack kept per thread, while
 * Strip reuses Parse with icons off and joins the characters left over.
 */
namespace Volleyball.Engine.Widgets;

/// <summary>Reads label texts: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour, "[-]" ends the latest, icon tokens become icons.</summary>
/// <remarks>Anything else in brackets stays as text; a "[-]" with no colour open is dropped.</remarks>
public static class Markup
{
    /// <summary>
    /// Reused between calls to spare an allocation. A thread-static field starts null on each
    /// thread, so Parse creates the list on first use and clears it every time.
    /// </summary>
    [ThreadStatic] static List<Color>? stack;

    public static void Parse(string text, bool colorTags, bool icons, List<TextPiece> output)
    {
        output.Clear();
        var colors = stack ??= new List<Color>(4);
        colors.Clear();
        var span = text.AsSpan();
        for (var i = 0; i < span.Length;)
        {
            var c = span[i];
            if (colorTags && c == '[')
            {
                var rest = span[i..];
                if (rest.StartsWith("[-]"))
                {
                    // Dropping the latest colour brings back the outer one: in
                    // "[FF0000]A[00FF00]B[-]C" the C is red again.
                    if (colors.Count > 0)
                        colors.RemoveAt(colors.Count - 1);
                    i += 3;
                    continue;
                }
                if (TryColorTag(rest, out var length, out var tagColor))
                {
                    colors.Add(tagColor);
                    i += length;
                    continue;
                }
            }
            var piece = new TextPiece { character = c };
            if (colors.Count > 0)
            {
                piece.tinted = true;
                piece.color = colors[^1];
            }
            // The piece keeps the token's first character beside the icon, so a reader has to test
            // for the icon first.
            if (icons && InlineIcons.TryMatch(span[i..], out var tokenLength, out var icon))
            {
                piece.icon = icon;
                output.Add(piece);
                i += tokenLength;
                continue;
            }
            output.Add(piece);
            i++;
        }
    }

    /// <summary>The text without colour tags (icon tokens stay as written).</summary>
    public static string Strip(string text)
    {
        var pieces = new List<TextPiece>(text.Length);
        Parse(text, true, false, pieces);
        var chars = new char[pieces.Count];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = pieces[i].character;
        return new string(chars);
    }

    static bool TryColorTag(ReadOnlySpan<char> s, out int length, out Color color)
    {
        // The digit count fixes where the closing bracket must stand: index 7 for six digits, 9
        // for eight, giving tag lengths of 8 and 10.
        foreach (var digits in (ReadOnlySpan<int>)[6, 8])
        {
            if (s.Length >= digits + 2 && s[digits + 1] == ']' && IsHex(s.Slice(1, digits)) && Color.TryParseHex(s.Slice(1, digits), out color))
            {
                length = digits + 2;
                return true;
            }
        }
        length = 0;
        color = default;
        return false;
    }

    static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }
}
