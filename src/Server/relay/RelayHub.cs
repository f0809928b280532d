/*
 * Relays binary messages between WebSocket clients that sit in the same room. A caller takes a
 * place with TryAdmit, awaits Serve for the life of the socket, then gives the place back with
 * Release. Serve runs a receive loop that passes complete messages to Handle: the first must be a
 * hello, which puts the client in the lobby of its application and version, and later ones go to
 * the room partners or to that lobby. A watchdog task, started by the constructor, kills silent
 * clients. Stop cancels one token that the loops and the watchdog share.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Relay;

/// <summary>The relay: serves each client's socket, keeps the lobbies and drops clients that break the bounds.</summary>
internal sealed class RelayHub : IAsyncDisposable
{
    static readonly TimeSpan closeTimeout = TimeSpan.FromSeconds(2);
    /// <summary>
    /// One array shared by the clients and queued unpooled, so no connection returns it to the
    /// pool; its bytes must not change.
    /// </summary>
    static readonly byte[] pong = RelayProtocolWriter.Op(RelayOp.Pong);

    readonly RelayLimits limits;
    readonly ILogger log;
    /// <summary>
    /// Guards the lobby table together with entering and leaving, so a lobby cannot be dropped
    /// between a client's lookup and its entry.
    /// </summary>
    readonly object lobbyGate = new();
    readonly Dictionary<(string appId, string appVersion), RelayLobby> lobbies = new();
    readonly ConcurrentDictionary<int, RelayConnection> connections = new();
    readonly ConcurrentDictionary<int, int> drops = new();
    readonly CancellationTokenSource stopping = new();
    readonly Task watchdog;
    readonly RelaySendBudget sendBudget;
    int nextActor;
    /// <summary>
    /// Counted apart from the connections, because a place is taken before a connection object
    /// exists.
    /// </summary>
    int admitted;

    public RelayHub(RelayLimits limits, ILogger<RelayHub> log)
    {
        this.limits = limits;
        this.log = log;
        // The query is lazy: an enumeration walks the connections present at that time, not the
        // empty set of construction.
        sendBudget = new RelaySendBudget(limits.sendQueueTotalBytes, limits.shortSendQueueBytes, connections.Select(c => c.Value));
        // Watch runs on this thread up to its first await and reads the limits there, so they must
        // be set before it starts.
        watchdog = Watch();
    }

    public int connectionCount => connections.Count;

    /// <summary>Bytes waiting in all send queues together.</summary>
    public long queuedBytes => sendBudget.bytes;

    /// <summary>Connections ended so far for breaking a bound, by their close code.</summary>
    public int Dropped(int closeCode) => drops.GetValueOrDefault(closeCode);

    /// <summary>Takes one of the connection places before the upgrade; false when all are taken. Each place taken
    /// is given back with <see cref="Release"/> once its connection is over.</summary>
    public bool TryAdmit()
    {
        // Counting first makes the check atomic. With a limit of 100, the next caller gets 101,
        // takes its increment back and is refused; a check before the increment could give the
        // last place to two callers.
        if (Interlocked.Increment(ref admitted) <= limits.maxConnections)
            return true;
        Interlocked.Decrement(ref admitted);
        return false;
    }

    public void Release() => Interlocked.Decrement(ref admitted);

    /// <summary>Runs one client until it leaves, breaks a bound or the server stops.</summary>
    public async Task Serve(WebSocket socket, CancellationToken aborted)
    {
        var connection = new RelayConnection(Interlocked.Increment(ref nextActor), socket, limits, sendBudget);
        connections[connection.actor] = connection;
        // Ends a pending receive when the request is aborted, the connection is killed or the hub
        // stops.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(aborted, connection.killed, stopping.Token);
        try
        {
            await ReceiveLoop(connection, linked.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
        finally
        {
            connections.TryRemove(connection.actor, out _);
            // Code 0 stands for a client that left, a broken socket or a server stop, none of
            // which counts as a drop.
            if (connection.closeCode != 0)
                drops.AddOrUpdate(connection.closeCode, 1, static (_, n) => n + 1);
            // Done before the close handshake, which can take 2 seconds in Close and 2 more in
            // AwaitClose, so the lobby does not keep a departed client that long.
            Detach(connection);
        }
        try
        {
            await connection.Close();
            // CloseSent means the server closed first and the client's close frame is still due;
            // if the client began, there is nothing to wait for.
            if (socket.State == WebSocketState.CloseSent)
                await AwaitClose(socket);
        }
        catch (TimeoutException)
        {
            socket.Abort();
        }
        if (connection.closeCode != 0)
            log.LogDebug("Relay client {Actor} dropped: {Reason}", connection.actor, connection.closeReason);
        connection.Dispose();
    }

    async Task ReceiveLoop(RelayConnection connection, CancellationToken token)
    {
        var socket = connection.socket;
        // One byte more than the largest message, so that an oversized one is seen without reading it all.
        var buffer = new byte[RelayProtocol.maxMessageBytes + 1];
        while (true)
        {
            var count = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(buffer.AsMemory(count), token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return;
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    connection.Fail(RelayProtocol.closeBadMessage, "text messages are not part of the protocol");
                    return;
                }
                // The sum of the fragments is bounded, not each one. At exactly the maximum, one
                // byte of room is left, so the next receive still has a non-empty buffer.
                count += result.Count;
                if (count > RelayProtocol.maxMessageBytes)
                {
                    connection.Fail((int)WebSocketCloseStatus.MessageTooBig, "message too big");
                    return;
                }
            }
            while (!result.EndOfMessage);

            var now = Environment.TickCount64;
            // Refreshed by a complete message, not by its fragments; the watchdog reads it on
            // another thread.
            Volatile.Write(ref connection.lastReceive, now);
            // Charged before parsing, so pings and malformed messages cost a token too.
            if (!connection.TakeToken(now))
            {
                connection.Fail(RelayProtocol.closeRateExceeded, "too many messages");
                return;
            }
            try
            {
                // The span points into the buffer that the next receive overwrites, so Handle must
                // copy whatever outlives the call.
                if (!Handle(connection, buffer.AsSpan(0, count)))
                    return;
            }
            catch (RelayProtocolException e)
            {
                connection.Fail(RelayProtocol.closeBadMessage, e.Message);
                return;
            }
        }
    }

    bool Handle(RelayConnection connection, ReadOnlySpan<byte> message)
    {
        var reader = new RelayProtocolReader(message);
        var op = reader.ReadOp();
        var lobby = connection.lobby;
        // Once the lobby is set, a second hello reaches the default case below and ends the
        // connection as a bad message.
        if (lobby is null)
            return op == RelayOp.Hello ? Hello(connection, ref reader) : throw new RelayProtocolException("hello expected");
        switch (op)
        {
            case RelayOp.RaiseEvent:
                var code = reader.ReadByte();
                if (reader.remaining > RelayProtocol.maxEventBytes)
                    throw new RelayProtocolException("event too large");
                var room = connection.room;
                // An event sent outside a room is dropped without penalty, and the connection goes
                // on.
                if (room is null)
                    break;
                var content = reader.Rest();
                foreach (var member in room.members)
                {
                    if (member == connection)
                        continue;
                    // Forwards are the relay's bulk: their buffers are pooled, so a match allocates nothing per event.
                    var forward = ArrayPool<byte>.Shared.Rent(RelayProtocol.eventHeaderBytes + content.Length);
                    // Each member gets its own buffer, since its connection returns it to the pool
                    // after sending. A rented array may be longer than asked, hence the separate
                    // length. If a member's queue is full, that member is killed and the sender
                    // carries on.
                    member.EnqueuePooled(forward, RelayProtocolWriter.WriteEvent(forward, code, connection.actor, content));
                }
                break;
            case RelayOp.Ping:
                reader.End();
                connection.Enqueue(pong);
                break;
            case RelayOp.JoinRandomRoom:
                var filter = reader.ReadText();
                reader.End();
                lobby.JoinRandom(connection, filter);
                break;
            case RelayOp.CreateRoom:
                var name = reader.ReadText();
                var levelName = reader.ReadText();
                var maxPlayers = reader.ReadByte();
                reader.End();
                lobby.Create(connection, name, levelName, maxPlayers);
                break;
            case RelayOp.LeaveRoom:
                reader.End();
                lobby.Leave(connection);
                break;
            default:
                throw new RelayProtocolException("unexpected message " + (byte)op);
        }
        return true;
    }

    bool Hello(RelayConnection connection, ref RelayProtocolReader reader)
    {
        // Another protocol version may lay out the rest differently: it is refused before anything else is read.
        if (reader.ReadByte() != RelayProtocol.version)
        {
            connection.Fail(RelayProtocol.closeRefused, "unsupported protocol version");
            return false;
        }
        var appId = reader.ReadText();
        var appVersion = reader.ReadText();
        reader.End();
        // An empty allow list admits any id except the empty one; a list holding just "a" refuses
        // "b".
        if (appId.Length == 0 || (limits.allowedAppIds.Count > 0 && !limits.allowedAppIds.Contains(appId)))
        {
            connection.Fail(RelayProtocol.closeRefused, "unknown application");
            return false;
        }
        lock (lobbyGate)
        {
            if (!lobbies.TryGetValue((appId, appVersion), out var lobby))
                lobbies.Add((appId, appVersion), lobby = new RelayLobby());
            lobby.Enter(connection);
            // Marks the hello as done: the watchdog stops applying the handshake limit, and Detach
            // knows there is a lobby to leave.
            connection.lobby = lobby;
        }
        connection.Enqueue(RelayProtocolWriter.JoinedLobby(connection.actor));
        return true;
    }

    void Detach(RelayConnection connection)
    {
        var lobby = connection.lobby;
        if (lobby is null)
            return;
        lock (lobbyGate)
        {
            // On true the lobby is taken out of the table, searched by reference because the
            // connection does not keep its key. Holding the gate across both steps keeps a new
            // client from entering in between.
            if (lobby.Exit(connection))
                foreach (var (key, value) in lobbies)
                    if (value == lobby)
                    {
                        lobbies.Remove(key);
                        break;
                    }
        }
    }

    /// <summary>After closing a client for a breach, reads (and drops) what it still sends until its close frame:
    /// closing the socket on unread data would reset the connection and could lose the close frame with its reason.</summary>
    static async Task AwaitClose(WebSocket socket)
    {
        var discard = new byte[RelayProtocol.maxMessageBytes];
        using var timeout = new CancellationTokenSource(closeTimeout);
        try
        {
            // One timeout covers the whole loop, so a client that keeps sending cannot prolong it.
            while ((await socket.ReceiveAsync(discard.AsMemory(), timeout.Token)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

    async Task Watch()
    {
        using var timer = new PeriodicTimer(limits.watchdogInterval);
        var handshake = (long)limits.handshakeTimeout.TotalMilliseconds;
        var heartbeat = (long)limits.heartbeatTimeout.TotalMilliseconds;
        var trim = new RelayMemoryTrim();
        try
        {
            while (await timer.WaitForNextTickAsync(stopping.Token))
            {
                var now = Environment.TickCount64;
                if (trim.Observe(Dropped(RelayProtocol.closeSendQueueFull), GC.GetTotalAllocatedBytes(), now))
                {
                    // Compacting, and returning every free page to the system.
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    log.LogDebug("Slow readers dropped and the server quiet: memory given back");
                }
                foreach (var connection in connections.Values)
                {
                    // Before the first message lastReceive equals the accept time, so both limits
                    // then run from the same moment. Kill cancels the pending receive and Serve
                    // does the cleanup; a repeated Kill on a later tick keeps the first code.
                    if (connection.lobby is null && now - connection.accepted > handshake)
                        connection.Kill(RelayProtocol.closeHandshakeTimeout, "no hello in time");
                    else if (now - Volatile.Read(ref connection.lastReceive) > heartbeat)
                        connection.Kill(RelayProtocol.closeHeartbeatTimeout, "silent for too long");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Ends every connection; the host calls it when it begins to stop, so open sockets do not hold it up.</summary>
    public void Stop()
    {
        try
        {
            stopping.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        Stop();
        // The watchdog waits on the token of this source, so it must have finished before the
        // source is disposed.
        await watchdog;
        stopping.Dispose();
    }
}

