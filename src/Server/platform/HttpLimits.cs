namespace Volleyball.Server.Platform;

/// <summary>The bounds on HTTP connections (relay clients among them until their upgrade): how many one address may
/// hold and how long a connection may sit idle or take over its request's headers.</summary>
public sealed class HttpLimits
{
    /// <summary>HTTP connections one address may hold at once (held to half of all at most). Players behind one shared
    /// address each hold at most a request or two at a time, a connection for no longer than <see cref="idleTimeout"/>
    /// after it, and a relay connection only until its upgrade.</summary>
    public int connectionsPerAddress { get; set; } = 128;

    /// <summary>Time a connection may wait for its first request, or for the next one after a reply.</summary>
    public TimeSpan idleTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Time from a request's first byte to the end of its headers (a WebSocket upgrade's among them).</summary>
    public TimeSpan headersTimeout { get; set; } = TimeSpan.FromSeconds(5);
}
