namespace Volleyball.Server.Relay;

/// <summary>A relay room: a name, an optional level name that random joins filter on, and its seated members.</summary>
internal sealed class RelayRoom(string name, string levelName, int maxPlayers)
{
    public string name { get; } = name;
    public string levelName { get; } = levelName;
    public int maxPlayers { get; } = maxPlayers;

    /// <summary>The seated members; replaced whole under the lobby's lock, read without it when events are forwarded.</summary>
    public volatile RelayConnection[] members = [];

    public bool hasSeat => members.Length < maxPlayers;
}
