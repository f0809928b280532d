using System.Buffers.Binary;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>Events reach the other member untouched and in order, and a leaver's last events come before its leave.</summary>
public sealed class RelayForwardingTests : IAsyncLifetime
{
    TestServer server = null!;

    // The events below are sent as fast as the socket takes them, above the usual message rate.
    public async Task InitializeAsync() => server = await TestServer.Start(o => o.relay.messageBurst = 1000);

    public async Task DisposeAsync() => await server.DisposeAsync();

    internal static byte[] Frame(int sequence, int size = 16)
    {
        var frame = new byte[size];
        BinaryPrimitives.WriteInt32LittleEndian(frame, size);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), 1);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(8), 8);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(12), sequence);
        return frame;
    }

    [Fact]
    public async Task Events_go_to_the_other_member_only_in_order_and_unchanged()
    {
        var (host, guest) = await RawRelay.Pair(server.relayUri);
        await using var _ = host;
        await using var __ = guest;
        const int count = 300;
        var sending = Task.Run(async () =>
        {
            for (var i = 0; i < count; i++)
                await host.Raise((byte)(i % 3), Frame(i, 16 + i % 200));
        });
        for (var i = 0; i < count; i++)
        {
            var e = await guest.Expect(RelayOp.Event);
            Assert.Equal(host.actor, e.actor);
            Assert.Equal((byte)(i % 3), e.code);
            Assert.Equal(Frame(i, 16 + i % 200), e.content);
        }
        await sending;
        // Nothing came back to the sender, and the largest event still passes whole.
        await host.AssertAlive();
        var largest = new byte[RelayProtocol.maxEventBytes];
        largest[^1] = 0xAB;
        await host.Raise(1, largest);
        Assert.Equal(largest, (await guest.Expect(RelayOp.Event)).content);
    }

    [Fact]
    public async Task A_leaver_s_last_events_arrive_before_its_leave()
    {
        var (host, guest) = await RawRelay.Pair(server.relayUri);
        await using var _ = host;
        await using var __ = guest;
        for (var i = 0; i < 50; i++)
            await host.Raise(1, Frame(i));
        await host.Close();
        for (var i = 0; i < 50; i++)
            Assert.Equal(Frame(i), (await guest.Expect(RelayOp.Event)).content);
        Assert.Equal(host.actor, (await guest.Expect(RelayOp.PlayerLeft)).actor);
    }

    [Fact]
    public async Task A_peer_killed_mid_stream_leaves_after_the_events_that_reached_the_server()
    {
        var (host, guest) = await RawRelay.Pair(server.relayUri);
        await using var _ = host;
        await using var __ = guest;
        for (var i = 0; i < 50; i++)
            await host.Raise(1, Frame(i));
        host.Kill();
        // A cut connection may lose what was still on the wire, but what arrives comes in order, then the leave.
        var next = 0;
        RelayProtocolMessage message;
        while ((message = await guest.Next()).op == RelayOp.Event)
            Assert.Equal(Frame(next++), message.content);
        Assert.Equal((RelayOp.PlayerLeft, host.actor), (message.op, message.actor));
        await guest.AssertAlive();
    }
}
