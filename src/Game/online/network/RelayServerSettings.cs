using System.Globalization;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Online;

/// <summary>Where the relay client connects and the application identifier it presents.</summary>
public sealed record RelayServerSettings(Uri server, string appId)
{
    /// <summary>The game's relay application identifier; a setting of the build.</summary>
    public const string defaultAppId = "5d1f0c3e-8a47-4b2e-9c61-2f7a9e0b4d18";

    const string relayPath = "relay";

    /// <summary>The relay of the host's server address (ws for http, wss for https).</summary>
    public static RelayServerSettings Default() => ForServer(HostOptions.current.serverUrl);

    public static RelayServerSettings ForServer(string serverUrl)
    {
        var http = new Uri(serverUrl.TrimEnd('/') + "/", UriKind.Absolute);
        var scheme = http.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        var address = string.Create(CultureInfo.InvariantCulture, $"{scheme}://{http.Authority}{http.AbsolutePath}{relayPath}");
        return new RelayServerSettings(new Uri(address), defaultAppId);
    }
}
