using System.Buffers.Binary;
using System.Text;

namespace Volleyball.Engine.Relay;

/// <summary>Reads the fields of one relay control message, refusing anything cut short or out of bounds.</summary>
internal ref struct RelayProtocolReader(ReadOnlySpan<byte> message)
{
    static readonly UTF8Encoding strictUtf8 = new(false, true);

    readonly ReadOnlySpan<byte> data = message;
    int position;

    public readonly int remaining => data.Length - position;

    public byte ReadByte()
    {
        if (remaining < 1)
            throw new RelayProtocolException("message cut short");
        return data[position++];
    }

    public RelayOp ReadOp() => (RelayOp)ReadByte();

    public int ReadInt32()
    {
        if (remaining < 4)
            throw new RelayProtocolException("message cut short");
        var value = BinaryPrimitives.ReadInt32LittleEndian(data[position..]);
        position += 4;
        return value;
    }

    /// <summary>A LEB128 byte count and that many UTF-8 bytes, at most <see cref="RelayProtocol.maxTextBytes"/>.</summary>
    public string ReadText()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 14)
                throw new RelayProtocolException("text length too long");
            var b = ReadByte();
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                break;
        }
        if (length > RelayProtocol.maxTextBytes)
            throw new RelayProtocolException("text too long");
        if (remaining < length)
            throw new RelayProtocolException("message cut short");
        string text;
        try
        {
            text = strictUtf8.GetString(data.Slice(position, length));
        }
        catch (DecoderFallbackException)
        {
            throw new RelayProtocolException("text is not UTF-8");
        }
        position += length;
        return text;
    }

    /// <summary>Everything after the fields read so far.</summary>
    public ReadOnlySpan<byte> Rest()
    {
        var rest = data[position..];
        position = data.Length;
        return rest;
    }

    /// <summary>Refuses trailing bytes after the last field.</summary>
    public readonly void End()
    {
        if (remaining != 0)
            throw new RelayProtocolException("trailing bytes");
    }
}
