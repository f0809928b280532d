using System.Net;
using System.Net.Sockets;

namespace Volleyball.Game.Tests.Economy;

/// <summary>A loopback port that drops every connection at once: a server that is down, held so no other test's server can take the port.</summary>
sealed class DeadServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public DeadServer()
    {
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = DropAll();
    }

    public int port { get; }

    public string url => $"http://127.0.0.1:{port}";

    async Task DropAll()
    {
        try
        {
            while (true)
                (await listener.AcceptTcpClientAsync()).Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    public void Dispose() => listener.Dispose();
}
