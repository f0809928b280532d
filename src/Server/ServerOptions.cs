using System.Globalization;
using Volleyball.Server.Platform;
using Volleyball.Server.Rankings;
using Volleyball.Server.Relay;

namespace Volleyball.Server;

/// <summary>The server's settings: where it keeps its data, the bounds of HTTP connections and of the relay, and the
/// rankings' windows.</summary>
public sealed class ServerOptions
{
    /// <summary>Folder of the database, the coupon list and the ad bundles; created when missing.</summary>
    public string dataDir { get; set; } = "data";

    public HttpLimits http { get; } = new();

    public RelayLimits relay { get; } = new();

    public RankingsSettings rankings { get; } = new();

    /// <summary>The clock of the rankings windows and of coupon redemption times.</summary>
    public TimeProvider time { get; set; } = TimeProvider.System;

    const int kibibyte = 1024;
    const long mebibyte = 1024 * 1024;

    /// <summary>Reads the settings given on the command line (or any other configuration source).</summary>
    public static ServerOptions From(IConfiguration config)
    {
        var options = new ServerOptions();
        options.dataDir = config["data-dir"] ?? options.dataDir;
        var http = options.http;
        http.connectionsPerAddress = (int)Math.Min(int.MaxValue, Number(config, "http:connections-per-address", http.connectionsPerAddress));
        http.idleTimeout = Seconds(config, "http:idle-seconds", http.idleTimeout);
        http.headersTimeout = Seconds(config, "http:header-seconds", http.headersTimeout);
        var relay = options.relay;
        relay.handshakeTimeout = Seconds(config, "relay:handshake-seconds", relay.handshakeTimeout);
        relay.heartbeatTimeout = Seconds(config, "relay:heartbeat-seconds", relay.heartbeatTimeout);
        relay.messagesPerSecond = Number(config, "relay:messages-per-second", relay.messagesPerSecond);
        relay.messageBurst = Number(config, "relay:message-burst", relay.messageBurst);
        relay.sendQueueMessages = (int)Number(config, "relay:send-queue", relay.sendQueueMessages);
        // Scaled before rounding and held at the largest count: a bound given as "as good as none" must not wrap round
        // to nothing or less, which would drop every client at its first message.
        relay.sendQueueBytes = (int)Math.Min(int.MaxValue, Number(config, "relay:send-queue-kib", relay.sendQueueBytes / kibibyte) * kibibyte);
        relay.sendQueueTotalBytes = (long)Math.Min(long.MaxValue, Number(config, "relay:send-queue-total-mib", relay.sendQueueTotalBytes / mebibyte) * mebibyte);
        relay.maxConnections = (int)Number(config, "relay:max-connections", relay.maxConnections);
        if (config["relay:app-ids"] is { Length: > 0 } ids)
            relay.allowedAppIds = ids.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
        var rankings = options.rankings;
        rankings.playerPeriod = TimeSpan.FromDays(Number(config, "rankings:player-days", rankings.playerPeriod.TotalDays));
        rankings.countryPeriod = TimeSpan.FromDays(Number(config, "rankings:country-days", rankings.countryPeriod.TotalDays));
        rankings.clockSkew = Seconds(config, "rankings:clock-skew-seconds", rankings.clockSkew);
        return options;
    }

    static TimeSpan Seconds(IConfiguration config, string key, TimeSpan fallback) =>
        TimeSpan.FromSeconds(Number(config, key, fallback.TotalSeconds));

    static double Number(IConfiguration config, string key, double fallback)
    {
        var text = config[key];
        if (text is null)
            return fallback;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value <= 0)
            throw new ArgumentException($"--{key} needs a positive number, not \"{text}\"");
        return value;
    }
}
