/*
 * Creates the interface's labels and maps text styles and inks to sizes and colours. The Text
 * overload that takes a position does the shared setup; the titles, Paragraph and Fitted call Text
 * and then change how the label is placed, wrapped or shrunk. SizeOf and Colour are the lookups
 * that tie the two enums to TypeScale and Palette, so a new style or ink needs a case there too.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>The sizes and weights of text.</summary>
public enum TextStyle { Display, Title, Heading, Button, Body, Label, Caption, Small }

/// <summary>The colours text is drawn in.</summary>
public enum Ink { Dark, Soft, Light, Accent, Sea, Gold }

public static partial class Kit
{
    public static Label Text(Node parent, string name, string text, TextStyle style, Ink ink = Ink.Dark, Pivot pivot = Pivot.Center) =>
        Text(parent, name, text, style, ink, pivot, Vector2.Zero);

    public static Label Text(Node parent, string name, string text, TextStyle style, Ink ink, Pivot pivot, Vector2 at)
    {
        // The label starts with no size of its own; Paragraph and Fitted set one after this
        // returns.
        var l = Add<Label>(parent, name, at, Vector2.Zero);
        l.pivot = pivot;
        l.fontSize = SizeOf(style);
        l.bold = style is TextStyle.Display or TextStyle.Title or TextStyle.Heading or TextStyle.Button;
        l.color = Colour(ink);
        l.text = text;
        // Depth 3 draws the text above the grounds that the kit places at depth 2, such as text
        // fields, tabs and the title chip.
        l.depth = 3;
        return l;
    }

    /// <summary>The large title beside a screen's corner back button, on the screen itself (no chip).</summary>
    public static Label CornerTitle(Node screen, string text)
    {
        var title = Text(screen, "Title", text, TextStyle.Display, Ink.Light, Pivot.TopLeft);
        // PinLeft returns the label it was given, so the two pins chain: 100 in from the left edge
        // and 30 down from the top.
        PinTop(PinLeft(title, 100f), 30f);
        return title;
    }

    /// <summary>A screen's title in the top-left corner beside its back button, on a sea-blue chip so it reads over any picture.</summary>
    public static Label ScreenTitle(Node screen, string text, float top = 24f, float left = 96f)
    {
        const float height = 60f;
        // The width of 200 is provisional, since the chip is resized once its text can be
        // measured.
        var chip = Rounded(screen, "TitleChip", Vector2.Zero, new Vector2(200f, height), Palette.seaDeep.WithAlpha(0.88f), 24);
        chip.pivot = Pivot.Left;
        chip.depth = 2;
        PinTop(PinLeft(chip, left), top);
        var label = Text(chip.node, "Title", text, TextStyle.Title, Ink.Light, Pivot.Left, new Vector2(24f, 0f));
        // This must follow the creation of the label, whose printed size it reads. The text starts
        // 24 in from the chip's left edge, so adding 48 leaves 24 on the right as well: text 150
        // wide gives a chip of 198. The width is measured only here and does not follow later
        // changes to the returned label's text.
        chip.width = label.printedSize.X + 48f;
        return label;
    }

    /// <summary>A text that wraps within a width and grows downward.</summary>
    public static Label Paragraph(Node parent, string name, string text, TextStyle style, Ink ink, float width, Vector2 at, Pivot pivot = Pivot.Top)
    {
        var l = Text(parent, name, text, style, ink, pivot, at);
        l.overflow = Label.Overflow.ResizeHeight;
        l.alignment = TextAlign.Top;
        l.width = width;
        return l;
    }

    /// <summary>A one-line text in a fixed box that shrinks to fit.</summary>
    public static Label Fitted(Node parent, string name, string text, TextStyle style, Ink ink, Vector2 size, Vector2 at, Pivot pivot = Pivot.Center)
    {
        var l = Text(parent, name, text, style, ink, pivot, at);
        l.overflow = Label.Overflow.ShrinkContent;
        l.multiLine = false;
        l.SetSize(size.X, size.Y);
        // The text aligns to the side the pivot is on, so a label placed by its left edge also
        // starts its text there instead of centring it in the box.
        l.alignment = pivot switch
        {
            Pivot.Left or Pivot.TopLeft or Pivot.BottomLeft => TextAlign.Left,
            Pivot.Right or Pivot.TopRight or Pivot.BottomRight => TextAlign.Right,
            _ => TextAlign.Center,
        };
        return l;
    }

    /// <summary>
    /// Small has no case of its own and takes the default, as would an undefined value.
    /// </summary>
    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Display => TypeScale.display,
        TextStyle.Title => TypeScale.title,
        TextStyle.Heading => TypeScale.heading,
        TextStyle.Button => TypeScale.button,
        TextStyle.Body => TypeScale.body,
        TextStyle.Label => TypeScale.label,
        TextStyle.Caption => TypeScale.caption,
        _ => TypeScale.small,
    };

    /// <summary>
    /// Dark is the default case and gives the plain ink.
    /// </summary>
    public static Color Colour(Ink ink) => ink switch
    {
        Ink.Soft => Palette.inkSoft,
        Ink.Light => Palette.inkOnDark,
        Ink.Accent => Palette.coral,
        Ink.Sea => Palette.sea,
        Ink.Gold => Palette.gold,
        _ => Palette.ink,
    };
}
