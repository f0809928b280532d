namespace Volleyball.Game.Online;

/// <summary>States of the former built-in connection manager; only <see cref="NotStarted"/> is ever used.</summary>
public enum TzNetworkState
{
    NotStarted = 0,
    ServerRegistering = 1,
    Error = 2,
    ServerErrorNameExists = 3,
    ServerStarted = 4,
    ClientLookingForHosts = 5,
    ClientFoundHosts = 6,
    ErrorFindingHosts = 7,
    ClientConnecting = 8,
    ClientConnected = 9,
    ReceivedHosts = 10,
    HostsListEmpty = 11,
}
