/*
 * Pairs two devices over the relay and hands them to a match. Reaching the lobby triggers a random
 * join, and when that fails a room for two is opened and created is set. Frame sends this side's
 * introduction once a player is connected, polls for the other's, and loads the match when both
 * have happened. After that, loading stops all further work in Frame.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Online;

namespace Volleyball.Game.Legacy;

/// <summary>Finds an online table-tennis opponent on the relay: joins a waiting room or opens one, swaps introductions, and loads the match; the side that opened the room serves first.</summary>
public sealed class TableTennisMatchmaker : Component
{
    /// <summary>The relay room level the table-tennis matches meet in.</summary>
    public const string roomLevel = "tabletennis";

    public Label? status;
    public TzNetwork net = null!;
    readonly StandardDeserializer deserializer = new();
    bool created, introSent, loading;
    MIntro? received;
    TzNetworkRelay? relay;

    protected override void Created()
    {
        net = TzNetwork.instance;
        deserializer.onIntro = OnIntro;
        relay = net as TzNetworkRelay;
        // The lobby events exist only on the relay network. They are hooked up before net.Start,
        // so an early event is not missed.
        if (relay is not null)
        {
            relay.client.joinedLobby += OnJoinedLobby;
            relay.client.randomJoinFailed += OnRandomJoinFailed;
        }
        net.Start("tabletennis-1");
        Say("Looking for a match...");
    }

    protected override void Destroyed()
    {
        if (relay is null)
            return;
        relay.client.joinedLobby -= OnJoinedLobby;
        relay.client.randomJoinFailed -= OnRandomJoinFailed;
    }

    void OnJoinedLobby() => net.JoinRandomRoom(roomLevel);

    void OnRandomJoinFailed()
    {
        // LoadMatch turns this into serverTag 0 here, while the side that joined keeps false and
        // gets 1, so the two devices agree on who serves first.
        created = true;
        net.CreateRoom(null, roomLevel, 2);
    }

    void Say(string text)
    {
        if (status is not null)
            status.text = text;
    }

    protected override void Frame()
    {
        if (loading)
            return;
        if (net.ConnectedPlayers() > 0 && !introSent)
        {
            introSent = true;
            var model = PlayerSettings.instance?.model;
            new MIntro
            {
                version = MIntro.currentVersion,
                myFlag = CareerBackend.instance.Flag(),
                myName = CareerBackend.instance.Name(),
                shoeIndex = model?.usedShoe ?? 0,
                racketIndex = model?.usedRacket ?? 0,
                score = model?.score ?? 0,
                multiplayerWins = model?.multiplayerWins ?? 0,
                multiplayerLoses = model?.multiplayerLoses ?? 0,
            }.Send(net);
            Say("Opponent found!");
        }
        // Polling also runs before this side has sent its introduction. If several introductions
        // arrive, the last one is kept.
        while (!loading && net.PollMessage(deserializer))
        {
        }
        // Waiting for introSent keeps this side from leaving for the match before it has sent its
        // own details.
        if (introSent && received is { } intro)
            LoadMatch(intro);
    }

    /// <summary>The other's introduction may arrive before this side has sent its own: it is kept until then.</summary>
    void OnIntro(MIntro intro) => received = intro;

    void LoadMatch(MIntro intro)
    {
        // Set before loading, so later frames return at once and the match is loaded only once.
        loading = true;
        var setup = MatchController.MatchParameters.CreateDefault();
        setup.SetMultiplayer(new MatchController.MatchParameters.MultiplayerParams
        {
            opponentName = intro.myName ?? "",
            opponentFlag = intro.myFlag,
            serverTag = created ? 0 : 1,
            shoeIndex = intro.shoeIndex,
            racketIndex = intro.racketIndex,
            score = intro.score,
            multiplayerWins = intro.multiplayerWins,
            multiplayerLoses = intro.multiplayerLoses,
            multiplayerLosesKnown = intro.knowsLoses,
        });
        MatchController.Load(setup);
    }
}
