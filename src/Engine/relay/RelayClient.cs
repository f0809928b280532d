namespace Volleyball.Engine.Relay;

/// <summary>The game's client of the relay server: connect to a lobby, join or create a two-player room and
/// exchange events with the other player.</summary>
/// <remarks>No call blocks: the connection runs on background tasks, and what arrives waits in a queue until
/// <see cref="Poll"/>, called once a frame on the main thread, updates the state and raises the callbacks. The
/// client is a plain object, so a connection and its room outlive scene loads.</remarks>
public sealed class RelayClient : IDisposable
{
    RelayLink? link;
    readonly List<int> others = new();

    /// <summary>The clock of the connect time, the pings and the silence: the engine's wall clock, which a headless
    /// host moves by hand. Read at <see cref="Connect"/>.</summary>
    public TimeProvider clock { get; set; } = WallClock.time;

    /// <summary>Time allowed for the connection to open.</summary>
    public TimeSpan connectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>A quiet client pings this often, so the server knows it is alive.</summary>
    public TimeSpan pingInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>A server silent for this long counts as gone.</summary>
    public TimeSpan silenceTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public RelayClientState state { get; private set; }

    /// <summary>Connected and in the lobby or a room: rooms can be joined and created.</summary>
    public bool isConnectedAndReady => state is RelayClientState.InLobby or RelayClientState.InRoom;

    /// <summary>This client's player number on the server; 0 until the lobby is joined.</summary>
    public int actor { get; private set; }

    public string roomName { get; private set; } = "";

    /// <summary>The other players in the room, by player number, in order of arrival.</summary>
    public IReadOnlyList<int> otherPlayers => others;

    /// <summary>Why the last connection ended; empty while connected.</summary>
    public string disconnectReason { get; private set; } = "";

    public event Action? joinedLobby;
    public event Action? joinedRoom;
    public event Action? randomJoinFailed;
    public event Action<string>? createRoomFailed;
    public event Action? leftRoom;
    public event Action<int>? playerJoined;
    public event Action<int>? playerLeft;

    /// <summary>The connection ended by itself (not through <see cref="Disconnect"/>), with the reason.</summary>
    public event Action<string>? disconnected;

    /// <summary>An event from another player: its code, its content and the sender's player number.</summary>
    public event Action<byte, byte[], int>? eventReceived;

    /// <summary>Starts connecting to the relay at <paramref name="server"/> (ws://host:port/relay); false when already
    /// connected or when an identifier is too long. Only clients of equal application id and version meet.</summary>
    public bool Connect(Uri server, string appId, string appVersion)
    {
        if (state != RelayClientState.Disconnected || appId.Length == 0)
            return false;
        byte[] hello;
        try
        {
            hello = RelayProtocolWriter.Hello(appId, appVersion);
        }
        catch (ArgumentException)
        {
            return false;
        }
        link = new RelayLink(server, hello, clock, connectTimeout, pingInterval, silenceTimeout);
        state = RelayClientState.Connecting;
        disconnectReason = "";
        return true;
    }

    /// <summary>Leaves at once: events raised before still go out, then the connection closes in the background.
    /// Nothing of that connection is reported any more.</summary>
    public void Disconnect()
    {
        link?.Stop();
        link = null;
        Reset("disconnected");
    }

    /// <summary>Asks for a seat in a room of the given level name (any room when empty); the answer is
    /// <see cref="joinedRoom"/> or <see cref="randomJoinFailed"/>.</summary>
    public bool JoinRandomRoom(string? levelName) =>
        isConnectedAndReady && Queue(() => RelayProtocolWriter.JoinRandomRoom(levelName ?? ""));

    /// <summary>Asks for a new room; without a name the server names it, and may seat the client in a waiting room
    /// of the same level name instead. At most two players share a room.</summary>
    public bool CreateRoom(string? name, string? levelName, int maxPlayers) =>
        isConnectedAndReady && Queue(() => RelayProtocolWriter.CreateRoom(name ?? "", levelName ?? "", maxPlayers));

    public bool LeaveRoom() =>
        state == RelayClientState.InRoom && Queue(() => RelayProtocolWriter.Op(RelayOp.LeaveRoom));

    /// <summary>Sends an event to the other player of the room, reliably and in order; false outside a room or
    /// when the content is larger than a message can carry.</summary>
    public bool RaiseEvent(byte code, ReadOnlySpan<byte> content)
    {
        if (state != RelayClientState.InRoom || content.Length > RelayProtocol.maxEventBytes)
            return false;
        link!.Send(RelayProtocolWriter.RaiseEvent(code, content));
        return true;
    }

    /// <summary>Takes in what arrived since the last call: updates the state and raises the callbacks, in order.</summary>
    public void Poll()
    {
        var current = link;
        while (current is not null && current == link && current.inbox.TryDequeue(out var item))
        {
            if (item.message is { } message)
                Apply(message);
            else
            {
                link = null;
                Reset(item.ended ?? "disconnected");
                disconnected?.Invoke(disconnectReason);
            }
        }
    }

    public void Dispose() => Disconnect();

    void Apply(RelayProtocolMessage message)
    {
        switch (message.op)
        {
            case RelayOp.JoinedLobby:
                actor = message.actor;
                state = RelayClientState.InLobby;
                joinedLobby?.Invoke();
                break;
            case RelayOp.JoinedRoom:
                state = RelayClientState.InRoom;
                roomName = message.text;
                others.Clear();
                others.AddRange(message.others ?? []);
                joinedRoom?.Invoke();
                break;
            case RelayOp.RandomJoinFailed:
                randomJoinFailed?.Invoke();
                break;
            case RelayOp.CreateRoomFailed:
                createRoomFailed?.Invoke(message.text);
                break;
            case RelayOp.LeftRoom:
                LeaveRoomState();
                leftRoom?.Invoke();
                break;
            case RelayOp.PlayerJoined:
                if (state == RelayClientState.InRoom)
                {
                    others.Add(message.actor);
                    playerJoined?.Invoke(message.actor);
                }
                break;
            case RelayOp.PlayerLeft:
                if (state == RelayClientState.InRoom && others.Remove(message.actor))
                    playerLeft?.Invoke(message.actor);
                break;
            case RelayOp.Event:
                // An event that was on its way while this client left its room has no one to go to.
                if (state == RelayClientState.InRoom)
                    eventReceived?.Invoke(message.code, message.content ?? [], message.actor);
                break;
        }
    }

    bool Queue(Func<byte[]> build)
    {
        byte[] message;
        try
        {
            message = build();
        }
        catch (ArgumentException)
        {
            return false;
        }
        link!.Send(message);
        return true;
    }

    void LeaveRoomState()
    {
        state = RelayClientState.InLobby;
        roomName = "";
        others.Clear();
    }

    void Reset(string reason)
    {
        state = RelayClientState.Disconnected;
        actor = 0;
        roomName = "";
        others.Clear();
        disconnectReason = reason;
    }
}
