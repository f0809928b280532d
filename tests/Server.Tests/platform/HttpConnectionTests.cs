/*
 * Checks how the server limits connections that take up places, against a real server started for
 * each test with a limit of six per address and time-outs of about a second. Bare sockets are used
 * where silence, refusal or closing must be seen; RawRelay and the server's HTTP client show that
 * ordinary use goes on. Connect sets the address a socket comes from, which the limit is counted
 * by, and Read gathers what arrives within a time. The time-outs run in real time, so closing is
 * measured with a stopwatch and a margin.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Volleyball.Engine.Relay;
using Volleyball.Server.Tests.Relay;

namespace Volleyball.Server.Tests.Platform;

/// <summary>HTTP connections that hold places without using them: one address gets only its share, and idle or slow
/// ones are closed within seconds.</summary>
public sealed class HttpConnectionTests : IAsyncLifetime
{
    const int perAddress = 6;
    static readonly TimeSpan idle = TimeSpan.FromSeconds(1);
    static readonly TimeSpan headers = TimeSpan.FromSeconds(1.5);

    /// <summary>The host adds a second to each time-out and checks them once a second; a loaded machine may add more.</summary>
    static readonly TimeSpan late = TimeSpan.FromSeconds(4);

    /// <summary>
    /// A loopback address apart from the usual one, so that the crowd can use up its share without
    /// taking places from the test's other clients.
    /// </summary>
    static readonly IPAddress crowdAddress = IPAddress.Parse("127.0.0.2");

    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(o =>
    {
        o.http.connectionsPerAddress = perAddress;
        o.http.idleTimeout = idle;
        o.http.headersTimeout = headers;
    });

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task One_address_holds_only_its_share_and_the_rest_are_refused_with_503_while_others_are_served()
    {
        var crowd = new List<TcpClient>();
        try
        {
            for (var i = 0; i < perAddress + 3; i++)
                crowd.Add(await Connect(crowdAddress));
            // Half the idle time-out, 0.5 s, leaves time to collect a refusal and ends before
            // accepted connections are closed as idle, so these still hold their places during the
            // checks below.
            var replies = await Task.WhenAll(crowd.Select(c => Read(c, idle / 2)));
            var refused = replies.Where(r => r.StartsWith("HTTP/1.1 503", StringComparison.Ordinal)).ToArray();
            Assert.Equal(3, refused.Length);
            Assert.All(refused, r => Assert.EndsWith($"{perAddress} connections from one address at most", r));
            // An accepted connection has sent no request and so receives no bytes: of nine, three
            // get a 503 and six stay empty.
            Assert.Equal(perAddress, replies.Count(r => r.Length == 0));

            // Another address is served meanwhile, over HTTP and through the relay.
            Assert.Equal(HttpStatusCode.OK, (await server.http.GetAsync(ServerApp.rankingsClockPath.TrimStart('/'))).StatusCode);
            var (host, guest) = await RawRelay.Pair(server.relayUri);
            await using var _ = host;
            await using var __ = guest;
            await host.Raise(1, [1]);
            Assert.Equal([1], (await guest.Expect(RelayOp.Event)).content);
        }
        finally
        {
            foreach (var c in crowd)
                c.Dispose();
        }
    }

    [Fact]
    public async Task Relay_clients_give_their_place_back_at_the_upgrade()
    {
        var clients = new List<RawRelay>();
        try
        {
            // All twelve stay open together, twice the share; if an upgraded connection kept its
            // place, the seventh would be refused.
            for (var i = 0; i < perAddress * 2; i++)
                clients.Add(await RawRelay.Lobby(server.relayUri));
            Assert.Equal(HttpStatusCode.OK, (await server.http.GetAsync(ServerApp.rankingsClockPath.TrimStart('/'))).StatusCode);
        }
        finally
        {
            foreach (var c in clients)
                await c.DisposeAsync();
        }
    }

    public static TheoryData<string, string[], double, bool> Slow => new()
    {
        // name, lines sent one a second, the time-out that closes it, whether a 408 is sent
        { "idle from the start", [], idle.TotalSeconds, false },
        { "idle after a reply", ["GET /l/ts HTTP/1.1\r\nHost: x\r\n\r\n"], idle.TotalSeconds, false },
        { "a header line every second", ["GET /l/ts HTTP/1.1\r\n", "A: 1\r\n", "B: 2\r\n", "C: 3\r\n", "D: 4\r\n", "E: 5\r\n"], headers.TotalSeconds, true },
        { "a half-sent upgrade", ["GET /relay HTTP/1.1\r\nHost: x\r\nUpgrade: websocket\r\n"], headers.TotalSeconds, true },
    };

    [Theory]
    [MemberData(nameof(Slow))]
    public async Task Connections_that_hold_a_place_without_using_it_are_closed_within_their_time(string name, string[] lines, double seconds, bool timedOut)
    {
        using var client = await Connect(IPAddress.Loopback);
        var stream = client.GetStream();
        var clock = Stopwatch.StartNew();
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        var sent = 0;
        // The cap lies beyond the latest close accepted below, so a connection that is never
        // closed fails the test instead of hanging it.
        using var cap = new CancellationTokenSource(TimeSpan.FromSeconds(seconds) + late * 2);
        while (true)
        {
            // Line i goes out i seconds after the start. In the row with a header line every
            // second the last is due at 5 s; a time-out restarted by each line would end at 6.5 s,
            // past the 5.5 s allowed, so the row proves that one time-out spans all the headers.
            if (sent < lines.Length && clock.Elapsed >= TimeSpan.FromSeconds(sent))
                await stream.WriteAsync(Encoding.ASCII.GetBytes(lines[sent++]), cap.Token);
            using var tick = CancellationTokenSource.CreateLinkedTokenSource(cap.Token);
            // The read is given up after 100 ms so that the next line can be sent when due; the
            // catch filter lets this tick pass, but not the cap.
            tick.CancelAfter(TimeSpan.FromMilliseconds(100));
            try
            {
                var n = await stream.ReadAsync(buffer, tick.Token);
                if (n == 0)
                    break;
                reply.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            catch (OperationCanceledException) when (!cap.IsCancellationRequested)
            {
            }
        }
        var closedAfter = clock.Elapsed;
        Assert.True(closedAfter >= TimeSpan.FromSeconds(seconds) - TimeSpan.FromMilliseconds(100), $"{name}: closed after {closedAfter}");
        Assert.True(closedAfter <= TimeSpan.FromSeconds(seconds) + late, $"{name}: closed after {closedAfter}");
        Assert.Equal(timedOut, reply.ToString().Contains("408", StringComparison.Ordinal));
    }

    Task<TcpClient> Connect(IPAddress from) => Connect(server.baseUri, from);

    /// <summary>A bare connection to the server from a loopback address of its own.</summary>
    internal static async Task<TcpClient> Connect(Uri server, IPAddress from)
    {
        var client = new TcpClient(new IPEndPoint(from, 0));
        await client.ConnectAsync(server.Host, server.Port);
        return client;
    }

    /// <summary>What the server sends on a connection until it closes it or <paramref name="wait"/> passes.</summary>
    internal static async Task<string> Read(TcpClient client, TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        var text = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            int n;
            // Zero bytes mean that the server closed. A time-out or a broken connection also ends
            // the loop and keeps the text so far, so the result does not tell which of them
            // happened.
            while ((n = await client.GetStream().ReadAsync(buffer, timeout.Token)) > 0)
                text.Append(Encoding.UTF8.GetString(buffer, 0, n));
        }
        catch (OperationCanceledException)
        {
        }
        catch (IOException)
        {
        }
        return text.ToString();
    }
}
