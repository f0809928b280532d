using Volleyball.Engine.Relay;

namespace Volleyball.Server.Relay;

/// <summary>The rooms of one application id and version: only clients of the same pair meet.</summary>
internal sealed class RelayLobby
{
    readonly object gate = new();
    readonly Dictionary<string, RelayRoom> rooms = new(StringComparer.Ordinal);

    /// <summary>Rooms that were never full, oldest first, so waiting players are matched in turn. A room that has
    /// been full stays closed to newcomers after a leave: its remaining player is ending a match, not waiting.</summary>
    readonly List<RelayRoom> open = new();

    int connections;

    public void Enter(RelayConnection connection)
    {
        lock (gate)
            connections++;
    }

    /// <summary>Takes a leaving client out of its room and the lobby; true when the lobby is now empty.</summary>
    public bool Exit(RelayConnection connection)
    {
        lock (gate)
        {
            LeaveLocked(connection);
            return --connections == 0;
        }
    }

    /// <summary>Seats the client in the oldest room with a free seat whose level name matches (any, when the filter is empty).</summary>
    public void JoinRandom(RelayConnection connection, string levelName)
    {
        lock (gate)
        {
            LeaveFirstLocked(connection);
            var room = FindOpen(levelName, anyLevel: levelName.Length == 0);
            if (room is null)
                connection.Enqueue(RelayProtocolWriter.Op(RelayOp.RandomJoinFailed));
            else
                SeatLocked(room, connection);
        }
    }

    /// <summary>Creates a room; a nameless create is seated in a waiting room of the same level name instead,
    /// so that two players whose random joins failed at the same moment still meet.</summary>
    public void Create(RelayConnection connection, string name, string levelName, int maxPlayers)
    {
        lock (gate)
        {
            LeaveFirstLocked(connection);
            if (name.Length == 0)
            {
                var waiting = FindOpen(levelName, anyLevel: false);
                if (waiting is not null)
                {
                    SeatLocked(waiting, connection);
                    return;
                }
                name = Guid.NewGuid().ToString("N");
            }
            else if (rooms.ContainsKey(name))
            {
                connection.Enqueue(RelayProtocolWriter.CreateRoomFailed("a room of that name exists"));
                return;
            }
            var room = new RelayRoom(name, levelName, maxPlayers is < 1 or > RelayProtocol.maxRoomPlayers ? RelayProtocol.maxRoomPlayers : maxPlayers);
            rooms.Add(name, room);
            open.Add(room);
            SeatLocked(room, connection);
        }
    }

    public void Leave(RelayConnection connection)
    {
        lock (gate)
        {
            if (LeaveLocked(connection))
                connection.Enqueue(RelayProtocolWriter.Op(RelayOp.LeftRoom));
        }
    }

    /// <summary>A client that looks for a room while in one leaves it first, and is told so.</summary>
    void LeaveFirstLocked(RelayConnection connection)
    {
        if (LeaveLocked(connection))
            connection.Enqueue(RelayProtocolWriter.Op(RelayOp.LeftRoom));
    }

    RelayRoom? FindOpen(string levelName, bool anyLevel)
    {
        foreach (var room in open)
            if (anyLevel || room.levelName == levelName)
                return room;
        return null;
    }

    void SeatLocked(RelayRoom room, RelayConnection connection)
    {
        var before = room.members;
        var others = new int[before.Length];
        for (var i = 0; i < before.Length; i++)
            others[i] = before[i].actor;
        // The newcomer hears of the room before any event forwarded to it can be queued.
        connection.Enqueue(RelayProtocolWriter.JoinedRoom(room.name, room.levelName, others));
        connection.room = room;
        room.members = [.. before, connection];
        if (!room.hasSeat)
            open.Remove(room);
        var notice = RelayProtocolWriter.PlayerJoined(connection.actor);
        foreach (var member in before)
            member.Enqueue(notice);
    }

    bool LeaveLocked(RelayConnection connection)
    {
        var room = connection.room;
        if (room is null)
            return false;
        connection.room = null;
        room.members = Array.FindAll(room.members, m => m != connection);
        if (room.members.Length == 0)
        {
            rooms.Remove(room.name);
            open.Remove(room);
            return true;
        }
        var notice = RelayProtocolWriter.PlayerLeft(connection.actor);
        foreach (var member in room.members)
            member.Enqueue(notice);
        return true;
    }
}
