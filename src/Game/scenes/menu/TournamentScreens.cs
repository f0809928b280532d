/*
 * Builds two linked screens: a row of tournament cards and the bracket they lead to. BuildBracket
 * has to run first, because BuildSelect hands its TournamentLayer to each card. Bracket geometry
 * comes from a few constants: SlotY gives the height of a slot or join, and Link draws one step of
 * the tree from it. The widgets go into lists on the layers, so the order in which they are added
 * is their index.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The three tournaments as cards with their medals, and the bracket screen each opens.</summary>
public static class TournamentScreens
{
    public const string selectName = "Tournaments", bracketName = "Bracket";
    static readonly Vector2 cardSize = new(320f, 380f);
    const float gap = 36f;

    /// <summary>Bracket geometry: slot size, the slots' column, the gap between slots and the x of each level's join.</summary>
    static readonly Vector2 slotSize = new(250f, 48f);
    /// <summary>
    /// Slot centres run from 210 down to 210 - 7 * 62 = -224. The slots' right edge is at -350 +
    /// 125 = -225, where the first lines begin.
    /// </summary>
    const float slotX = -350f, slotTop = 210f, slotStep = 62f, lineWidth = 4f;
    /// <summary>
    /// One entry per level, and its length sets how many levels are drawn. The values must rise
    /// from left to right, starting beyond the slots' right edge, or lines get a negative width.
    /// Three levels match the 8 slots, which halve to 4 and then 2.
    /// </summary>
    static readonly float[] joinX = [-170f, -40f, 90f];

    public static TournamentSelectLayer BuildSelect(MenuContext ctx, TournamentLayer bracket)
    {
        var (screen, layer) = TableTennisScreens.Screen<TournamentSelectLayer>(ctx, selectName, "锦标赛");
        var row = Kit.Group(screen.node, "Cards", new Vector2(0f, -30f));
        var types = Enum.GetValues<TournamentController.Tournaments>();
        for (var i = 0; i < types.Length; i++)
        {
            // Centres the cards with a step of 320 + 36 = 356; three types land at -356, 0 and
            // 356. Their order follows the enum's values.
            var at = new Vector2((i - (types.Length - 1) / 2f) * (cardSize.X + gap), 0f);
            layer.buttons.Add(SelectButton(row, types[i], at, bracket));
        }
        return ctx.Register(layer);
    }

    static TournamentSelectButton SelectButton(Node parent, TournamentController.Tournaments type, Vector2 at, TournamentLayer bracket)
    {
        // Captured by the click handler before the component can be added to the button's node; it
        // is read when the card is tapped.
        TournamentSelectButton? select = null;
        var b = Kit.Button(parent, type.ToString(), "", ButtonStyle.Tile, at, cardSize, () => select?.OnClick());
        var n = b.node;
        select = n.AddComponent<TournamentSelectButton>();
        select.tournamentType = type;
        select.tournamentLayer = bracket;
        // Friendly has no prerequisite. The others name the tournament whose enum value is one
        // lower, so the enum's numeric order is part of the rule: inserting or reordering values
        // changes what unlocks what. For Friendly the computed value is still stored, with this
        // flag false.
        select.usePrerequisit = type != TournamentController.Tournaments.Friendly;
        select.prerequisit = type - 1;
        var plate = Kit.Rounded(n, "Plate", new Vector2(0f, 60f), new Vector2(cardSize.X - 36f, 220f), Palette.panel, 16);
        plate.depth = 3;
        string[] tagIcons = ["users", "globe", "trophy"];
        // The three icons share one position on the plate and none is hidden here, so choosing
        // which to show is left to the user of the tags list.
        for (var t = 0; t < tagIcons.Length; t++)
        {
            var tag = Kit.Icon(plate.node, "Tag" + t, tagIcons[t], new Vector2(0f, 30f), 110f, t == 2 ? Palette.gold : Palette.sea);
            tag.depth = 4;
            select.tags.Add(tag);
        }
        select.title = Kit.Fitted(plate.node, "Title", "", TextStyle.Heading, Ink.Dark, new Vector2(cardSize.X - 60f, 40f), new Vector2(0f, -70f));
        select.title.bold = true;
        select.title.depth = 4;
        var medals = new (string name, Color colour)[] { ("Gold", Palette.gold), ("Silver", Palette.disabled), ("Bronze", Palette.coralPressed) };
        // Medal centres are at -90, 0 and 90, with the star 18 left of that point and the count
        // starting 4 right of it.
        for (var m = 0; m < medals.Length; m++)
        {
            var x = (m - 1) * 90f;
            Kit.Icon(n, medals[m].name + "Medal", "star", new Vector2(x - 18f, -110f), 34f, medals[m].colour).depth = 4;
            var count = Kit.Text(n, medals[m].name, "0", TextStyle.Heading, Ink.Light, Pivot.Left, new Vector2(x + 4f, -110f));
            count.depth = 4;
            // The position in the medals array decides the field, so the array and these branches
            // must be changed together, or a count appears beside the wrong medal.
            if (m == 0)
                select.gold = count;
            else if (m == 1)
                select.silver = count;
            else
                select.bronze = count;
        }
        // The price is looked up by the enum's number. A price of zero or less shows the "免费"
        // label in place of the coin price.
        var price = TournamentController.PriceForType((int)type);
        if (price > 0)
            Kit.Price(n, "Price", CurrencyType.coins, price, new Vector2(-10f, -158f));
        else
            Kit.Text(n, "Free", "免费", TextStyle.Label, Ink.Light, Pivot.Center, new Vector2(0f, -158f)).depth = 4;
        // The message has its own group at the card's centre, so it can be shown or hidden apart
        // from the text it holds.
        select.messageNode = Kit.Group(n, "Message", Vector2.Zero);
        select.message = Kit.Text(select.messageNode, "Text", "", TextStyle.Small, Ink.Light, Pivot.Center, Vector2.Zero);
        select.button = b;
        return select;
    }

    /// <summary>
    /// Builds the bracket with empty names and a price of 0, and hands the widgets to the
    /// TournamentLayer for filling in.
    /// </summary>
    public static TournamentLayer BuildBracket(MenuContext ctx)
    {
        // No title is passed because this screen makes its own band below, whose label the layer
        // can change.
        var (screen, layer) = TableTennisScreens.Screen<TournamentLayer>(ctx, bracketName, null);
        var band = Kit.Rounded(screen.node, "TitleBand", Vector2.Zero, new Vector2(760f, 60f), Palette.seaDeep.WithAlpha(0.88f), 24);
        band.depth = 2;
        Kit.PinTop(band, 24f);
        layer.title = Kit.Fitted(band.node, "Title", "", TextStyle.Title, Ink.Light, new Vector2(720f, 50f), Vector2.Zero);
        var board = Kit.Card(screen.node, "Board", new Vector2(-40f, -40f), new Vector2(1000f, 560f), CardStyle.Sea);
        var lines = Kit.Group(board.node, "Lines", Vector2.Zero);
        for (var level = 0; level < joinX.Length; level++)
        {
            // The number of lines halves per level: 8, 4, 2. In layer.tree the first level
            // therefore takes indices 0 to 7, the second 8 to 11 and the third 12 and 13.
            var count = 8 >> level;
            for (var i = 0; i < count; i++)
                layer.tree.Add(Link(lines, level, i));
        }
        // Flags are added from top to bottom, so index 0 is the top slot and matches index 0 of
        // the tree's first level.
        for (var slot = 0; slot < 8; slot++)
            layer.flags.Add(Slot(board.node, "Slot" + slot, new Vector2(slotX, SlotY(0, slot))));
        // The two finalists stand at 45 above and below the centre, level with y = 0, where the
        // last lines meet.
        var final = Kit.Group(board.node, "Final", new Vector2(300f, 0f));
        layer.finalName = Kit.Text(final, "Round", "Finals", TextStyle.Heading, Ink.Light, Pivot.Center, new Vector2(0f, 110f));
        layer.finalName.bold = true;
        layer.finalFlags.Add(Slot(final, "First", new Vector2(0f, 45f)));
        Kit.Text(final, "Versus", "VS", TextStyle.Title, Ink.Accent, Pivot.Center, new Vector2(0f, 0f)).bold = true;
        layer.finalFlags.Add(Slot(final, "Second", new Vector2(0f, -45f)));
        var play = Kit.Button(screen.node, "Play", "Play", ButtonStyle.Primary, Vector2.Zero, new Vector2(300f, 72f), layer.OnPlay);
        Kit.PinBottom(Kit.PinRight(play.targetWidget!, 40f), 24f);
        layer.playButtonLabel = play.label;
        // A child of the play button, so it follows the button's pinned place. At -210 the 110
        // wide chip ends at -155, which leaves 5 before the button's left edge at -150.
        layer.priceNode = Kit.Group(play.node, "PriceRow", new Vector2(-210f, 0f));
        var chip = Kit.Rounded(layer.priceNode, "Chip", Vector2.Zero, new Vector2(110f, 48f), Palette.panel, 24);
        chip.depth = 2;
        layer.price = Kit.Price(chip.node, "Price", CurrencyType.coins, 0, Vector2.Zero);
        return ctx.Register(layer);
    }

    /// <summary>Height of a slot of the given level: a match's lines meet between its two slots.</summary>
    static float SlotY(int level, int index)
    {
        // Number of first-level slots that feed this one, and the height returned is the middle of
        // that run. Level 1, index 0 covers slots 0 and 1: 210 - 0.5 * 62 = 179, halfway between
        // 210 and 148. Level 2, index 1 covers slots 4 to 7: 210 - 5.5 * 62 = -131.
        var span = 1 << level;
        var first = index * span;
        return slotTop - (first + (span - 1) / 2f) * slotStep;
    }

    static TournamentLayer.TreeLink Link(Node parent, int level, int index)
    {
        // The first level starts at the slots' right edge, later ones at the previous level's
        // join, so the horizontal lines connect.
        var fromX = level == 0 ? slotX + slotSize.X / 2f : joinX[level - 1];
        var toX = joinX[level];
        var y = SlotY(level, index);
        // Index / 2 sends neighbours 0 and 1 to the same join, 2 and 3 to the next. The last level
        // has no further slot height to aim for, so its lines at 117 and -131 both run to 0, the
        // final's centre.
        var partnerY = level == joinX.Length - 1 ? 0f : SlotY(level + 1, index / 2);
        var h = Kit.Add<Sprite>(parent, "H" + level + "-" + index, new Vector2((fromX + toX) / 2f, y), new Vector2(toX - fromX, lineWidth));
        // The extra line width lengthens the line by half its thickness at both ends, which fills
        // the corners. For level 0, index 0 it spans 210 to 179, so its height is 31 + 4 = 35.
        var v = Kit.Add<Sprite>(parent, "V" + level + "-" + index, new Vector2(toX, (y + partnerY) / 2f), new Vector2(lineWidth, MathF.Abs(partnerY - y) + lineWidth));
        foreach (var s in new[] { h, v })
        {
            s.Set(Kit.shapes, "white");
            s.depth = 2;
        }
        return new TournamentLayer.TreeLink { horizontal = h, vertical = v };
    }

    /// <summary>A slot: its background fades on its own, the flag and the name above it stay readable.</summary>
    static TournamentLayer.Flag Slot(Node parent, string name, Vector2 at)
    {
        var slot = Kit.Group(parent, name, at);
        var bck = Kit.Rounded(slot, "Background", Vector2.Zero, slotSize, Palette.sea, 14);
        bck.depth = 3;
        var flag = Kit.Flag(slot, "Flag", new Vector2(-slotSize.X / 2f + 32f, 0f), 28f);
        flag.depth = 5;
        var label = Kit.Fitted(slot, "Name", "", TextStyle.Label, Ink.Light, new Vector2(slotSize.X - 80f, 32f), new Vector2(-slotSize.X / 2f + 62f, 0f), Pivot.Left);
        label.depth = 5;
        return new TournamentLayer.Flag { flag = flag, bck = bck, name = label };
    }
}
