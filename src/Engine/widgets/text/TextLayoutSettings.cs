using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>The label settings text layout reads.</summary>
internal struct TextLayoutSettings
{
    public Font font;
    public float fontSize, lineHeight, spacingX, spacingY;
    public bool multiLine;
    public int maxLines;
    public Label.Overflow overflow;
    public float width, height;
    public Vector2 pivot;

    /// <summary>Horizontal 0 left to 1 right; vertical 0 top to 1 bottom.</summary>
    public Vector2 align;
}
