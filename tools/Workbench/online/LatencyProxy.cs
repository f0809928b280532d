/*
 * Makes a local connection behave like a slow one by standing between clients and one target
 * endpoint. The constructor starts an accept loop, which connects to the target for each client
 * and starts two pumps, one a direction. A pump stamps each chunk it reads with a due time from
 * the shared clock and queues it, and its writer task sends it when due. Disposal cancels the
 * token they all wait on and gives the tasks five seconds to end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Volleyball.Workbench.Online;

/// <summary>A loopback TCP proxy that holds every chunk for a delay with jitter, keeping each direction in order.</summary>
sealed class LatencyProxy : IAsyncDisposable
{
    const int chunkBytes = 16 * 1024;

    /// <summary>
    /// Port 0 lets the system pick a free port, which the port property reads back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly IPEndPoint target;
    readonly TimeSpan delay, jitter;
    readonly CancellationTokenSource stop = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly object randomLock = new();
    readonly List<Task> pumps = new();
    ulong state;

    public LatencyProxy(IPEndPoint target, TimeSpan delay, TimeSpan jitter, ulong seed)
    {
        this.target = target;
        this.delay = delay;
        this.jitter = jitter;
        // The generator only shifts and xors, so a zero state would stay zero for good; setting
        // the lowest bit prevents that. Seeds 2 and 3 therefore give the same sequence.
        state = seed | 1;
        listener.Start();
        pumps.Add(Accept());
    }

    public int port => ((IPEndPoint)listener.LocalEndpoint).Port;

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }
            var server = new TcpClient { NoDelay = true };
            client.NoDelay = true;
            try
            {
                await server.ConnectAsync(target, stop.Token);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                // A failed connection to the target costs only this client; the loop goes on, or
                // ends at its test after a cancel.
                client.Dispose();
                server.Dispose();
                continue;
            }
            lock (pumps)
            {
                pumps.Add(Pump(client, server));
                pumps.Add(Pump(server, client));
            }
        }
    }

    /// <summary>Reads one direction and writes each chunk once its moment has come; a closed side closes the other.</summary>
    async Task Pump(TcpClient from, TcpClient to)
    {
        // The queue lets reading go on while earlier chunks wait, so the delay shifts the stream
        // instead of adding up from chunk to chunk.
        var queue = Channel.CreateUnbounded<(byte[] bytes, int count, TimeSpan at)>();
        var writer = Task.Run(async () =>
        {
            try
            {
                await foreach (var (bytes, count, at) in queue.Reader.ReadAllAsync(stop.Token))
                {
                    var wait = at - clock.Elapsed;
                    if (wait > TimeSpan.Zero)
                        await Task.Delay(wait, stop.Token);
                    await to.GetStream().WriteAsync(bytes.AsMemory(0, count), stop.Token);
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
            }
            // Closes only the sending half, so the other direction can still deliver what it
            // holds.
            to.Client.Shutdown(SocketShutdown.Send);
        });
        var last = TimeSpan.Zero;
        try
        {
            var stream = from.GetStream();
            while (true)
            {
                var buffer = new byte[chunkBytes];
                var n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0)
                    break;
                // Later chunks never overtake earlier ones: a direction stays in order, as TCP is.
                var at = clock.Elapsed + delay + Jitter();
                // With 50 ms ± 20 ms, a chunk read at 0 may be due at 70 and one read at 10 at 40;
                // the second is then moved to 70.
                last = at > last ? at : last;
                queue.Writer.TryWrite((buffer, n, last));
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
        }
        queue.Writer.TryComplete();
        await writer;
    }

    TimeSpan Jitter()
    {
        lock (randomLock)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            // The top 53 bits give a fraction from 0 up to but not including 1, stretched to -1 to
            // 1: 0.25 with 20 ms of jitter gives -10 ms.
            var unit = (state >> 11) * (1.0 / (1UL << 53));
            return jitter * (2.0 * unit - 1.0);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        Task[] all;
        lock (pumps)
            all = pumps.ToArray();
        try
        {
            await Task.WhenAll(all).WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (TimeoutException)
        {
        }
        stop.Dispose();
    }
}
