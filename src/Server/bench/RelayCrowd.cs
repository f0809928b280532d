using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Bench;

/// <summary>Opens many idle relay connections at once, as a crowd of waiting players would, and counts how the
/// server answered each: seated in the lobby, refused with 503 before the upgrade, or failed otherwise.</summary>
public static class RelayCrowd
{
    const int connectAtOnce = 50;
    static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(10);
    static readonly TimeSpan idlePing = TimeSpan.FromSeconds(2);

    /// <summary>How the connections fared.</summary>
    public sealed record Result(int tried, int seated, int refused, int failed, string firstFailure)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"connections tried {tried}: in the lobby {seated}, refused with 503 {refused}, failed otherwise {failed}{(failed > 0 ? " (first: " + firstFailure + ")" : "")}");
    }

    /// <summary>Opens <paramref name="count"/> connections that say hello and then only ping; they stay open until
    /// the returned crowd is disposed.</summary>
    public static async Task<Crowd> Open(Uri relay, int count, CancellationToken cancel = default)
    {
        var appId = "crowd-" + Guid.NewGuid().ToString("N");
        var members = new Member[count];
        using var gate = new SemaphoreSlim(connectAtOnce);
        var connects = new Task[count];
        for (var i = 0; i < count; i++)
        {
            members[i] = new Member();
            connects[i] = members[i].Connect(relay, appId, gate, cancel);
        }
        await Task.WhenAll(connects);
        var result = new Result(count, members.Count(m => m.outcome == Outcome.Seated), members.Count(m => m.outcome == Outcome.Refused),
            members.Count(m => m.outcome == Outcome.Failed), members.FirstOrDefault(m => m.outcome == Outcome.Failed)?.failure ?? "");
        return new Crowd(members, result);
    }

    internal enum Outcome
    {
        Failed,
        Seated,
        Refused,
    }

    internal sealed class Member
    {
        public readonly ClientWebSocket socket = new();
        public readonly CancellationTokenSource stop = new();
        public Outcome outcome;
        public string failure = "";
        public Task pinging = Task.CompletedTask;

        public async Task Connect(Uri relay, string appId, SemaphoreSlim gate, CancellationToken cancel)
        {
            await gate.WaitAsync(cancel);
            try
            {
                socket.Options.CollectHttpResponseDetails = true;
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                timeout.CancelAfter(connectTimeout);
                await socket.ConnectAsync(relay, timeout.Token);
                await socket.SendAsync(RelayProtocolWriter.Hello(appId, "1"), WebSocketMessageType.Binary, true, timeout.Token);
                var buffer = new byte[RelayProtocol.maxMessageBytes];
                var reply = await socket.ReceiveAsync(buffer.AsMemory(), timeout.Token);
                if (reply.MessageType != WebSocketMessageType.Binary || (RelayOp)buffer[0] != RelayOp.JoinedLobby)
                    throw new InvalidOperationException("no lobby: " + socket.CloseStatus + " " + socket.CloseStatusDescription);
                outcome = Outcome.Seated;
                pinging = Ping(buffer);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or InvalidOperationException)
            {
                if (socket.HttpStatusCode == HttpStatusCode.ServiceUnavailable)
                    outcome = Outcome.Refused;
                else
                    failure = e.Message;
            }
            finally
            {
                gate.Release();
            }
        }

        /// <summary>Pings while idle, reading the pongs, so that the server keeps the connection.</summary>
        async Task Ping(byte[] buffer)
        {
            var ping = RelayProtocolWriter.Op(RelayOp.Ping);
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await socket.SendAsync(ping, WebSocketMessageType.Binary, true, stop.Token);
                    await socket.ReceiveAsync(buffer.AsMemory(), stop.Token);
                    await Task.Delay(idlePing, stop.Token);
                }
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>The connections of one crowd and how they fared; disposing closes them.</summary>
    public sealed class Crowd : IAsyncDisposable
    {
        readonly Member[] members;

        internal Crowd(Member[] members, Result result)
        {
            this.members = members;
            this.result = result;
        }

        public Result result { get; }

        public async ValueTask DisposeAsync()
        {
            foreach (var member in members)
                await member.stop.CancelAsync();
            await Task.WhenAll(members.Select(m => m.pinging));
            foreach (var member in members)
            {
                member.socket.Abort();
                member.socket.Dispose();
                member.stop.Dispose();
            }
        }
    }
}
