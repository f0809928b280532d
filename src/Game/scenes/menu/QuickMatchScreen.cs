/*
 * Lays out the career's quick matches in one row and wires each card to its game. Build makes the
 * screen with its QuickMatchLayer, then runs once through QuickMatchGames and gives each game a
 * button, filled from that game's data. The QuickMatchButton on the card handles presses, and the
 * layer keeps a list of these. The layer is registered last, when the list is complete.
 */
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The quick matches as a row of cards with the opponent's flag, points and price.</summary>
public static class QuickMatchScreen
{
    static readonly Vector2 cardSize = new(220f, 300f);
    const float gap = 20f;

    public static QuickMatchLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "QuickMatch");
        var layer = screen.node.AddComponent<QuickMatchLayer>();
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.CornerTitle(screen.node, "快速比赛");
        var games = QuickMatchGames.instance?.games ?? [];
        var row = Kit.Group(screen.node, "Games", new Vector2(0f, -30f));
        // Centre of the first card, so that the row is centred on the screen. Three games give
        // -(660 + 40) / 2 + 110 = -240, and the cards stand at -240, 0 and 240. With no games the
        // loop doesn't run and the value goes unused.
        var left = -(games.Count * cardSize.X + (games.Count - 1) * gap) / 2f + cardSize.X / 2f;
        for (var i = 0; i < games.Count; i++)
        {
            var g = games[i];
            // Declared ahead of the button because the press handler captures it, while the
            // component can only be added to the node that Kit.Button returns. Being local to the
            // loop body, each card's handler keeps its own b.
            QuickMatchButton? b = null;
            var kb = Kit.Button(row, Core.Tz.NameForIndex(i), "", ButtonStyle.Tile, new Vector2(left + i * (cardSize.X + gap), 0f), cardSize, () => b?.OnClick());
            var n = kb.node;
            b = n.AddComponent<QuickMatchButton>();
            var flag = Kit.Flag(n, "Flag", new Vector2(0f, 70f), 60f);
            flag.depth = 4;
            Core.GameConstants.SetFlag(flag, (int)g.country);
            b.label = Kit.Fitted(n, "Name", "", TextStyle.Heading, Ink.Dark, new Vector2(cardSize.X - 24f, 34f), new Vector2(0f, -10f));
            Kit.Text(n, "Points", g.pointsInMatch.ToString(CultureInfo.InvariantCulture) + " 分", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(0f, -50f));
            if (g.price > 0)
                Kit.Price(n, "Price", CurrencyType.coins, g.price, new Vector2(0f, -100f));
            else
                Kit.Text(n, "Free", "免费", TextStyle.Label, Ink.Sea, Pivot.Center, new Vector2(0f, -100f));
            var lockIcon = Kit.Icon(n, "Lock", "lock", new Vector2(cardSize.X / 2f - 26f, cardSize.Y / 2f - 26f), 32f, Palette.inkSoft);
            lockIcon.depth = 6;
            b.lockSprite = lockIcon.node;
            // Called once the label and the lock icon are assigned, so Init can rely on both.
            b.Init(g);
            layer.buttons.Add(b);
        }
        return ctx.Register(layer);
    }
}
