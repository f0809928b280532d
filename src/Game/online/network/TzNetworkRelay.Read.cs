/*
 * Stores incoming frames in one fixed buffer and reads them back field by field. onEvent appends
 * whole frames at the buffer's Length, while Position marks how far reading has come, so unread
 * data lies between the two. A reader checks HasData, calls BeginRead, then the getters in the
 * order of writing, then EndRead. The getters go through Need, which keeps a bad payload from
 * reaching into the next frame.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Volleyball.Engine;

namespace Volleyball.Game.Online;

public sealed partial class TzNetworkRelay
{
    const int prefixBitsPerByte = 7;
    const int prefixMoreFlag = 0x80;
    const int prefixValueMask = 0x7F;

    /// <summary>Stores a received frame behind the unread ones and tells the subscribers.</summary>
    /// <remarks>Only whole frames are kept: content that is not a byte array, is shorter than a header, longer
    /// than the read buffer can ever hold, or whose length field disagrees with its size is dropped.</remarks>
    internal void onEvent(byte eventCode, object? content, int senderId)
    {
        Log.Info("On Event Received");
        if (content is not byte[] frame)
            return;
        // The length field counts the header too, so it must equal the array's size exactly.
        // BeginRead and EndRead rely on this to find the next frame.
        if (frame.Length < headerBytes || frame.Length > maxFrameBytes
            || BinaryPrimitives.ReadInt32LittleEndian(frame) != frame.Length)
        {
            Log.Warning("Dropped a malformed frame of " + frame.Length + " bytes from player " + senderId);
            return;
        }
        // Length also counts frames already read, since reading moves only Position. At Length 900
        // there are 124 bytes free, so a frame of 191 overflows.
        if (bufferBytes - readBuffer.Length < frame.Length + 1)
        {
            Log.Info("Overflow");
            if (onOverflow == OnOverflow.DismissNewMessage)
                return;
            // Shortening the stream also pulls Position back to 0, so the new frame becomes the
            // next one read.
            readBuffer.SetLength(0);
        }
        // Reading and appending share one Position; without restoring it, the next read would
        // start behind the new frame.
        var position = readBuffer.Position;
        readBuffer.Position = readBuffer.Length;
        readBuffer.Write(frame);
        readBuffer.Position = position;
        onMessageReceived?.Invoke(this);
    }

    public override void BeginRead()
    {
        // Taken before the header, so that lengths measured from here include it. The header is
        // read without Need, because the frame's length is not known yet; call this only when
        // HasData is true.
        curMessageReadPos = readBuffer.Position;
        curMessageLength = reader.ReadInt32();
        curMessageProtocolVersion = reader.ReadInt32();
        curMessageType = reader.ReadInt32();
    }

    public override int GetInt()
    {
        Need(sizeof(int));
        return reader.ReadInt32();
    }

    public override float GetFloat()
    {
        Need(sizeof(float));
        return reader.ReadSingle();
    }

    public override bool GetBool()
    {
        Need(sizeof(byte));
        return reader.ReadByte() != 0;
    }

    public override string GetString()
    {
        // The length comes in groups of 7 bits, lowest first, with the top bit set while more
        // follow. The bytes AC 02 give 44 + (2 << 7) = 300.
        var count = 0;
        for (var shift = 0; ; shift += prefixBitsPerByte)
        {
            if (shift > 4 * prefixBitsPerByte)
                throw new TzNetworkFrameException("string length prefix too long");
            Need(1);
            int b = reader.ReadByte();
            count |= (b & prefixValueMask) << shift;
            if ((b & prefixMoreFlag) == 0)
                break;
        }
        // A fifth byte can set the sign bit. Need would let a negative count pass, so it is
        // refused here.
        if (count < 0)
            throw new TzNetworkFrameException("negative string length");
        Need(count);
        var start = (int)readBuffer.Position;
        readBuffer.Position = start + count;
        return Encoding.UTF8.GetString(readBuffer.GetBuffer(), start, count);
    }

    public override Vector3 GetVector3() => new(GetFloat(), GetFloat(), GetFloat());

    public override void EndRead()
    {
        // Skips what the reader left, for example 16 bytes of look data after a version 2 intro.
        // PollMessage calls this even after a failed read, so the next frame starts at its header.
        var consumed = (int)(readBuffer.Position - curMessageReadPos);
        if (consumed < curMessageLength)
        {
            var unread = curMessageLength - consumed;
            Log.Info("Message unread " + unread + " message length " + curMessageLength);
            readBuffer.Position += unread;
        }
    }

    /// <summary>Reads stay inside the frame being read.</summary>
    void Need(int bytes)
    {
        var left = curMessageReadPos + curMessageLength - readBuffer.Position;
        if (bytes > left)
            throw new TzNetworkFrameException("read of " + bytes + " bytes with " + left + " left in the frame");
    }
}
