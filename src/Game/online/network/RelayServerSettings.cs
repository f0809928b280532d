using System.Globalization;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Online;

/// <summary>Where the relay client connects and the application identifier it presents.</summary>
public sealed record RelayServerSettings(Uri server, string appId)
{
    const string relayPath = "relay";

    /// <summary>The relay of the host's server address (ws for http, wss for https), with the configured identifier.</summary>
    public static RelayServerSettings Default() => ForServer(HostOptions.current.serverUrl, ConfigBase.instance?.relayAppId ?? "");

    public static RelayServerSettings ForServer(string serverUrl, string appId)
    {
        var http = new Uri(serverUrl.TrimEnd('/') + "/", UriKind.Absolute);
        var scheme = http.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        var address = string.Create(CultureInfo.InvariantCulture, $"{scheme}://{http.Authority}{http.AbsolutePath}{relayPath}");
        return new RelayServerSettings(new Uri(address), appId);
    }
}
