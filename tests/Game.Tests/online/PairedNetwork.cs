using System.Numerics;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>One of two network objects wired to each other: frames are encoded by a relay object of its own and
/// handed to the peer as received events; the number of players in the room is set by the test.</summary>
sealed class PairedNetwork : TzNetwork
{
    readonly TzNetworkRelay inner = new();
    public PairedNetwork? peer;
    public int players;
    public int stops;

    public PairedNetwork()
    {
        inner.Init();
        inner.onMessageReceived += _ => onMessageReceived?.Invoke(this);
    }

    public void Detach() => inner.Detach();

    /// <summary>Takes in raw bytes as the relay would hand them over.</summary>
    public void Receive(byte[] content) => inner.onEvent(TzNetworkRelay.frameEventCode, content, 1);

    public override int ConnectedPlayers() => players;

    public override void StopServer() => stops++;

    public override void BeginWrite(int messageType) => inner.BeginWrite(messageType);
    public override void AddInt(int value) => inner.AddInt(value);
    public override void AddFloat(float value) => inner.AddFloat(value);
    public override void AddString(string value) => inner.AddString(value);
    public override void AddBool(bool value) => inner.AddBool(value);
    public override void AddVector3(Vector3 value) => inner.AddVector3(value);
    public override void EndWrite() => inner.EndWrite();
    public override void Send() => peer?.inner.onEvent(TzNetworkRelay.frameEventCode, inner.writeBuffer.ToArray(), 1);

    public override void BeginRead()
    {
        inner.BeginRead();
        curMessageType = inner.curMessageType;
        curMessageProtocolVersion = inner.curMessageProtocolVersion;
    }

    public override int GetInt() => inner.GetInt();
    public override float GetFloat() => inner.GetFloat();
    public override string? GetString() => inner.GetString();
    public override bool GetBool() => inner.GetBool();
    public override Vector3 GetVector3() => inner.GetVector3();
    public override void EndRead() => inner.EndRead();
    public override bool HasData() => inner.HasData();
}
