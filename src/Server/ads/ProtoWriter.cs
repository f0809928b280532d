/*
 * Collects encoded fields in memory in the order of the calls. Each public method writes a tag
 * made of field number and wire type, then the value; nested messages are encoded by a writer of
 * their own and passed in as bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Volleyball.Server.Ads;

/// <summary>Writes protocol-buffers fields; zero numbers and empty texts are left out, as their defaults.</summary>
internal sealed class ProtoWriter
{
    const int varint = 0;
    const int fixed32 = 5;
    const int lengthDelimited = 2;

    readonly MemoryStream stream = new();

    public void Int64(int field, long value)
    {
        if (value == 0)
            return;
        Tag(field, varint);
        // A negative number becomes a huge unsigned one and takes ten bytes.
        Varint((ulong)value);
    }

    public void Float(int field, float value)
    {
        if (value == 0)
            return;
        Tag(field, fixed32);
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        stream.Write(bytes);
    }

    public void String(int field, string? value)
    {
        if (string.IsNullOrEmpty(value))
            return;
        Bytes(field, Encoding.UTF8.GetBytes(value));
    }

    /// <summary>
    /// Unlike the other fields, an empty message is still written, so list entries do not vanish.
    /// </summary>
    public void Message(int field, byte[] message) => Bytes(field, message);

    public byte[] ToArray() => stream.ToArray();

    void Bytes(int field, byte[] bytes)
    {
        Tag(field, lengthDelimited);
        Varint((ulong)bytes.Length);
        stream.Write(bytes);
    }

    /// <summary>
    /// Field 12 with wire type 2 gives 98, a single byte; from field 16 on a tag takes two.
    /// </summary>
    void Tag(int field, int wireType) => Varint((ulong)((field << 3) | wireType));

    /// <summary>
    /// Seven bits a byte, lowest first, the top bit set while more follow: 300 becomes AC 02.
    /// </summary>
    void Varint(ulong value)
    {
        while (value >= 0x80)
        {
            stream.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        stream.WriteByte((byte)value);
    }
}
