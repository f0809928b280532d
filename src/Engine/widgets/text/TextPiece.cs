namespace Volleyball.Engine.Widgets;

/// <summary>One character or inline icon of a label's text after mark-up was read, with the colour the mark-up gave it.</summary>
public struct TextPiece
{
    public char character;

    /// <summary>Set when a colour tag covers the piece; otherwise the label's colour applies.</summary>
    public bool tinted;

    public Color color;

    /// <summary>The icon drawn in place of a character, when the piece is one.</summary>
    public InlineIcons.Icon? icon;

    public readonly bool isIcon => icon is not null;
}
