namespace Volleyball.Server.Relay;

/// <summary>The bounds that keep one relay client from hurting the others.</summary>
public sealed class RelayLimits
{
    /// <summary>Time from the WebSocket upgrade to the hello.</summary>
    public TimeSpan handshakeTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Silence after which a client counts as dead; clients ping every second or so.</summary>
    public TimeSpan heartbeatTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How often the timeouts are checked.</summary>
    public TimeSpan watchdogInterval { get; set; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Messages a client may send each second on average (a match sends about 30).</summary>
    public double messagesPerSecond { get; set; } = 120;

    /// <summary>Messages a client may send at once above the average.</summary>
    public double messageBurst { get; set; } = 240;

    /// <summary>Messages waiting for one slow client before it is dropped.</summary>
    public int sendQueueMessages { get; set; } = 1024;

    /// <summary>Bytes waiting for one slow client before it is dropped: a forwarded event holds its pooled buffer
    /// (8 KiB for the largest) until it is sent.</summary>
    public int sendQueueBytes { get; set; } = 256 * 1024;

    /// <summary>Bytes waiting for all clients together; when a message would pass it, the clients with the most
    /// waiting are dropped, largest first, until it fits.</summary>
    public long sendQueueTotalBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>A queue no longer than this share of the smaller byte bound is never dropped for the total.</summary>
    const int shortSendQueueDivisor = 8;

    /// <summary>Bytes a client's queue may hold and never be dropped for the total: a few of the largest events, so
    /// that a client that reads everything is never cut for those that do not.</summary>
    public int shortSendQueueBytes => (int)(Math.Min(sendQueueBytes, sendQueueTotalBytes) / shortSendQueueDivisor);

    /// <summary>Connections served at once; more are refused before the upgrade.</summary>
    public int maxConnections { get; set; } = 20000;

    /// <summary>Application identifiers accepted in the hello; empty accepts any.</summary>
    public IReadOnlyCollection<string> allowedAppIds { get; set; } = [];
}
