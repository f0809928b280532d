using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>What text layout made of a label: its placed glyphs and measures, kept until the text or its settings change.</summary>
internal sealed class TextLayoutResult
{
    public readonly List<LaidGlyph> glyphs = new();
    public Vector2 printedSize;
    public Vector2 rectSize;
    public float fontSize;
    public int lineCount;
    public bool truncated;
    public Vector2 endOfText;
}
