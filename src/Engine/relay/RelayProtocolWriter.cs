/*
 * Encodes control messages for both directions of the relay, in the layout that
 * RelayProtocolReader decodes. Messages with text fields are first measured with TextSize, then
 * filled by a Cursor inside Build; the fixed layouts and events are written straight into an
 * array. An overlong text throws ArgumentException while measuring, before anything is allocated,
 * and RelayClient turns that into a false result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Volleyball.Engine.Relay;

/// <summary>Builds relay control messages, each as one array ready to send.</summary>
internal static class RelayProtocolWriter
{
    public static byte[] Hello(string appId, string appVersion) =>
        Build(1 + 1 + TextSize(appId) + TextSize(appVersion), (ref Cursor c) =>
        {
            c.Byte((byte)RelayOp.Hello);
            c.Byte(RelayProtocol.version);
            c.Text(appId);
            c.Text(appVersion);
        });

    public static byte[] JoinRandomRoom(string levelName) =>
        Build(1 + TextSize(levelName), (ref Cursor c) =>
        {
            c.Byte((byte)RelayOp.JoinRandomRoom);
            c.Text(levelName);
        });

    /// <summary>An empty <paramref name="name"/> lets the server name the room; an empty level name sets none.</summary>
    public static byte[] CreateRoom(string name, string levelName, int maxPlayers) =>
        Build(1 + TextSize(name) + TextSize(levelName) + 1, (ref Cursor c) =>
        {
            c.Byte((byte)RelayOp.CreateRoom);
            c.Text(name);
            c.Text(levelName);
            // The field is one byte, so the number is clamped instead of wrapping: 300 is sent as
            // 255 and -1 as 0.
            c.Byte((byte)Math.Clamp(maxPlayers, 0, byte.MaxValue));
        });

    public static byte[] Op(RelayOp op) => [(byte)op];

    public static byte[] RaiseEvent(byte code, ReadOnlySpan<byte> content)
    {
        // Two header bytes, op and code, with no sender. The length is not checked here;
        // RelayClient refuses content above maxEventBytes before calling.
        var message = new byte[2 + content.Length];
        message[0] = (byte)RelayOp.RaiseEvent;
        message[1] = code;
        content.CopyTo(message.AsSpan(2));
        return message;
    }

    public static byte[] JoinedLobby(int actor) => WithActor(RelayOp.JoinedLobby, actor);

    public static byte[] PlayerJoined(int actor) => WithActor(RelayOp.PlayerJoined, actor);

    public static byte[] PlayerLeft(int actor) => WithActor(RelayOp.PlayerLeft, actor);

    public static byte[] JoinedRoom(string roomName, string levelName, ReadOnlySpan<int> others)
    {
        // A lambda cannot capture a span, so the numbers are copied to an array first.
        var copy = others.ToArray();
        return Build(1 + TextSize(roomName) + TextSize(levelName) + 1 + 4 * copy.Length, (ref Cursor c) =>
        {
            c.Byte((byte)RelayOp.JoinedRoom);
            c.Text(roomName);
            c.Text(levelName);
            c.Byte((byte)copy.Length);
            foreach (var actor in copy)
                c.Int32(actor);
        });
    }

    public static byte[] CreateRoomFailed(string reason) =>
        Build(1 + TextSize(reason), (ref Cursor c) =>
        {
            c.Byte((byte)RelayOp.CreateRoomFailed);
            c.Text(reason);
        });

    /// <summary>An event as the other room member receives it: code, sender and the content untouched.</summary>
    public static byte[] Event(byte code, int sender, ReadOnlySpan<byte> content)
    {
        var message = new byte[RelayProtocol.eventHeaderBytes + content.Length];
        WriteEvent(message, code, sender, content);
        return message;
    }

    /// <summary>Writes an event into <paramref name="target"/>; returns its length.</summary>
    public static int WriteEvent(Span<byte> target, byte code, int sender, ReadOnlySpan<byte> content)
    {
        // The target must hold the 6 header bytes plus the content, or a write throws. It may be
        // longer, which is why the length used is returned.
        target[0] = (byte)RelayOp.Event;
        target[1] = code;
        BinaryPrimitives.WriteInt32LittleEndian(target[2..], sender);
        content.CopyTo(target[RelayProtocol.eventHeaderBytes..]);
        return RelayProtocol.eventHeaderBytes + content.Length;
    }

    /// <summary>Bytes that a text field takes; throws when the text is longer than the protocol allows.</summary>
    public static int TextSize(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (length > RelayProtocol.maxTextBytes)
            throw new ArgumentException($"text longer than {RelayProtocol.maxTextBytes} bytes", nameof(text));
        // The length prefix takes one byte up to 127 and two from 128, so the longest permitted
        // text of 128 bytes takes 130. This must agree with Cursor.Text, since Build sizes the
        // array from it.
        return (length < 0x80 ? 1 : 2) + length;
    }

    static byte[] WithActor(RelayOp op, int actor)
    {
        var message = new byte[5];
        message[0] = (byte)op;
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(1), actor);
        return message;
    }

    /// <summary>
    /// A delegate of its own because the cursor is a ref struct passed by reference, so that each
    /// write advances the same position.
    /// </summary>
    delegate void Fill(ref Cursor cursor);

    /// <summary>
    /// The size must equal what the fill writes: too small throws, and too large leaves zero bytes
    /// at the end, which the reader refuses as trailing.
    /// </summary>
    static byte[] Build(int size, Fill fill)
    {
        var message = new byte[size];
        var cursor = new Cursor(message);
        fill(ref cursor);
        return message;
    }

    /// <summary>Writes fields one after another into a message of known size.</summary>
    ref struct Cursor(Span<byte> target)
    {
        readonly Span<byte> data = target;
        int position;

        public void Byte(byte value) => data[position++] = value;

        public void Int32(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(data[position..], value);
            position += 4;
        }

        public void Text(string text)
        {
            var length = Encoding.UTF8.GetByteCount(text);
            if (length < 0x80)
                Byte((byte)length);
            else
            {
                // Low seven bits first, with the high bit marking that another byte follows: 128
                // becomes 0x80, 0x01, which the reader joins as 0 + (1 << 7). Two bytes suffice
                // because TextSize has already refused anything above 128.
                Byte((byte)(length | 0x80));
                Byte((byte)(length >> 7));
            }
            position += Encoding.UTF8.GetBytes(text, data[position..]);
        }
    }
}
