/*
 * Drives the online screens through the real menu with MenuHost: tapping tiles, reading texts and
 * checking which layer is on top. The lobby test points the server address at a port with no
 * listener, so the search runs against a failing connection until Escape leaves it. The other test
 * checks that online play is locked at first. HostOptions.current is shared by the whole process,
 * so it is set before the menu is built and put back afterwards.
 */
using System.Net;
using System.Net.Sockets;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Online;

/// <summary>The online screens in the menu: a room opens the lobby, which keeps going with no server and is left by Escape.</summary>
public sealed class OnlineScreenTests
{
    /// <summary>A loopback port that nothing listens on.</summary>
    internal static int ClosedPort()
    {
        // Port 0 lets the system pick a free port. The number has to be read while the listener is
        // running, before Stop releases it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    [Fact]
    public void Without_a_server_the_lobby_keeps_searching_and_escape_leaves_it_with_the_coins_untouched()
    {
        var options = HostOptions.current;
        HostOptions.current = options with { serverUrl = "http://127.0.0.1:" + ClosedPort() };
        try
        {
            using var menu = new MenuHost();
            PlayerSettings.instance!.model.coins = 150;
            menu.nav.Push(menu.nav.GetObject<MultiplayerSelectLayer>(), true);
            menu.host.Frame(3);
            Assert.Equal("Entry: 50", menu.Text("Online/Rooms/Open/Entry"));
            Assert.Equal("Prize: +100", menu.Text("Online/Rooms/Open/Prize"));
            menu.Tap("Online/Rooms/Open");
            Assert.Equal("Lobby", menu.top);
            var flag = menu.Get<Volleyball.Engine.Widgets.Sprite>("Lobby/Card/OpponentFlag").spriteName;
            // Nine seconds is longer than the lobby's seven-second retry, so the search text has
            // to survive a reconnection. The opponent's flag must differ from the one noted before
            // the wait.
            menu.host.RunFor(9f);
            Assert.Equal("Looking for a match...", menu.Text("Lobby/Card/Status"));
            Assert.NotEqual(flag, menu.Get<Volleyball.Engine.Widgets.Sprite>("Lobby/Card/OpponentFlag").spriteName);
            menu.Escape(3);
            Assert.Equal("Online", menu.top);
            // Opening and leaving the lobby costs nothing; the entry fee of 50 is not taken while
            // no match has been found.
            Assert.Equal(150, PlayerSettings.instance!.model.coins);
            Assert.Equal(0, TzNetwork.instance.ConnectedPlayers());
        }
        finally
        {
            HostOptions.current = options;
        }
    }

    [Fact]
    public void The_home_tile_asks_for_the_first_stage_group_before_online_play_opens()
    {
        using var menu = new MenuHost();
        // The tap has to bring up the dialog instead of the Online screen. Only the start of its
        // text is compared, so the rest may change.
        menu.Tap("Skills/Column/Online");
        Assert.Equal(("Dialog", "Play to unlock"), (menu.top, menu.Text("Dialog/Frame/Card/TitleBand/Title")));
        Assert.StartsWith("Pass ", menu.Text("Dialog/Frame/Card/Body/Text"));
    }
}
