using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Volleyball.Server.Platform;

/// <summary>Admits HTTP connections within the total bound and each address's share of it; one past either is
/// answered 503 with the reason and closed. A connection leaves the count when it ends or is upgraded to the relay,
/// which counts its clients itself.</summary>
internal sealed class ConnectionGate
{
    /// <summary>Time a refusal may take to go out before the connection is closed regardless.</summary>
    static readonly TimeSpan refusalTimeout = TimeSpan.FromSeconds(1);

    /// <summary>IPv6 addresses are counted by their first 64 bits: a single host is usually given a whole /64.</summary>
    const int ipv6PrefixBytes = 8;

    readonly int? total;
    readonly object gate = new();
    readonly Dictionary<IPAddress, int> byAddress = new();
    int open;

    /// <param name="total">HTTP connections at once; null for no bound beyond the addresses'.</param>
    /// <param name="perAddress">HTTP connections one address may hold; held below <paramref name="total"/>, so that
    /// one address is refused before it can fill the server.</param>
    public ConnectionGate(int? total, int perAddress)
    {
        this.total = total;
        this.perAddress = total is { } all ? Math.Max(1, Math.Min(perAddress, all / 2)) : Math.Max(1, perAddress);
    }

    /// <summary>The share of one address in force.</summary>
    public int perAddress { get; }

    /// <summary>HTTP connections open now.</summary>
    public int count => Volatile.Read(ref open);

    /// <summary>The connection middleware: runs <paramref name="next"/> for an admitted connection.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = Key(connection.RemoteEndPoint);
        var refusal = TryTake(address);
        if (refusal is not null)
        {
            await Refuse(connection, refusal);
            return;
        }
        var slot = new Slot(this, address);
        connection.Features.Set<IDecrementConcurrentConnectionCountFeature>(slot);
        try
        {
            await next(connection);
        }
        finally
        {
            slot.ReleaseConnection();
        }
    }

    string? TryTake(IPAddress? address)
    {
        lock (gate)
        {
            if (total is { } all && open >= all)
                return "the server holds all the connections it can";
            if (address is not null)
            {
                var held = byAddress.GetValueOrDefault(address);
                if (held >= perAddress)
                    return string.Create(CultureInfo.InvariantCulture, $"{perAddress} connections from one address at most");
                byAddress[address] = held + 1;
            }
            open++;
            return null;
        }
    }

    void Give(IPAddress? address)
    {
        lock (gate)
        {
            open--;
            if (address is not null && byAddress.TryGetValue(address, out var held))
            {
                if (held <= 1)
                    byAddress.Remove(address);
                else
                    byAddress[address] = held - 1;
            }
        }
    }

    static IPAddress? Key(EndPoint? endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address })
            return null;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, ipv6PrefixBytes, bytes.Length - ipv6PrefixBytes);
        return new IPAddress(bytes);
    }

    static async Task Refuse(ConnectionContext connection, string reason)
    {
        var body = Encoding.UTF8.GetBytes(reason);
        var head = Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"HTTP/1.1 503 Service Unavailable\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        using var timeout = new CancellationTokenSource(refusalTimeout);
        try
        {
            var output = connection.Transport.Output;
            await output.WriteAsync(head, timeout.Token);
            await output.WriteAsync(body, timeout.Token);
            await output.CompleteAsync();
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ConnectionResetException or InvalidOperationException)
        {
            // A client gone or not reading is closed without the reason.
        }
    }

    /// <summary>One admitted connection's place; given back once, when the connection is upgraded or ends.</summary>
    sealed class Slot(ConnectionGate owner, IPAddress? address) : IDecrementConcurrentConnectionCountFeature
    {
        int released;

        public void ReleaseConnection()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
                owner.Give(address);
        }
    }
}
