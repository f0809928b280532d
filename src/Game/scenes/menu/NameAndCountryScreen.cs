/*
 * Builds the card where the player types a name and picks a flag, bound to a PlayerSettingsLayer.
 * The carousel is filled from the country table in GameConstants, and flagOfItem records which
 * flag each item stands for, so an item's index is the link between the two. Done goes to the
 * layer, while the corner button just pops the screen.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The name-and-country screen: a name field and a carousel of the 25 flags on the right, the preview on the left.</summary>
public static class NameAndCountryScreen
{
    /// <summary>Node name of the screen; not the name the navigator skips when a screen above it closes.</summary>
    public const string nodeName = "PlayerSettings";

    static readonly Vector2 cardSize = new(540f, 520f);
    const float flagItemWidth = 150f;

    /// <summary>Width of the carousel's fade at its ends: the next flag shows only in part, so it fades out rather than being cut.</summary>
    const float flagFadeWidth = 64f;

    public static PlayerSettingsLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, nodeName);
        var layer = screen.node.AddComponent<PlayerSettingsLayer>();
        var card = Kit.Card(screen.node, "Card", Vector2.Zero, cardSize, CardStyle.Glass);
        // Puts the left edge half a card width left of the 75% line, so the card is centred in the
        // right half of the screen at different widths and the preview stays visible on the left.
        card.leftAnchor = AnchorEdge.At(0.75f, -cardSize.X / 2f);
        card.bottomAnchor = AnchorEdge.At(0.5f, -cardSize.Y / 2f);
        var n = card.node;
        Kit.Text(n, "Heading", "名字与国家", TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(0f, cardSize.Y / 2f - 50f));

        var preview = Kit.Group(n, "Preview", new Vector2(0f, cardSize.Y / 2f - 112f));
        var flag = Kit.Flag(preview, "Flag", new Vector2(-110f, 0f), 40f);
        flag.depth = 3;
        var who = preview.AddComponent<PlayerNameAndCountry>();
        who.flagSprite = flag;
        who.playerNameLabel = Kit.Fitted(preview, "Name", "", TextStyle.Heading, Ink.Sea, new Vector2(260f, 40f), new Vector2(-70f, 0f), Pivot.Left);
        layer.nameAndCountry = who;

        var input = Kit.TextField(n, "NameField", new Vector2(0f, 60f), cardSize.X - 80f, "输入你的名字", 16);
        layer.input = input;

        // The strip is 500 wide and an item 150, so about three and a third flags fit at a time.
        var flags = Kit.ItemCarousel(n, "Flags", new Vector2(0f, -80f), new Vector2(cardSize.X - 40f, 150f), flagItemWidth);
        flags.node.GetComponent<Panel>()!.clipSoftness = new Vector2(flagFadeWidth, 0f);
        // Without the constants table the carousel and flagOfItem both stay empty, and the rest of
        // the screen is still built.
        if (GameConstants.Instance is { } table)
            foreach (var country in table.countries)
            {
                var item = new Node(country.countryName);
                var tile = Kit.Rounded(item, "Tile", Vector2.Zero, new Vector2(flagItemWidth - 14f, 130f), Palette.panel, 12);
                tile.depth = 2;
                var sprite = Kit.Flag(tile.node, "Flag", new Vector2(0f, 14f), 60f);
                sprite.spriteName = country.spriteName;
                sprite.depth = 3;
                Kit.Fitted(tile.node, "Name", country.countryName, TextStyle.Caption, Ink.Dark, new Vector2(flagItemWidth - 24f, 26f), new Vector2(0f, -44f));
                WidgetCollider.On(tile.node);
                // Read before AddItem, so it is the index this item is about to get: 0 for the
                // first country. The local is declared inside the loop, so each tile's action
                // keeps its own number; reading items.Count in the lambda would give the final
                // count on a tap.
                var index = flags.items.Count;
                tile.node.AddComponent<KitButton>().action = () => flags.Select(index);
                flags.AddItem(item);
                // Has to gain one entry per AddItem, in the same order, because the position in
                // this list matches the carousel index.
                layer.flagOfItem.Add((int)country.flag);
            }
        layer.flags = flags;

        Kit.Button(n, "Done", "完成", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f + 56f), Kit.buttonSize, layer.OnDone, "check");
        // The layer keeps the back button's node, so it can show or hide it.
        layer.back = Kit.CornerBack(screen.node, MenuContext.Back).node;
        return ctx.Register(layer);
    }
}
