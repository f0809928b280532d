/*
 * Gives the coupon tests two loopback servers. CouponService runs the real server app: Start
 * writes the coupon list into a new temp folder, starts the app and passes the bound address to
 * the private constructor, and DisposeAsync stops the app before deleting the folder. OddService
 * is a bare socket that accepts one connection and holds its fixed reply until the test completes
 * release, so a test can act while a request is pending.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Volleyball.Server;
using Volleyball.Server.Tests;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The real server on a free loopback port with its own data folder and coupon list (coupons and the ad bundle).</summary>
sealed class CouponService : IAsyncDisposable
{
    readonly WebApplication app;
    readonly string dir;

    CouponService(WebApplication app, string dir, string address)
    {
        this.app = app;
        this.dir = dir;
        baseUrl = address.TrimEnd('/');
        couponUrl = baseUrl + "/coupon?code=";
    }

    public string baseUrl { get; }

    public string couponUrl { get; }

    public static async Task<CouponService> Start(string couponList)
    {
        // The GUID gives each server its own folder, so codes redeemed in one test cannot count as
        // redeemed in another.
        var dir = Path.Combine(Path.GetTempPath(), "vb-coupons-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "coupons.txt"), couponList);
        var app = ServerApp.Create(["--data-dir", dir], logging: static logging => logging.AddProvider(new WatchedLog()));
        app.Urls.Clear();
        // Port 0 lets the system pick a free port. The number is known only once the app has
        // started, so the address is read back from the server's features afterwards.
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new CouponService(app, dir, address);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A loopback listener that answers one request with a fixed body once it is let go.</summary>
sealed class OddService : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Task serving;

    public OddService(string body)
    {
        listener.Start();
        serving = Serve(body);
    }

    public string couponUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/coupon?code=";

    /// <summary>
    /// Continuations run asynchronously so that completing this does not write the reply on the
    /// test's own thread, inside its SetResult call.
    /// </summary>
    public TaskCompletionSource release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool asked { get; private set; }

    async Task Serve(string body)
    {
        try
        {
            using var client = await listener.AcceptTcpClientAsync();
            asked = true;
            await release.Task;
            var stream = client.GetStream();
            var bytes = Encoding.UTF8.GetBytes(body);
            // The length counts UTF-8 bytes, not characters, so a body with non-ASCII text still
            // matches its header.
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head);
            await stream.WriteAsync(bytes);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
        {
        }
    }

    public void Dispose()
    {
        // TrySetResult, because the test may have released the reply already. Without a release a
        // held Serve would never finish and the wait below would use up its five seconds; stopping
        // the listener likewise ends an accept that no client answered.
        release.TrySetResult();
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
