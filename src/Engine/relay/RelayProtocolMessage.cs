/*
 * Turns the bytes of one server message into a record that RelayLink queues and RelayClient
 * applies. Parse reads the op byte first, then that op's fields in the order RelayProtocolWriter
 * lays them down; fields an op does not carry keep their defaults. Ops that only a client sends
 * are refused as unknown.
 */
namespace Volleyball.Engine.Relay;

/// <summary>A decoded message from the relay server to a client.</summary>
internal sealed record RelayProtocolMessage(
    RelayOp op, int actor = 0, byte code = 0, string text = "", string levelName = "", int[]? others = null, byte[]? content = null)
{
    /// <summary>Decodes one server message; throws <see cref="RelayProtocolException"/> on anything malformed.</summary>
    public static RelayProtocolMessage Parse(ReadOnlySpan<byte> message)
    {
        var reader = new RelayProtocolReader(message);
        var op = reader.ReadOp();
        RelayProtocolMessage result;
        switch (op)
        {
            case RelayOp.JoinedLobby:
            case RelayOp.PlayerJoined:
            case RelayOp.PlayerLeft:
                result = new(op, actor: reader.ReadInt32());
                break;
            case RelayOp.JoinedRoom:
                var name = reader.ReadText();
                var level = reader.ReadText();
                // The count is one byte, so a false count allocates at most 255 entries before
                // ReadInt32 finds the message cut short.
                var others = new int[reader.ReadByte()];
                for (var i = 0; i < others.Length; i++)
                    others[i] = reader.ReadInt32();
                result = new(op, text: name, levelName: level, others: others);
                break;
            case RelayOp.CreateRoomFailed:
                result = new(op, text: reader.ReadText());
                break;
            case RelayOp.Event:
                var code = reader.ReadByte();
                var sender = reader.ReadInt32();
                // The content has no length field: it is whatever follows the header, possibly
                // nothing. That leaves no trailing bytes to check, hence the early return.
                return new(op, actor: sender, code: code, content: reader.Rest().ToArray());
            case RelayOp.RandomJoinFailed:
            case RelayOp.Pong:
            case RelayOp.LeftRoom:
                result = new(op);
                break;
            default:
                throw new RelayProtocolException("unknown message " + (byte)op);
        }
        reader.End();
        return result;
    }
}
