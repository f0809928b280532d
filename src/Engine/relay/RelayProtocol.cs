namespace Volleyball.Engine.Relay;

/// <summary>Constants of the relay's control protocol: where it is served, its limits and its close codes.</summary>
/// <remarks>Each WebSocket binary message is one control message: a <see cref="RelayOp"/> byte, then its fields.
/// Integers are little-endian; texts are a LEB128 byte count and UTF-8 bytes. docs/relay.md lists the messages.</remarks>
internal static class RelayProtocol
{
    /// <summary>Path of the WebSocket endpoint.</summary>
    public const string path = "/relay";

    /// <summary>Version of this control protocol, sent in the hello; a server refuses others.</summary>
    public const byte version = 1;

    /// <summary>Largest control message in bytes, either way; the event content gets what the header leaves.</summary>
    public const int maxMessageBytes = 4096;

    /// <summary>Largest text field (application id, version, room or level name) in UTF-8 bytes.</summary>
    public const int maxTextBytes = 128;

    /// <summary>Players a room seats at most.</summary>
    public const int maxRoomPlayers = 2;

    /// <summary>Bytes of an event message before its content: op, code, sender.</summary>
    public const int eventHeaderBytes = 1 + 1 + 4;

    /// <summary>Largest event content that fits one message.</summary>
    public const int maxEventBytes = maxMessageBytes - eventHeaderBytes;

    /// <summary>Custom WebSocket close codes of the relay (4000-4999 are free for applications).</summary>
    public const int closeHandshakeTimeout = 4001;
    public const int closeHeartbeatTimeout = 4002;
    public const int closeRateExceeded = 4003;
    public const int closeSendQueueFull = 4004;
    public const int closeRefused = 4005;
    public const int closeBadMessage = 4006;
    public const int closeServerFull = 4007;
}
