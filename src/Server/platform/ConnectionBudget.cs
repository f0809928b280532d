using System.Globalization;

namespace Volleyball.Server.Platform;

/// <summary>How many connections the server takes at once so that sockets never use up the open-file limit: what is
/// left after the descriptors in use at start and a reserve is shared between HTTP connections and the relay.</summary>
/// <param name="relay">Relay connections at once; more get 503 before the upgrade.</param>
/// <param name="http">HTTP connections at once (requests and relay clients not yet upgraded); more are closed at once.</param>
/// <param name="reason">One line for the log: the limit and why.</param>
internal sealed record ConnectionBudget(int relay, int? http, string reason)
{
    /// <summary>Descriptors kept free for what the server opens later: the database and its journal, log files,
    /// libraries loaded on first use and the runtime's own pipes.</summary>
    public const int reserve = 256;

    /// <summary>HTTP connections at most, however high the open-file limit.</summary>
    public const int maxHttp = 256;

    /// <summary>The share of the free descriptors that HTTP gets under a low limit.</summary>
    const int httpShareDivisor = 4;

    /// <summary>The budget for a configured relay limit under an open-file limit with some descriptors in use;
    /// without a known limit the configured one stands and HTTP is not bounded.</summary>
    public static ConnectionBudget For(int configuredRelay, long? openFileLimit, int inUse)
    {
        if (openFileLimit is not { } limit)
            return new ConnectionBudget(configuredRelay, null, "relay:max-connections; no open-file limit to keep under");
        var free = Math.Max(0, limit - inUse - reserve);
        var http = (int)Math.Min(maxHttp, Math.Max(1, free / httpShareDivisor));
        var relayRoom = (int)Math.Min(int.MaxValue, Math.Max(0, free - http));
        var why = string.Create(CultureInfo.InvariantCulture,
            $"open-file limit {limit}, {inUse} in use at start, {reserve} kept for the database, logs and libraries, {http} for HTTP connections");
        return relayRoom < configuredRelay
            ? new ConnectionBudget(relayRoom, http, "what the " + why + " leave; relay:max-connections is " + configuredRelay.ToString(CultureInfo.InvariantCulture))
            : new ConnectionBudget(configuredRelay, http, "relay:max-connections, within the " + why);
    }
}
