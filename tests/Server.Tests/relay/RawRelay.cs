using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>A bare protocol client for the relay tests: sends any bytes and reads replies one by one.</summary>
sealed class RawRelay : IAsyncDisposable
{
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);

    readonly ClientWebSocket socket = new();
    readonly byte[] buffer = new byte[RelayProtocol.maxMessageBytes * 2];

    public int actor { get; private set; }

    /// <summary>Pongs are passed over by <see cref="Next"/>, for clients that ping in the background.</summary>
    public bool skipPongs { get; set; }

    public static async Task<RawRelay> Open(Uri relay)
    {
        var client = new RawRelay();
        await client.socket.ConnectAsync(relay, new CancellationTokenSource(wait).Token);
        return client;
    }

    /// <summary>Connects and says hello; returns once the lobby is joined.</summary>
    public static async Task<RawRelay> Lobby(Uri relay, string appId = "app-id", string version = "1.0")
    {
        var client = await Open(relay);
        await client.Send(RelayProtocolWriter.Hello(appId, version));
        client.actor = (await client.Expect(RelayOp.JoinedLobby)).actor;
        return client;
    }

    /// <summary>Two clients seated in one room: the first creates it, the second joins it at random.</summary>
    public static async Task<(RawRelay host, RawRelay guest)> Pair(Uri relay, string level = "level")
    {
        var host = await Lobby(relay);
        await host.Send(RelayProtocolWriter.CreateRoom("", level, 2));
        await host.Expect(RelayOp.JoinedRoom);
        var guest = await Lobby(relay);
        await guest.Send(RelayProtocolWriter.JoinRandomRoom(level));
        await guest.Expect(RelayOp.JoinedRoom);
        await host.Expect(RelayOp.PlayerJoined);
        return (host, guest);
    }

    readonly SemaphoreSlim sending = new(1);

    public async Task Send(byte[] message, WebSocketMessageType type = WebSocketMessageType.Binary)
    {
        await sending.WaitAsync();
        try
        {
            await socket.SendAsync(message, type, true, new CancellationTokenSource(wait).Token);
        }
        finally
        {
            sending.Release();
        }
    }

    public Task Raise(byte code, byte[] content) => Send(RelayProtocolWriter.RaiseEvent(code, content));

    /// <summary>Pings every <paramref name="interval"/> until <paramref name="stop"/> is cancelled.</summary>
    public async Task PingUntil(TimeSpan interval, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await Send(RelayProtocolWriter.Op(RelayOp.Ping));
                await Task.Delay(interval, stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public async Task<RelayProtocolMessage> Next()
    {
        while (true)
        {
            var message = await NextAny();
            if (!skipPongs || message.op != RelayOp.Pong)
                return message;
        }
    }

    async Task<RelayProtocolMessage> NextAny()
    {
        using var timeout = new CancellationTokenSource(wait);
        var count = 0;
        ValueWebSocketReceiveResult result;
        do
        {
            result = await socket.ReceiveAsync(buffer.AsMemory(count), timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close)
                throw new InvalidOperationException($"closed: {socket.CloseStatus} {socket.CloseStatusDescription}");
            count += result.Count;
        }
        while (!result.EndOfMessage);
        return RelayProtocolMessage.Parse(buffer.AsSpan(0, count));
    }

    public async Task<RelayProtocolMessage> Expect(RelayOp op)
    {
        var message = await Next();
        Assert.Equal(op, message.op);
        return message;
    }

    /// <summary>The next message is a pong to our ping: the connection is alive and nothing else was waiting.</summary>
    public async Task AssertAlive()
    {
        await Send(RelayProtocolWriter.Op(RelayOp.Ping));
        await Expect(RelayOp.Pong);
    }

    /// <summary>Reads until the server closes; the close code, or null when the connection was cut without one.</summary>
    public async Task<int?> Closed()
    {
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer.AsMemory(), timeout.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return (int?)socket.CloseStatus;
            }
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    /// <summary>Cuts the connection without a close handshake, as a killed process would.</summary>
    public void Kill() => socket.Abort();

    public async Task Close()
    {
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", new CancellationTokenSource(wait).Token);
    }

    public ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        return ValueTask.CompletedTask;
    }
}
