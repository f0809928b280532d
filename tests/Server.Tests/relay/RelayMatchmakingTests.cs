/*
 * Checks which players the relay brings together, using raw clients that each start in a lobby and
 * send single protocol messages. A test reads the replies in the order it expects them and
 * compares room names and actor numbers to tell who sits with whom. The server is new for each
 * test case, so the only rooms a search can find are those the case made itself.
 */
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>Lobbies by application id and version, random joins on the level name, named and nameless rooms.</summary>
public sealed class RelayMatchmakingTests : IAsyncLifetime
{
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// The host enters with the default application and version of RawRelay.Lobby, which the first
    /// row has to match in order to meet. An empty filter accepts a room of any level, while
    /// level-Pro does not find level although it begins with the same word.
    /// </summary>
    [Theory]
    [InlineData("app-id", "1.0", "level", true)]
    [InlineData("app-id", "1.1", "level", false)]
    [InlineData("other-app", "1.0", "level", false)]
    [InlineData("app-id", "1.0", "level-Pro", false)]
    [InlineData("app-id", "1.0", "", true)]
    public async Task A_random_join_finds_a_room_only_of_the_same_application_version_and_level(string appId, string version, string filter, bool meets)
    {
        await using var host = await RawRelay.Lobby(server.relayUri);
        await host.Send(RelayProtocolWriter.CreateRoom("", "level", 2));
        var room = await host.Expect(RelayOp.JoinedRoom);
        Assert.Empty(room.others!);
        Assert.Equal("level", room.levelName);

        await using var seeker = await RawRelay.Lobby(server.relayUri, appId, version);
        await seeker.Send(RelayProtocolWriter.JoinRandomRoom(filter));
        if (!meets)
        {
            await seeker.Expect(RelayOp.RandomJoinFailed);
            await host.AssertAlive();
            return;
        }
        var joined = await seeker.Expect(RelayOp.JoinedRoom);
        // The room was created without a name, so this compares the name the server gave it, as
        // told to both members.
        Assert.Equal(room.text, joined.text);
        Assert.Equal([host.actor], joined.others!);
        Assert.Equal(seeker.actor, (await host.Expect(RelayOp.PlayerJoined)).actor);
    }

    [Theory]
    [InlineData("level", true)]
    [InlineData("level-Pro", false)]
    public async Task Two_players_whose_random_joins_failed_together_meet_when_both_create_only_on_the_same_level(string levelOfB, bool meet)
    {
        await using var a = await RawRelay.Lobby(server.relayUri);
        await using var b = await RawRelay.Lobby(server.relayUri);
        await a.Send(RelayProtocolWriter.JoinRandomRoom("level"));
        await b.Send(RelayProtocolWriter.JoinRandomRoom(levelOfB));
        // Both failures are read before either client creates a room. Otherwise one search could
        // find the other's new room, and the case of two creates would not be tested.
        await a.Expect(RelayOp.RandomJoinFailed);
        await b.Expect(RelayOp.RandomJoinFailed);

        await a.Send(RelayProtocolWriter.CreateRoom("", "level", 2));
        await b.Send(RelayProtocolWriter.CreateRoom("", levelOfB, 2));
        var roomA = await a.Expect(RelayOp.JoinedRoom);
        var roomB = await b.Expect(RelayOp.JoinedRoom);
        if (!meet)
        {
            // A Pro room is never an Open player's, nor the other way round: each waits alone in its own.
            Assert.NotEqual(roomA.text, roomB.text);
            Assert.Equal((0, 0), (roomA.others!.Length, roomB.others!.Length));
            await a.AssertAlive();
            await b.AssertAlive();
            return;
        }
        Assert.Equal(roomA.text, roomB.text);
        // Whichever create the server took first made the room; the other was seated in it.
        var (creator, seated, seatedRoom) = roomA.others!.Length == 0 ? (a, b, roomB) : (b, a, roomA);
        // If a's create came first, roomA lists nobody and roomB lists a's actor; a then hears
        // PlayerJoined with b's actor. In the other order the roles are swapped.
        Assert.Equal([creator.actor], seatedRoom.others!);
        Assert.Equal(seated.actor, (await creator.Expect(RelayOp.PlayerJoined)).actor);

        // The room is full: a third player of that level gets a room of its own.
        await using var c = await RawRelay.Lobby(server.relayUri);
        await c.Send(RelayProtocolWriter.JoinRandomRoom("level"));
        await c.Expect(RelayOp.RandomJoinFailed);
        await c.Send(RelayProtocolWriter.CreateRoom("", "level", 2));
        Assert.NotEqual(roomA.text, (await c.Expect(RelayOp.JoinedRoom)).text);
    }

    [Fact]
    public async Task Named_rooms_are_unique_and_a_room_that_was_full_takes_no_newcomer()
    {
        await using var a = await RawRelay.Lobby(server.relayUri);
        await a.Send(RelayProtocolWriter.CreateRoom("court", "", 5));
        Assert.Equal("court", (await a.Expect(RelayOp.JoinedRoom)).text);
        await using var b = await RawRelay.Lobby(server.relayUri);
        // The court room has a free seat, but creating under a taken name fails and does not seat
        // the caller, unlike two nameless creates on one level.
        await b.Send(RelayProtocolWriter.CreateRoom("court", "", 2));
        await b.Expect(RelayOp.CreateRoomFailed);

        // A room never seats more than two, whatever the creator asked for.
        await b.Send(RelayProtocolWriter.JoinRandomRoom(""));
        await b.Expect(RelayOp.JoinedRoom);
        await a.Expect(RelayOp.PlayerJoined);
        await using var c = await RawRelay.Lobby(server.relayUri);
        // The creator asked for five seats and only two are taken, yet the search finds nothing.
        await c.Send(RelayProtocolWriter.JoinRandomRoom(""));
        await c.Expect(RelayOp.RandomJoinFailed);

        // Looking for a room while in one leaves it first.
        await b.Send(RelayProtocolWriter.JoinRandomRoom("elsewhere"));
        // The order is part of the check: the leave is confirmed before the result of the search,
        // which fails because no room has that level.
        await b.Expect(RelayOp.LeftRoom);
        await b.Expect(RelayOp.RandomJoinFailed);
        Assert.Equal(b.actor, (await a.Expect(RelayOp.PlayerLeft)).actor);
        // Now a sits alone again, so a seat is free, but a room that has once been full stays
        // closed to searches.
        await c.Send(RelayProtocolWriter.JoinRandomRoom(""));
        await c.Expect(RelayOp.RandomJoinFailed);
    }
}
