using System.Diagnostics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Online;

namespace Volleyball.Server.Tests.Online;

/// <summary>Runs the real rankings service for a test and points the game at it, with the game's own content.</summary>
public abstract class RankingsServerTest : IAsyncLifetime
{
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);
    protected TestServer server = null!;
    HostOptions options = null!;
    string contentRoot = "";

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        options = HostOptions.current;
        HostOptions.current = options with { serverUrl = server.baseUri.ToString() };
        // The game's configuration names the rankings application; this project does not copy the game's files.
        contentRoot = Volleyball.Engine.Assets.AssetStore.contentRoot;
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "content", "data", "Config.json")))
            dir = dir.Parent;
        Volleyball.Engine.Assets.AssetStore.contentRoot = Path.Combine(dir!.FullName, "content");
    }

    public async Task DisposeAsync()
    {
        HostOptions.current = options;
        Volleyball.Engine.Assets.AssetStore.contentRoot = contentRoot;
        _ = new HeadlessHost();
        await server.DisposeAsync();
    }

    /// <summary>Runs frames until the client's downloads are over, the clock's answer included; false when they never end.</summary>
    protected static bool Run(HeadlessHost host, OnlineRankings client)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            host.Frame();
            Thread.Sleep(2);
        }
        while (client.inRequest && clock.Elapsed < wait);
        host.Frame(2);
        return !client.inRequest;
    }
}
