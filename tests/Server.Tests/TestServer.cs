using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Volleyball.Server.Tests;

/// <summary>The real server on a free loopback port with its own data folder; it can be restarted on the same folder.</summary>
public sealed class TestServer : IAsyncDisposable
{
    readonly Action<ServerOptions>? adjust;
    WebApplication? app;

    TestServer(string dataDir, Action<ServerOptions>? adjust)
    {
        this.dataDir = dataDir;
        this.adjust = adjust;
    }

    public string dataDir { get; }
    public Uri baseUri { get; private set; } = new("http://127.0.0.1/");
    public Uri relayUri => new($"ws://{baseUri.Authority}/relay");
    public HttpClient http { get; private set; } = new();

    /// <summary>The running server's services.</summary>
    public IServiceProvider services => app?.Services ?? throw new InvalidOperationException("the server is stopped");

    /// <summary>Starts a server; <paramref name="prepare"/> may write files into the data folder first.</summary>
    public static async Task<TestServer> Start(Action<ServerOptions>? adjust = null, Action<string>? prepare = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vb-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        prepare?.Invoke(dir);
        var server = new TestServer(dir, adjust);
        try
        {
            await server.Open();
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
        return server;
    }

    async Task Open()
    {
        app = ServerApp.Create(["--data-dir", dataDir], adjust, static logging => logging.AddProvider(new WatchedLog()));
        app.Urls.Clear();
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        baseUri = new Uri(address + "/");
        http = new HttpClient { BaseAddress = baseUri, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>One of the running server's own parts.</summary>
    public T Service<T>() where T : notnull => app!.Services.GetRequiredService<T>();

    public async Task Stop()
    {
        if (app is null)
            return;
        http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        app = null;
    }

    /// <summary>Stops the server and starts a new one on the same data folder (on a new port).</summary>
    public async Task Restart()
    {
        await Stop();
        await Open();
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A clock that moves only when told; its timers fire only when told, too.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    readonly List<ManualTimer> timers = [];

    public DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(callback, state, timers);
        lock (timers)
            timers.Add(timer);
        return timer;
    }

    /// <summary>Runs the callback of every timer not disposed, once, on this thread.</summary>
    public void FireTimers()
    {
        ManualTimer[] due;
        lock (timers)
            due = [.. timers];
        foreach (var timer in due)
            timer.callback(timer.state);
    }

    sealed class ManualTimer(TimerCallback callback, object? state, List<ManualTimer> timers) : ITimer
    {
        public readonly TimerCallback callback = callback;
        public readonly object? state = state;

        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
            lock (timers)
                timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
