namespace Volleyball.Game.Online;

public sealed partial class MultiplayerLobbyLayer
{
    /// <summary>How the lobby connects; matchmaking through the relay is the one in use.</summary>
    public enum GameType
    {
        Server = 0,
        Client = 1,
        FindMatch = 2,
    }

    /// <summary>Kinds of matchmaking request of an earlier lobby; unused.</summary>
    public enum RequestType
    {
        AskMatch = 0,
        IsWaiting = 1,
        Remove = 2,
    }

    /// <summary>The lobby's progress since its last enable; only the handshake flags and the clocks drive it.</summary>
    public struct MyState
    {
        public bool isHandShakeSent;
        public bool isHandShakeReceived;
        public bool isAskResponseReceived;
        public bool isServer;
        public int clientRetries;
        public bool clientPicketUpAddress;
        public float serverTimeoutTime;
        public float waitingPollTime;
        public bool isTesting;
        public string? clientName;
        public bool createdRoom;
        public bool triedToJoinRoom;
        public bool isNetworkAvailable;
        public float sendIntroTime;
        public float time;
    }
}
