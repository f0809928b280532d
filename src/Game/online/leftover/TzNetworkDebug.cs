using System.Numerics;
using System.Text;

namespace Volleyball.Game.Online;

/// <summary>A loopback network object for local experiments: what is sent is at once the one readable message.</summary>
/// <remarks>Its frames carry a running index and the type, no length; strings, bools and quaternions are not
/// written or read.</remarks>
public sealed class TzNetworkDebug : TzNetwork
{
    const int bufferBytes = 1024;

    public readonly MemoryStream readBuffer = new(new byte[bufferBytes], 0, bufferBytes, writable: true, publiclyVisible: true);
    public readonly MemoryStream writeBuffer = new(new byte[bufferBytes], 0, bufferBytes, writable: true, publiclyVisible: true);
    public readonly BinaryReader reader;
    public readonly BinaryWriter writer;

    public TzNetworkDebug()
    {
        readBuffer.SetLength(0);
        writeBuffer.SetLength(0);
        reader = new BinaryReader(readBuffer, Encoding.UTF8, leaveOpen: true);
        writer = new BinaryWriter(writeBuffer, Encoding.UTF8, leaveOpen: true);
    }

    public override void BeginWrite(int messageType)
    {
        writeBuffer.SetLength(0);
        writer.Write(NextIndex());
        writer.Write(messageType);
    }

    public override void AddInt(int value) => writer.Write(value);

    public override void AddFloat(float value) => writer.Write(value);

    public override void AddVector3(Vector3 value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
    }

    public override void EndWrite() => writer.Flush();

    public override void Send()
    {
        readBuffer.SetLength(0);
        readBuffer.Write(writeBuffer.GetBuffer(), 0, (int)writeBuffer.Length);
        readBuffer.Position = 0;
    }

    public override void BeginRead() => readBuffer.Position = 0;

    public override int GetInt() => reader.ReadInt32();

    public override float GetFloat() => reader.ReadSingle();

    public override Vector3 GetVector3() => new(GetFloat(), GetFloat(), GetFloat());

    // The loopback keeps one message and reads it in place; nothing to release.
    public override void EndRead() { }
}
