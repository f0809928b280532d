/*
 * Builds the room choice for online play from the rooms table, one tile per entry, and a separate
 * button for two players on one device. Each tile carries a MultiplayerSelectButton with its
 * room's cost, prize and arena, plus the lobby and shop it may lead to. After registering the
 * screen, Build also adds the online button and a lock mark to a tile that already exists on the
 * skills screen. The shop and skill layers are looked up in the navigator, so they have to be
 * registered beforehand.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Online;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The room choice of online play: a card for each room with its entry, prize and beach, and two players on one device.</summary>
public static class OnlineScreen
{
    /// <summary>One room: who meets there, what it costs, what it pays (coins) and where it is played.</summary>
    public readonly record struct Room(MultiplayerRoomType type, string title, string caption, string icon, int entryCost, int winPrize, int arena);

    /// <summary>
    /// Order here is the order of the tiles from left to right, and a new entry widens the row by
    /// itself. In each room the prize is twice the entry cost, for example 50 in and 100 out.
    /// </summary>
    public static readonly Room[] rooms =
    [
        new(MultiplayerRoomType.Open, "公开赛", "所有人都能参加", "users", 50, 100, 0),
        new(MultiplayerRoomType.Pro, "职业赛", "高手过招", "star", 200, 400, 1),
        new(MultiplayerRoomType.Elite, "精英赛", "只为最强者", "trophy", 1000, 2000, 2),
    ];

    static readonly Vector2 cardSize = new(300f, 340f);
    const float gap = 30f;

    public static MultiplayerSelectLayer Build(MenuContext ctx, MultiplayerLobbyLayer lobby)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Online");
        var layer = screen.node.AddComponent<MultiplayerSelectLayer>();
        layer.lobbyLayer = lobby;
        // Stays null when no ShopLayer is registered yet; the same value is then passed on to each
        // room's button.
        layer.shop = ctx.navigator.GetObject<Economy.ShopLayer>()?.node;
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.ScreenTitle(screen.node, "在线对战");

        var row = Kit.Group(screen.node, "Rooms", new Vector2(0f, 10f));
        // One node serves as both table and multiplayerRoomSelect, so hiding either hides all the
        // room tiles.
        layer.table = row;
        layer.multiplayerRoomSelect = row;
        // Centre of the first tile when the row is centred on 0. Three tiles and two gaps take
        // 960, so it is -480 + 150 = -330, and the others follow at 0 and 330.
        var left = -(rooms.Length * cardSize.X + (rooms.Length - 1) * gap) / 2f + cardSize.X / 2f;
        for (var i = 0; i < rooms.Length; i++)
        {
            var r = rooms[i];
            // The tile gets no action of its own; the room's details go to the
            // MultiplayerSelectButton added to the same node below.
            var tile = Kit.Button(row, r.type.ToString(), "", ButtonStyle.Tile, new Vector2(left + i * (cardSize.X + gap), 0f), cardSize, null);
            var n = tile.node;
            Kit.Icon(n, "Icon", r.icon, new Vector2(0f, 100f), 64f, Palette.sea).depth = 3;
            Kit.Text(n, "Title", r.title, TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(0f, 30f)).depth = 3;
            Kit.Text(n, "Caption", r.caption, TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(0f, -12f)).depth = 3;
            var button = n.AddComponent<MultiplayerSelectButton>();
            button.room = r.type;
            button.entryCost = r.entryCost;
            button.winPrize = r.winPrize;
            button.arena = r.arena;
            button.lobbyLayer = lobby;
            button.shop = layer.shop;
            // Entry and prize labels start empty, and the button component holds them next to the
            // amounts they are meant to show.
            button.entryLabel = Kit.Text(n, "Entry", "", TextStyle.Body, Ink.Dark, Pivot.Center, new Vector2(0f, -70f));
            button.entryLabel.depth = 3;
            Kit.ColourIcon(n, "EntryCoin", "coin", new Vector2(110f, -70f), 28f).depth = 3;
            button.winLabel = Kit.Text(n, "Prize", "", TextStyle.Body, Ink.Gold, Pivot.Center, new Vector2(0f, -115f));
            button.winLabel.bold = true;
            button.winLabel.depth = 3;
            Kit.ColourIcon(n, "PrizeCoin", "coin", new Vector2(110f, -115f), 28f).depth = 3;
        }
        var split = Kit.Button(screen.node, "SplitScreen", "双人同屏", ButtonStyle.Secondary, Vector2.Zero, new Vector2(260f, 60f), layer.StartSplitScreen, "users");
        Kit.PinBottom(split.targetWidget!, 40f);
        ctx.Register(layer);
        AddMenuTile(ctx);
        return layer;
    }

    /// <summary>The home screen's online tile opens the room choice once the first stage group is passed.</summary>
    static void AddMenuTile(MenuContext ctx)
    {
        // With no skill layer registered, or no node named "Online" under it, there is nothing to
        // extend and the menu is left as it is.
        if (ctx.navigator.GetObject<Development.SkillLayer>()?.node.FindDeep("Online") is not { } tile)
            return;
        var button = tile.AddComponent<MultiplayerButton>();
        var size = tile.GetComponent<Widget>()!.size;
        // Centres the lock 16 in from the tile's top and right edges, using the tile's real size
        // so it follows a change of layout.
        var mark = Kit.Icon(tile, "Lock", "lock", new Vector2(size.X / 2f - 16f, size.Y / 2f - 16f), 20f, Palette.inkSoft);
        mark.depth = 6;
        button.lockMark = mark.node;
    }
}
