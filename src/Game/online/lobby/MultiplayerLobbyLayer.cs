using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>The matchmaking screen: connects, finds a room of its type, exchanges introductions and starts the match.</summary>
public sealed partial class MultiplayerLobbyLayer : UILayer
{
    /// <summary>Seconds without a partner, or without an answer to the introduction, before the lobby reconnects.</summary>
    public const float restartSeconds = 7f;

    /// <summary>Spread of the lobby stamp in seconds, and of a new stamp after a tie.</summary>
    public const float stampSpreadSeconds = 10f, tieStampSpreadSeconds = 20f;

    const int roomPlayers = 2;

    /// <summary>A new flag pops in at this alpha and scale and settles over this many seconds.</summary>
    const float flagPopAlpha = 0.6f, flagPopScale = 1.05f, flagPopSeconds = 0.2f;
    const string serverNamePrefix = "com.tz.kvh";

    static readonly string[] greetings = ["Could be someone...", "Possible Match...", "Helo...", "Is anyone there?"];

    public MultiplayerRoomType roomType;
    public Label? text, wins, winPercent, score;
    public Sprite? myFlag, opponentFlag;

    /// <summary>The own name (a node already has a name of its own).</summary>
    public Label? playerName;
    public string serverName = "";
    public float timeoutBetweenWaitingPoll = 2f;
    public float serverTimeout = 10f;
    public int maxClientRetries = 10;
    public MyState state;
    public GameType gameType = GameType.Server;
    public readonly StandardDeserializer deserializer = new();
    public float introTimeStamp;
    public int entryCost, winPrize, arena;
    public float countryTimer;
    public float countryChangeDuration = 0.25f;
    public int opponentFlagIndex;

    /// <summary>The network the lobby speaks through; the process-wide one unless set before the first enable.</summary>
    public TzNetwork? network;

    /// <summary>Starts the online match; by default through the screen navigation.</summary>
    public Action<MatchParams> loadMatch = static p => ScreenNavigation.instance?.LoadMatch(p);

    /// <summary>Reports a step of the search ("OpenLobby", "Matched"); by default to the analytics.</summary>
    public Action<string> reportEvent = static e => Analytics.instance.Send(Analytics.instance.ReportMultiplayerEvent(e));

    TzNetworkRelay? listenedRelay;

    TzNetwork net => network ??= TzNetwork.instance;

    /// <summary>The room name and level filter of a room type.</summary>
    public static string RoomName(MultiplayerRoomType type, string app) =>
        type == MultiplayerRoomType.Open ? app : app + "-" + type.ToString();

    string app => ConfigBase.instance?.matchServerApp ?? "";

    protected override void Created()
    {
        introTimeStamp = (float)Time.now + Rng.Range(0f, stampSpreadSeconds);
        deserializer.onIntro = OnIntro;
        serverName = serverNamePrefix + Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the lobby for a room.</summary>
    public void FindMatch(MultiplayerRoomType type, int entryCost, int winPrize, int arena)
    {
        roomType = type;
        this.entryCost = entryCost;
        this.winPrize = winPrize;
        this.arena = arena;
        gameType = GameType.FindMatch;
        NavigationManager.instance?.Push(node, true);
    }

    protected override void Enabled()
    {
        DoOnEnable();
        if (PlayerSettings.instance is { } player)
        {
            GameConstants.SetFlag(myFlag, player.model.flag);
            SetText(playerName, player.GetName());
            SetText(wins, player.model.multiplayerWins.ToString(CultureInfo.InvariantCulture));
            SetText(score, player.model.score.ToString(CultureInfo.InvariantCulture));
            SetText(winPercent, TzFormat.FormatPercent(player.winPercent) + "%");
        }
        Screen.neverSleep = true;
    }

    void DoOnEnable()
    {
        state = default;
        if (TzSupportMenu.instance.isNetworkConnected())
        {
            net.onMessageReceived -= OnMessage;
            net.onMessageReceived += OnMessage;
            ListenToRelay(net as TzNetworkRelay);
            switch (gameType)
            {
                case GameType.FindMatch:
                    net.Start(app);
                    break;
                case GameType.Server:
                    net.StartServer(serverName);
                    Log.Info("START_SERVER");
                    break;
                case GameType.Client:
                    net.StartClient(serverName);
                    Log.Info("START_CLIENT");
                    break;
            }
            SetText(text, "Looking for a match...");
            reportEvent("OpenLobby");
        }
        else
            SetText(text, "You need to be connected to a network...");
    }

    protected override void Disabled()
    {
        Log.Info("Disable Lobby Layer");
        net.onMessageReceived -= OnMessage;
        ListenToRelay(null);
    }

    void ListenToRelay(TzNetworkRelay? relay)
    {
        if (listenedRelay == relay)
            return;
        if (listenedRelay is { } old)
        {
            old.client.joinedLobby -= OnRelayJoinedLobby;
            old.client.randomJoinFailed -= OnRelayRandomJoinFailed;
        }
        listenedRelay = relay;
        if (relay is not null)
        {
            relay.client.joinedLobby += OnRelayJoinedLobby;
            relay.client.randomJoinFailed += OnRelayRandomJoinFailed;
        }
    }

    public void OnRelayJoinedLobby()
    {
        var room = RoomName(roomType, app);
        Log.Info("Joined Lobby " + room);
        net.JoinRandomRoom(room);
    }

    public void OnRelayRandomJoinFailed()
    {
        var room = RoomName(roomType, app);
        Log.Info("Creating room " + room);
        net.CreateRoom(null, room, roomPlayers);
    }

    void OnMessage(TzNetwork from)
    {
        Log.Info("Message in lobby layer");
        if (!state.isHandShakeReceived)
            from.PollMessage(deserializer);
    }

    static void SetText(Label? label, string value)
    {
        if (label is not null)
            label.text = value;
    }
}
