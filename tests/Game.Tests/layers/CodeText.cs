using System.Text;

namespace Volleyball.Game.Tests.Layers;

/// <summary>C# source with its comments, preprocessor lines, the text of its literals and the '@' of verbatim identifiers blanked, so a name is seen only where code writes it, as the compiler reads it.</summary>
static class CodeText
{
    /// <summary>The source with everything but code turned to spaces; line breaks and the code inside interpolation holes stay.</summary>
    public static string Of(string source)
    {
        var o = new StringBuilder(source.Length);
        var i = 0;
        Code(source, ref i, o, holeBraces: 0);
        return o.ToString();
    }

    /// <summary>Copies code up to the end, or, in an interpolation hole, up to the brace that closes it (left unread).</summary>
    static void Code(string s, ref int i, StringBuilder o, int holeBraces)
    {
        var braces = 0;
        var parens = 0;
        var lineStart = true;
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/')
                BlankTo(s, ref i, o, s.IndexOf('\n', i) is var nl && nl < 0 ? s.Length : nl);
            else if (c == '/' && next == '*')
                BlankTo(s, ref i, o, s.IndexOf("*/", i + 2, StringComparison.Ordinal) is var e && e < 0 ? s.Length : e + 2);
            else if (c == '#' && lineStart && holeBraces == 0)
                BlankTo(s, ref i, o, s.IndexOf('\n', i) is var nl && nl < 0 ? s.Length : nl);
            else if (c == '\'')
                CharLiteral(s, ref i, o);
            else if ((c is '"' or '$' or '@') && StartsString(s, i))
                StringLiteral(s, ref i, o);
            else if (c == '@' && (char.IsLetter(next) || next == '_'))
                BlankTo(s, ref i, o, i + 1); // a verbatim identifier names what the name without it names
            else if (holeBraces > 0 && c == '}' && braces == 0)
                return;
            else if (holeBraces > 0 && c == ':' && next != ':' && (i == 0 || s[i - 1] != ':') && braces == 0 && parens == 0)
                BlankTo(s, ref i, o, s.IndexOf('}', i) is var f && f < 0 ? s.Length : f); // the hole's format
            else
            {
                braces += c == '{' ? 1 : c == '}' ? -1 : 0;
                parens += c is '(' or '[' ? 1 : c is ')' or ']' ? -1 : 0;
                o.Append(c);
                i++;
            }
            lineStart = c == '\n' || (lineStart && char.IsWhiteSpace(c));
        }
    }

    static bool StartsString(string s, int i)
    {
        while (i < s.Length && s[i] is '$' or '@')
            i++;
        return i < s.Length && s[i] == '"';
    }

    static void BlankTo(string s, ref int i, StringBuilder o, int end)
    {
        for (; i < end; i++)
            o.Append(s[i] == '\n' ? '\n' : ' ');
    }

    static void CharLiteral(string s, ref int i, StringBuilder o)
    {
        var j = i + 1;
        if (j < s.Length && s[j] == '\\')
            j += 2;
        while (j < s.Length && s[j] is not ('\'' or '\n'))
            j++;
        BlankTo(s, ref i, o, Math.Min(j + 1, s.Length));
    }

    /// <summary>Blanks a regular, verbatim or raw string literal, interpolated or not, keeping the code of its holes.</summary>
    static void StringLiteral(string s, ref int i, StringBuilder o)
    {
        var dollars = 0;
        var verbatim = false;
        for (; s[i] != '"'; i++, o.Append(' '))
            if (s[i] == '$')
                dollars++;
            else
                verbatim = true;
        var quotes = 0;
        while (i + quotes < s.Length && s[i + quotes] == '"')
            quotes++;
        if (quotes == 2)
        {
            BlankTo(s, ref i, o, i + 2); // ""
            return;
        }
        var raw = quotes >= 3;
        var opener = raw ? quotes : 1;
        BlankTo(s, ref i, o, i + opener);
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (raw && c == '"' && Run(s, i, '"') >= quotes)
            {
                BlankTo(s, ref i, o, i + quotes);
                return;
            }
            if (!raw && c == '"' && verbatim && next == '"')
                BlankTo(s, ref i, o, i + 2);
            else if (!raw && c == '"')
            {
                BlankTo(s, ref i, o, i + 1);
                return;
            }
            else if (!raw && !verbatim && c == '\\')
                BlankTo(s, ref i, o, Math.Min(i + 2, s.Length));
            else if (!raw && !verbatim && c == '\n')
                return; // unterminated: the compiler would have said so
            else if (dollars > 0 && c == '{' && Hole(s, i, raw ? dollars : 1) is var open and > 0)
            {
                BlankTo(s, ref i, o, i + open);
                Code(s, ref i, o, holeBraces: raw ? dollars : 1);
                BlankTo(s, ref i, o, Math.Min(i + (raw ? dollars : 1), s.Length));
            }
            else if (dollars > 0 && c == '{')
                BlankTo(s, ref i, o, i + Run(s, i, '{'));
            else
                BlankTo(s, ref i, o, i + 1);
        }
    }

    /// <summary>How many characters from i open an interpolation hole that needs the given braces, or 0 for literal braces.</summary>
    static int Hole(string s, int i, int needed)
    {
        var run = Run(s, i, '{');
        if (needed == 1)
            return run % 2 == 1 ? run : 0; // {{ is a literal brace in a non-raw string
        return run >= needed ? run : 0;
    }

    static int Run(string s, int i, char c)
    {
        var n = 0;
        while (i + n < s.Length && s[i + n] == c)
            n++;
        return n;
    }
}
