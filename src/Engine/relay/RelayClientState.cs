namespace Volleyball.Engine.Relay;

/// <summary>Where a relay client stands, as of its last poll.</summary>
public enum RelayClientState
{
    Disconnected,
    Connecting,
    InLobby,
    InRoom,
}
