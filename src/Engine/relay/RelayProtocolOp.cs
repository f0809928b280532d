namespace Volleyball.Engine.Relay;

/// <summary>The first byte of every relay control message: what it is.</summary>
internal enum RelayOp : byte
{
    // Client to server.
    Hello = 1,
    JoinRandomRoom = 2,
    CreateRoom = 3,
    LeaveRoom = 4,
    RaiseEvent = 5,
    Ping = 6,

    // Server to client.
    JoinedLobby = 64,
    JoinedRoom = 65,
    RandomJoinFailed = 66,
    CreateRoomFailed = 67,
    PlayerJoined = 68,
    PlayerLeft = 69,
    Event = 70,
    Pong = 71,
    LeftRoom = 72,
}
