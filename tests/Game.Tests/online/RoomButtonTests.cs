/*
 * Clicks a MultiplayerSelectButton bound to a lobby on an inactive node and reads the outcome from
 * the lobby's fields. An entry cost above the player's coins leaves gameType at Server; an
 * affordable one sets FindMatch and copies the button's room, cost, prize and arena into the
 * lobby.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>Room buttons open the lobby for their room only when the player has the entry coins.</summary>
public sealed class RoomButtonTests
{
    [Fact]
    public void A_room_button_opens_the_lobby_only_when_the_entry_is_affordable()
    {
        _ = new HeadlessHost();
        var network = new PairedNetwork();
        var lobbyNode = new Node("Lobby");
        lobbyNode.SetActive(false);
        var lobby = lobbyNode.AddComponent<MultiplayerLobbyLayer>();
        lobby.network = network;
        var coins = PlayerSettings.instance!.model.coins;

        // Only cost and room vary; the prize of 40 and arena 2 are fixed here and expected again
        // in the lobby below.
        MultiplayerSelectButton Button(int cost, MultiplayerRoomType room)
        {
            var b = new Node("Room").AddComponent<MultiplayerSelectButton>();
            (b.entryCost, b.winPrize, b.room, b.arena, b.lobbyLayer) = (cost, 40, room, 2, lobby);
            b.entryLabel = new Node("Entry").AddComponent<Label>();
            return b;
        }

        // One coin too many is the smallest cost that must be refused.
        Button(coins + 1, MultiplayerRoomType.Elite).OnClick();
        Assert.Equal(MultiplayerLobbyLayer.GameType.Server, lobby.gameType);

        var free = Button(0, MultiplayerRoomType.Pro);
        free.OnClick();
        Assert.Equal(MultiplayerLobbyLayer.GameType.FindMatch, lobby.gameType);
        Assert.Equal((MultiplayerRoomType.Pro, 0, 40, 2), (lobby.roomType, lobby.entryCost, lobby.winPrize, lobby.arena));
        Assert.Equal(coins, PlayerSettings.instance.model.coins);
        network.Detach();
    }
}
