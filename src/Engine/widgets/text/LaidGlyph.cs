namespace Volleyball.Engine.Widgets;

/// <summary>A character or icon placed by text layout: pen position on its baseline in the label's local space.</summary>
internal struct LaidGlyph
{
    public char character;
    public float x, baseline, lineMiddle;
    public bool tinted;
    public Color color;
    public InlineIcons.Icon? icon;
    public float iconWidth, iconHeight;
}
