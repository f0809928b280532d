using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.UI;

/// <summary>The notices' white card near the top of the screen: a round "!" mark, a bold title and a line of detail that wraps when long.</summary>
public static class NoticeCard
{
    /// <summary>The "!" mark's size and its gap to the text beside it, in interface units.</summary>
    public const float markSize = 24f, markGap = 8f;

    const float inset = 16f, lineGap = 4f;

    /// <summary>Widest the detail runs before it wraps, in interface units.</summary>
    const float textWidth = 560f;

    /// <param name="detailName">The name of the detail's label node.</param>
    /// <param name="top">Room from the screen's top edge, in interface units.</param>
    public static Sprite Build(Node layer, string name, string title, string detailName, string detail, float top)
    {
        var card = Kit.Kit.Rounded(layer, name, Vector2.Zero, new Vector2(textWidth, 100f), Palette.panel.WithAlpha(0.96f), 16);
        card.pivot = Pivot.TopLeft;
        Kit.Kit.PinTop(card, top);
        var textLeft = inset + markSize + markGap;
        Mark(card.node, Palette.panel, new Vector2(inset + markSize / 2f, -inset - markSize / 2f), Palette.danger);
        var heading = Kit.Kit.Text(card.node, "Title", title, TextStyle.Label, Ink.Dark, Pivot.TopLeft, new Vector2(textLeft, -inset));
        heading.bold = true;
        var line = Kit.Kit.Text(card.node, detailName, detail, TextStyle.Caption, Ink.Soft, Pivot.TopLeft, new Vector2(textLeft, -inset - heading.printedSize.Y - lineGap));
        if (line.printedSize.X > textWidth)
        {
            // A long path or address wraps rather than widen the card past the screen.
            line.overflow = Label.Overflow.ResizeHeight;
            line.width = textWidth;
            line.alignment = TextAlign.TopLeft;
        }
        card.width = textLeft + Math.Max(heading.printedSize.X, line.printedSize.X) + inset;
        card.height = inset + heading.printedSize.Y + lineGap + line.printedSize.Y + inset;
        // Centred across the top, clear of the corners' back button, title and purse.
        Kit.Kit.PinAt(card, 0.5f, -card.width / 2f);
        Kit.Kit.Shadow(card);
        return card;
    }

    /// <summary>A round "!" mark: <paramref name="ink"/> on white, or white on <paramref name="disc"/>.</summary>
    public static void Mark(Node parent, Color ink, Vector2 at, Color? disc = null)
    {
        var circle = Kit.Kit.Rounded(parent, "Mark", at, new Vector2(markSize, markSize), disc ?? Palette.panel, 12);
        circle.depth = 3;
        var bang = Kit.Kit.Text(circle.node, "Bang", "!", TextStyle.Label, Ink.Dark, Pivot.Center);
        bang.bold = true;
        bang.color = disc is null ? ink : Palette.panel;
        bang.depth = 4;
    }
}
