using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>Height of a dialog's title band, in interface units.</summary>
    public const float dialogTitleHeight = 70f;

    /// <summary>A modal frame on the dialog layer: a scrim that takes every press, a white card with a sea title band and a close cross.</summary>
    /// <param name="onClose">The close cross's step; null makes no cross.</param>
    public static DialogFrame Dialog(Node screen, string name, Vector2 size, string title, Action? onClose)
    {
        var frame = WidgetTools.Add<DialogFrame>(screen, name);
        var n = frame.node;
        frame.scrim = Scrim(n, "Scrim", Palette.scrim);
        var card = Card(n, "Card", Vector2.Zero, size);
        card.depth = 1;
        frame.card = card;
        var band = Rounded(card.node, "TitleBand", new Vector2(0f, size.Y / 2f - dialogTitleHeight / 2f), new Vector2(size.X, dialogTitleHeight), Palette.seaDeep, cornerRadius);
        band.depth = 2;
        // The band's lower corners are squared off by a strip of the same colour.
        var square = Add<Sprite>(band.node, "Square", new Vector2(0f, -dialogTitleHeight / 2f + cornerRadius / 2f), new Vector2(size.X, cornerRadius));
        square.Set(shapes, "white");
        square.color = Palette.seaDeep;
        square.depth = 2;
        frame.title = Fitted(band.node, "Title", title, TextStyle.Heading, Ink.Light, new Vector2(size.X - 140f, dialogTitleHeight - 16f), Vector2.Zero);
        if (onClose is not null)
            frame.close = CloseButton(band.node, new Vector2(size.X / 2f - 42f, 0f), onClose);
        frame.body = Group(card.node, "Body", new Vector2(0f, -dialogTitleHeight / 2f));
        return frame;
    }
}
