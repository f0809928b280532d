/*
 * Builds one outgoing frame at a time in a fixed buffer and sends it as a relay event. BeginWrite
 * clears the buffer and writes the header, the Add methods append fields, EndWrite fills in the
 * length, and Send hands the bytes to the client. The Add methods ask Room first; once a field
 * does not fit, writeTooLong stays set until the next BeginWrite and Send drops the frame.
 */
using System.Numerics;
using System.Text;
using Volleyball.Engine;

namespace Volleyball.Game.Online;

public sealed partial class TzNetworkRelay
{
    const int int32Bytes = 4;
    const int boolBytes = 1;
    const int lengthPrefixMaxBytes = 5;

    public override void BeginWrite(int messageType)
    {
        writeBuffer.SetLength(0);
        writeBuffer.Position = 0;
        writeTooLong = false;
        beginPosition = writeBuffer.Position;
        // Holds the place of the total length, which EndWrite knows only once the fields are
        // written.
        AddInt(0);
        AddInt(protocolVersion);
        AddInt(messageType);
    }

    public override void AddInt(int value)
    {
        if (Room(int32Bytes))
            writer.Write(value);
    }

    public override void AddFloat(float value)
    {
        if (Room(int32Bytes))
            writer.Write(value);
    }

    public override void AddString(string value)
    {
        value ??= "";
        // Counts UTF-8 bytes, not characters, and adds the prefix that BinaryWriter puts in front,
        // so a string is written whole or not at all.
        var count = Encoding.UTF8.GetByteCount(value);
        if (Room(PrefixBytes(count) + count))
            writer.Write(value);
    }

    public override void AddBool(bool value)
    {
        if (Room(boolBytes))
            writer.Write(value);
    }

    public override void AddVector3(Vector3 value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
    }

    public override void EndWrite()
    {
        var end = writeBuffer.Position;
        writeBuffer.Position = beginPosition;
        var length = (int)(end - beginPosition);
        if (Log.verbose)
            Log.Info("Length Send: " + length);
        // Overwrites the placeholder at the start of the frame; Position then returns to the end.
        writer.Write(length);
        writeBuffer.Position = end;
        writer.Flush();
    }

    /// <summary>Hands the closed frame to the relay as one reliable event.</summary>
    /// <remarks>A frame that grew past what a receiver can store is not sent: it would only be dropped there.</remarks>
    public override void Send()
    {
        writer.Flush();
        if (writeTooLong)
        {
            Log.Warning("A frame longer than " + maxFrameBytes + " bytes was not sent");
            return;
        }
        // Passes just the written part, as the array behind the stream is always 1024 bytes long.
        client.RaiseEvent(frameEventCode, writeBuffer.GetBuffer().AsSpan(0, (int)writeBuffer.Length));
    }

    bool Room(int bytes)
    {
        // The flag also refuses later, smaller fields; otherwise they would slide into the place
        // of the missing one.
        if (writeTooLong || writeBuffer.Position + bytes > maxFrameBytes)
        {
            writeTooLong = true;
            return false;
        }
        return true;
    }

    static int PrefixBytes(int count)
    {
        // One byte holds 7 bits of the length: 127 needs one byte, 128 needs two, and 300 leaves
        // 300 >> 7 = 2, then 0, so two.
        var bytes = 1;
        for (var rest = (uint)count >> 7; rest != 0 && bytes < lengthPrefixMaxBytes; rest >>= 7)
            bytes++;
        return bytes;
    }
}
