using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Online;

/// <summary>The remains of a connection manager with an artificial send delay; queued messages expire unsent.</summary>
public sealed class TzNetworkEngineManager : BehaviourSingleton<TzNetworkEngineManager>
{
    /// <summary>A message held back until its delay has passed.</summary>
    public sealed class DelaySendMsg
    {
        public byte[] bytes = [];
        public float time;
        public float delay;
    }

    /// <summary>Raised with a message handed to <see cref="ReceiveMessage"/>.</summary>
    public delegate void OnMessageReceived(byte[] bytes);

    const string defaultGameType = "com.tz.volleyball";
    const float defaultDelayRangePercent = 0.25f;

    public static string gameType = defaultGameType;

    /// <summary>Artificial delay in seconds; 0 sends nothing at all.</summary>
    public float delay;
    public float delayRangePercent = defaultDelayRangePercent;
    public readonly List<DelaySendMsg> delayList = new();

    public TzNetworkState state { get; set; }

    public OnMessageReceived? onMessage;

    public void Send(byte[] b)
    {
        if (delay <= 0f)
            return;
        var spread = Rng.Range(-delayRangePercent, delayRangePercent);
        delayList.Add(new DelaySendMsg { bytes = b, time = (float)Time.unscaledNow, delay = delay * (1f + spread) });
    }

    protected override void Frame()
    {
        if (delayList.Count == 0)
            return;
        var now = (float)Time.unscaledNow;
        delayList.RemoveAll(m => now > m.time + m.delay);
    }

    public void ReceiveMessage(byte[] b) => onMessage?.Invoke(b);

    public void StartServer(string name)
    {
        gameType = name;
        state = TzNetworkState.NotStarted;
    }

    // The relay is the only server; these remains start, stop and register nothing.
    public void DoStartServer() { }

    public void StopServer() { }

    public void StartClient(string name) { }

    public void UnregisterHost() { }
}
