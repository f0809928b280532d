/*
 * Builds the stage menu's widgets and hands the StageMenu component two hooks for filling it
 * later. The makeButton hook creates the card for one index through BuildButton, and arrange
 * spaces the cards that exist so far. BuildButton stores the widgets it makes in a StageButton,
 * with texts empty or at a starting value, so showing a match means writing to those fields and
 * not rebuilding the card.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The matches of one stage group as a row of cards: flags, scores, prize and the action of each match.</summary>
public static class StageMenuScreen
{
    static readonly Vector2 cardSize = new(250f, 360f);
    /// <summary>
    /// Distance between neighbouring card centres: the 250 wide card plus a gap of 22, so it has to
    /// grow with cardSize.
    /// </summary>
    const float itemWidth = 272f;

    public static StageMenu Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "StageMenu");
        var menu = screen.node.AddComponent<StageMenu>();
        Kit.CornerBack(screen.node, MenuContext.Back);
        menu.title = Kit.CornerTitle(screen.node, "");

        var row = Kit.Group(screen.node, "Stages", new Vector2(0f, -30f));
        // The card goes into a wrapper group at the row's origin; arrange moves that wrapper,
        // reaching it as the parent of the StageButton's node.
        menu.makeButton = i => BuildButton(Kit.Group(row, Core.Tz.NameForIndex(i), Vector2.Zero));
        // A group's matches stand side by side, centred, in their order.
        menu.arrange = count =>
        {
            // With three matches the offsets are -272, 0 and 272; with two they are -136 and 136.
            // The row is centred for the count passed in, while the loop runs over the buttons
            // that exist.
            for (var i = 0; i < menu.buttons.Count; i++)
                menu.buttons[i].node.parent!.localPosition = new Vector3((i - (count - 1) / 2f) * itemWidth, 0f, 0f);
        };
        return ctx.Register(menu);
    }

    static StageButton BuildButton(Node item)
    {
        // Declared before the card because the click handler captures it, while the component can
        // be added once the card's node exists. The handler reads the variable at tap time, when
        // it is set.
        StageButton? b = null;
        // The whole card answers a tap; its action button sits on top of it.
        var card = Kit.Button(item, "Card", "", ButtonStyle.Tile, Vector2.Zero, cardSize, () => b?.OnClick());
        var n = card.node;
        b = n.AddComponent<StageButton>();
        b.whiteColor = Palette.inkSoft;
        b.blueColor = Palette.sea;
        b.title = Kit.Fitted(n, "Title", "", TextStyle.Heading, Ink.Dark, new Vector2(cardSize.X - 30f, 36f), new Vector2(0f, 130f));
        b.titleBottom = Kit.Fitted(n, "TitleBottom", "", TextStyle.Label, Ink.Soft, new Vector2(cardSize.X - 30f, 30f), new Vector2(0f, -70f));

        var flags = Kit.Group(n, "Flags", new Vector2(0f, 50f));
        b.flagsNode = flags;
        // Side 0 is the player on the left and side 1 the opponent on the right. The side also
        // indexes b.opponents, which must already hold two entries when the component is added.
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -70f : 70f;
            var flag = Kit.Flag(flags, side == 0 ? "Player" : "Opponent", new Vector2(x, 12f), 44f);
            flag.depth = 4;
            b.opponents[side].flag = flag;
            b.opponents[side].score = Kit.Text(flags, side == 0 ? "PlayerScore" : "OpponentScore", "0", TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(x, -42f));
        }
        b.vsLabel = Kit.Text(flags, "Vs", "VS", TextStyle.Heading, Ink.Soft, Pivot.Center, new Vector2(0f, 12f));

        var cup = Kit.Icon(n, "Cup", "trophy", new Vector2(0f, 128f), 44f, Palette.gold);
        cup.depth = 5;
        b.cupNode = cup.node;
        var lockIcon = Kit.Icon(n, "Lock", "lock", new Vector2(0f, 40f), 64f, Palette.inkSoft);
        lockIcon.depth = 5;
        b.lockNode = lockIcon.node;

        var prize = Kit.Group(n, "Prize", new Vector2(0f, -24f));
        b.prizeNode = prize;
        Kit.Icon(prize, "Coin", "coin", new Vector2(-34f, 0f), 28f, Palette.gold).depth = 4;
        b.prizeLabel = Kit.Text(prize, "Amount", "", TextStyle.Label, Ink.Gold, Pivot.Left, new Vector2(-14f, 0f));

        // Runs the same OnClick as the card beneath; here b is already set, so the method is
        // passed directly.
        var action = Kit.Button(n, "Action", "", ButtonStyle.Primary, new Vector2(0f, -128f), new Vector2(cardSize.X - 40f, 56f), b.OnClick);
        action.label!.fontSize = TypeScale.label;
        b.buttonNode = action.node;
        b.buttonLabel = action.label;
        return b;
    }
}
