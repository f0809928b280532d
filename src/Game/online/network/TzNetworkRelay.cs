using System.Text;
using Volleyball.Engine;
using Volleyball.Engine.Relay;

namespace Volleyball.Game.Online;

/// <summary>The network object over the relay client: one frame is the content of one relay event.</summary>
public sealed partial class TzNetworkRelay : TzNetwork
{
    /// <summary>Capacity of each of the two buffers, in bytes; they never grow.</summary>
    public const int bufferBytes = 1024;

    /// <summary>Length of the frame header: total length, protocol version, message type.</summary>
    public const int headerBytes = 12;

    /// <summary>The longest frame that can ever be stored (one byte of the read buffer always stays free).</summary>
    public const int maxFrameBytes = bufferBytes - 1;

    /// <summary>Event code of every frame sent.</summary>
    public const byte frameEventCode = 1;

    public MemoryStream readBuffer = null!;
    public MemoryStream writeBuffer = null!;
    public BinaryReader reader = null!;
    public BinaryWriter writer = null!;
    public OnOverflow onOverflow = OnOverflow.DeleteAllUnread;
    public long beginPosition;
    public int curMessageLength;
    public long curMessageReadPos;

    bool writeTooLong;
    bool initialised;

    /// <summary>The game uses the one object of <see cref="TzNetwork.instance"/>; a second one serves tools that
    /// run two devices in one process.</summary>
    public TzNetworkRelay(RelayClient? client = null, RelayServerSettings? settings = null)
    {
        this.client = client ?? new RelayClient();
        this.settings = settings;
    }

    /// <summary>The relay client; the lobby listens to its room callbacks.</summary>
    public RelayClient client { get; }

    /// <summary>Where the client connects; the defaults are installed by <see cref="Init"/> when none were given.</summary>
    public RelayServerSettings? settings { get; private set; }

    public override void Init()
    {
        readBuffer = new MemoryStream(new byte[bufferBytes], 0, bufferBytes, writable: true, publiclyVisible: true);
        writeBuffer = new MemoryStream(new byte[bufferBytes], 0, bufferBytes, writable: true, publiclyVisible: true);
        reader = new BinaryReader(readBuffer, Encoding.UTF8, leaveOpen: true);
        writer = new BinaryWriter(writeBuffer, Encoding.UTF8, leaveOpen: true);
        ClearBuffers();
        if (settings is null)
        {
            Log.Info("Relay server settings are missing; using the defaults");
            settings = RelayServerSettings.Default();
        }
        if (initialised)
            return;
        initialised = true;
        client.eventReceived += OnRelayEvent;
        World.earlySystems += client.Poll;
    }

    /// <summary>Stops taking part in the frame loop and leaves the relay (statics reset).</summary>
    public void Detach()
    {
        World.earlySystems -= client.Poll;
        client.Disconnect();
    }

    public override int ConnectedPlayers() => client.state == RelayClientState.InRoom ? client.otherPlayers.Count : 0;

    public override bool isInError() => false;

    public override bool Start(string name) => client.Connect(settings!.server, settings.appId, name);

    public override bool isReady() => client.isConnectedAndReady;

    public override bool isClientServerCapable() => true;

    public override void StartServer(string name) => Start(name);

    public override void StopServer() => client.Disconnect();

    public override bool CreateRoom(string? name, string? levelName, int maxPlayers) =>
        client.CreateRoom(name, string.IsNullOrEmpty(levelName) ? null : levelName, maxPlayers);

    public override bool JoinRandomRoom(string? levelName) =>
        client.JoinRandomRoom(string.IsNullOrEmpty(levelName) ? null : levelName);

    public override void ClearBuffers()
    {
        readBuffer.Position = 0;
        readBuffer.SetLength(0);
        writeBuffer.Position = 0;
        writeBuffer.SetLength(0);
    }

    public override void SetOnOverflow(OnOverflow mode) => onOverflow = mode;

    public override bool HasData() => readBuffer.Position < readBuffer.Length;

    void OnRelayEvent(byte eventCode, byte[] content, int senderId) => onEvent(eventCode, content, senderId);
}
