using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>A stand-in relay for one client: it answers each message as the test's script says (nothing, by
/// default) and hands the test the kind of every message it received, in order.</summary>
sealed class ScriptedRelay : IAsyncDisposable
{
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);

    readonly WebApplication app;
    readonly Channel<RelayOp> received = Channel.CreateUnbounded<RelayOp>();

    ScriptedRelay(WebApplication app) => this.app = app;

    public Uri relayUri { get; private set; } = null!;

    public static async Task<ScriptedRelay> Start(Func<RelayOp, byte[][]> answer)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // A script or handler that throws is logged by the web host, and fails the test like any other error.
        builder.Logging.AddProvider(new WatchedLog());
        var relay = new ScriptedRelay(builder.Build());
        relay.app.Urls.Add("http://127.0.0.1:0");
        relay.app.UseWebSockets();
        relay.app.Map("/relay", async (HttpContext context) =>
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[RelayProtocol.maxMessageBytes];
            try
            {
                while (true)
                {
                    var result = await socket.ReceiveAsync(buffer.AsMemory(), context.RequestAborted);
                    if (result.MessageType == WebSocketMessageType.Close)
                        return;
                    var op = (RelayOp)buffer[0];
                    relay.received.Writer.TryWrite(op);
                    foreach (var reply in answer(op))
                        await socket.SendAsync(reply, WebSocketMessageType.Binary, true, context.RequestAborted);
                }
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException)
            {
            }
        });
        await relay.app.StartAsync();
        var address = relay.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        relay.relayUri = new Uri(address.Replace("http", "ws", StringComparison.Ordinal) + "/relay");
        return relay;
    }

    /// <summary>The kind of the next message the client sent.</summary>
    public async Task<RelayOp> Next()
    {
        using var timeout = new CancellationTokenSource(wait);
        return await received.Reader.ReadAsync(timeout.Token);
    }

    /// <summary>Nothing has arrived that was not read yet.</summary>
    public bool quiet => !received.Reader.TryPeek(out _);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
