/*
 * Builds the matchmaking screen and binds its widgets to a MultiplayerLobbyLayer, which gets the
 * flags, the name, three record values and the status line to update. The player stands on the
 * left half of one card and the opponent on the right, mirrored about the centre. Record makes
 * each caption with its value. The returned layer is what the online screen needs to open the
 * lobby.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Online;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The matchmaking screen: the player's card and record, the searched-for opponent whose flag keeps turning, and the status line.</summary>
public static class LobbyScreen
{
    static readonly Vector2 cardSize = new(920f, 430f);
    /// <summary>
    /// Distance of each player's column from the card's centre: the player at -230, the opponent at
    /// 230.
    /// </summary>
    const float sideX = 230f;

    public static MultiplayerLobbyLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Lobby");
        var layer = screen.node.AddComponent<MultiplayerLobbyLayer>();
        Kit.CornerBack(screen.node, layer.OnBack);
        Kit.ScreenTitle(screen.node, "寻找对手");

        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -10f), cardSize, CardStyle.Glass);
        var n = card.node;
        layer.myFlag = Kit.Flag(n, "MyFlag", new Vector2(-sideX, 110f), 90f);
        layer.myFlag.depth = 4;
        layer.playerName = Kit.Fitted(n, "Name", "", TextStyle.Heading, Ink.Dark, new Vector2(340f, 44f), new Vector2(-sideX, 30f));
        layer.playerName.bold = true;
        // The three records sit 110 apart around the player's column, at -340, -230 and -120.
        layer.wins = Record(n, "Wins", "胜场", -sideX - 110f);
        layer.winPercent = Record(n, "WinPercent", "胜率", -sideX);
        layer.score = Record(n, "Score", "积分", -sideX + 110f);

        Kit.Text(n, "Versus", "VS", TextStyle.Display, Ink.Accent, Pivot.Center, new Vector2(0f, 60f)).bold = true;

        layer.opponentFlag = Kit.Flag(n, "OpponentFlag", new Vector2(sideX, 110f), 90f);
        layer.opponentFlag.depth = 4;
        Kit.Text(n, "OpponentName", "?", TextStyle.Heading, Ink.Soft, Pivot.Center, new Vector2(sideX, 30f)).bold = true;
        Kit.Text(n, "OpponentCaption", "对手", TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(sideX, -20f));

        layer.text = Kit.Fitted(n, "Status", "", TextStyle.Body, Ink.Sea, new Vector2(cardSize.X - 80f, 40f), new Vector2(0f, -120f));
        // Cancel and the corner back button both call the layer's OnBack, so leaving the search
        // takes one path.
        Kit.Button(n, "Cancel", "取消", ButtonStyle.Secondary, new Vector2(0f, -175f), new Vector2(200f, 56f), layer.OnBack, "close");
        return ctx.Register(layer);
    }

    /// <summary>
    /// Places a fixed caption with its value 35 below it, and returns only the value label, since
    /// that is the part the layer rewrites.
    /// </summary>
    static Label Record(Node parent, string name, string caption, float x)
    {
        Kit.Text(parent, name + "Caption", caption, TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(x, -25f));
        var value = Kit.Text(parent, name, "0", TextStyle.Heading, Ink.Dark, Pivot.Center, new Vector2(x, -60f));
        value.bold = true;
        return value;
    }
}
