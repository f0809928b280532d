using System.Net;
using System.Net.Sockets;
using Volleyball.Engine.Relay;
using Volleyball.Server.Bench;
using Volleyball.Server.Platform;
using Volleyball.Server.Tests.Platform;

namespace Volleyball.Server.Tests.Relay;

/// <summary>Connections never use up the open-file limit: past its connection limit the server refuses, and its
/// matches play on.</summary>
public sealed class RelayOpenFileTests
{
    /// <summary>Low enough that a few hundred sockets would use it up.</summary>
    const int openFileLimit = 640;

    [Theory]
    [InlineData(20000, 1024L, 130, 479, 159)]
    [InlineData(300, 1024L, 130, 300, 159)]
    [InlineData(20000, 1048576L, 200, 20000, ConnectionBudget.maxHttp)]
    [InlineData(20000, 300L, 130, 0, 1)]
    public void The_relay_gets_what_the_open_file_limit_leaves_after_the_reserve_and_http(int configured, long limit, int inUse, int relay, int http)
    {
        var budget = ConnectionBudget.For(configured, limit, inUse);
        Assert.Equal((relay, http), (budget.relay, budget.http));
        Assert.Contains(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), budget.reason);
    }

    [Fact]
    public void Without_a_known_open_file_limit_the_setting_stands()
    {
        var budget = ConnectionBudget.For(20000, null, 0);
        Assert.Equal((20000, (int?)null), (budget.relay, budget.http));
    }

    [Fact]
    public async Task Under_a_low_open_file_limit_connections_past_the_limit_are_refused_and_a_match_plays_on()
    {
        if (!OperatingSystem.IsLinux())
            return;
        await using var server = await ChildServer.Start(openFileLimit);
        Assert.InRange(server.relayLimit, 50, openFileLimit - ConnectionBudget.reserve);
        var (host, guest) = await RawRelay.Pair(server.relayUri);
        await using var _ = host;
        await using var __ = guest;

        // A crowd well past the limit: the relay takes what it may and refuses the rest before the upgrade.
        var crowdSize = server.relayLimit + 100;
        await using (var crowd = await RelayCrowd.Open(server.relayUri, crowdSize))
        {
            Assert.Equal((server.relayLimit - 2, crowdSize - server.relayLimit + 2, 0), (crowd.result.seated, crowd.result.refused, crowd.result.failed));
            await host.Raise(1, [1]);
            Assert.Equal([1], (await guest.Expect(RelayOp.Event)).content);
        }

        // Bare sockets past every descriptor the process has: the server turns them away and stays up.
        var flood = new List<TcpClient>();
        try
        {
            for (var i = 0; i < openFileLimit + 100; i++)
            {
                var socket = new TcpClient();
                flood.Add(socket);
                await socket.ConnectAsync(server.baseUri.Host, server.baseUri.Port);
            }
            await guest.Raise(2, [2]);
            Assert.Equal([2], (await host.Expect(RelayOp.Event)).content);
        }
        finally
        {
            foreach (var socket in flood)
                socket.Dispose();
        }
        Assert.True(server.alive);

        // Once the crowd and the flood have gone, newcomers are seated again.
        var (late, later) = await RawRelay.Pair(server.relayUri, "after");
        await using var ___ = late;
        await using var ____ = later;
        await late.Raise(3, [3]);
        Assert.Equal([3], (await later.Expect(RelayOp.Event)).content);
        await host.AssertAlive();
    }

    [Fact]
    public async Task Past_the_http_total_a_connection_is_refused_with_503_even_from_a_fresh_address()
    {
        if (!OperatingSystem.IsLinux())
            return;
        await using var server = await ChildServer.Start(openFileLimit);
        var (total, perAddress) = server.httpLimit;
        Assert.InRange(perAddress, 1, total / 2);
        var held = new List<TcpClient>();
        try
        {
            // Several addresses, each within its share, fill the total between them.
            for (var i = 0; i < total; i++)
                held.Add(await HttpConnectionTests.Connect(server.baseUri, IPAddress.Parse($"127.0.0.{2 + i / perAddress}")));
            Assert.All(await Task.WhenAll(held.Select(c => HttpConnectionTests.Read(c, TimeSpan.FromMilliseconds(300)))), Assert.Empty);
            using var late = await HttpConnectionTests.Connect(server.baseUri, IPAddress.Parse("127.0.1.1"));
            var reply = await HttpConnectionTests.Read(late, TimeSpan.FromSeconds(3));
            Assert.StartsWith("HTTP/1.1 503", reply);
            Assert.EndsWith("the server holds all the connections it can", reply);
        }
        finally
        {
            foreach (var c in held)
                c.Dispose();
        }
    }
}
