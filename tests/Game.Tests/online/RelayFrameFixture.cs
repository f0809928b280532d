using Volleyball.Engine;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>A relay network object with no connection: frames written are taken from its write buffer and handed
/// back to it as received relay events; log lines are collected.</summary>
sealed class RelayFrameFixture : IDisposable
{
    readonly Action<Log.Level, string> oldSink = Log.sink;
    public readonly TzNetworkRelay network = new();
    public readonly List<string> log = new();

    public RelayFrameFixture()
    {
        network.Init();
        Log.sink = (_, line) => log.Add(line);
    }

    /// <summary>The frame <paramref name="write"/> leaves in the write buffer.</summary>
    public byte[] Written(Action<TzNetwork> write)
    {
        write(network);
        return network.writeBuffer.ToArray();
    }

    public void Receive(byte[] frame) => network.onEvent(TzNetworkRelay.frameEventCode, frame, 2);

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public void Dispose()
    {
        Log.sink = oldSink;
        network.Detach();
    }
}
