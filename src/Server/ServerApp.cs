using System.Globalization;
using Volleyball.Engine.Relay;
using Volleyball.Server.Ads;
using Volleyball.Server.Coupons;
using Volleyball.Server.Platform;
using Volleyball.Server.Rankings;
using Volleyball.Server.Relay;
using Volleyball.Server.Storage;

namespace Volleyball.Server;

/// <summary>Builds the server: the relay socket, the rankings, the coupon check and the ad bundle on one host.</summary>
public static class ServerApp
{
    public const string couponPath = "/coupon";
    public const string adBundlePath = "/inappads/adbundle.php";
    public const string rankingsClockPath = "/l/ts";
    public const string rankingsPath = "/l/r";

    /// <summary>Makes the host from the command line; <paramref name="adjust"/> may change the settings read from it, and
    /// <paramref name="logging"/> add to where its log goes.</summary>
    public static WebApplication Create(string[] args, Action<ServerOptions>? adjust = null, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args });
        // Socket completions run the relay's receive loops directly, without a hop through the thread pool: the
        // relay never blocks, and the HTTP handlers below move their database work off the socket threads.
        builder.WebHost.UseSockets(o => o.UnsafePreferInlineScheduling = true);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        builder.Logging.AddFilter("Volleyball", LogLevel.Information);
        logging?.Invoke(builder.Logging);

        var options = ServerOptions.From(builder.Configuration);
        adjust?.Invoke(options);
        // Sockets must never take the last descriptors: the runtime itself needs some to load a library or start a
        // thread, and dies without them.
        var budget = ConnectionBudget.For(options.relay.maxConnections, OpenFiles.RaiseToHard(), OpenFiles.InUse() ?? 0);
        options.relay.maxConnections = budget.relay;
        // The gate, not the host's own limit, bounds HTTP connections: it can answer a refusal with 503 and keeps one
        // address from taking them all. Idle and slow connections let go of their places within seconds.
        var gate = new ConnectionGate(budget.http, options.http.connectionsPerAddress);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.KeepAliveTimeout = options.http.idleTimeout;
            k.Limits.RequestHeadersTimeout = options.http.headersTimeout;
            k.ConfigureEndpointDefaults(listen => listen.Use(next => connection => gate.Serve(connection, next)));
        });
        var database = new ServerDatabase(options.dataDir);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(options.relay);
        builder.Services.AddSingleton<RelayHub>();
        builder.Services.AddSingleton(s => new RankingsService(database, options.rankings, options.time, s.GetRequiredService<ILogger<RankingsService>>()));
        builder.Services.AddSingleton(s => new CouponStore(database, options.time));
        builder.Services.AddSingleton(s => new AdBundleStore(options.dataDir, s.GetRequiredService<ILogger<AdBundleStore>>()));

        var app = builder.Build();
        var coupons = app.Services.GetRequiredService<CouponStore>();
        app.Logger.LogInformation("Relay connections: at most {Limit} ({Reason})", budget.relay, budget.reason);
        app.Logger.LogInformation("HTTP connections: at most {Limit}, {PerAddress} from one address",
            budget.http?.ToString(CultureInfo.InvariantCulture) ?? "any number", gate.perAddress);
        int imported;
        try
        {
            imported = CouponFile.Import(options.dataDir, coupons);
        }
        catch
        {
            database.Dispose();
            throw;
        }
        if (imported > 0)
            app.Logger.LogInformation("Coupon list read: {Count} codes", imported);
        var hub = app.Services.GetRequiredService<RelayHub>();
        app.Lifetime.ApplicationStopping.Register(hub.Stop);
        var rankings = app.Services.GetRequiredService<RankingsService>();
        // Requests are answered by now; what they queued is committed before the file is let go.
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            rankings.Dispose();
            database.Dispose();
        });

        app.UseWebSockets();
        app.Map(RelayProtocol.path, async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            if (!hub.TryAdmit())
            {
                // The refused client's socket is let go at once, so that refusals hold no descriptors.
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                context.Response.Headers.Connection = "close";
                await context.Response.WriteAsync("the relay holds all the connections it can");
                return;
            }
            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                await hub.Serve(socket, context.RequestAborted);
            }
            finally
            {
                hub.Release();
            }
        });

        app.MapGet(rankingsClockPath, () => Results.Text(rankings.now.ToString(CultureInfo.InvariantCulture)));
        app.MapGet(rankingsPath, async (HttpRequest request) =>
        {
            var (parsed, status, error) = RankingsRequest.Parse(request.Query);
            if (parsed is null)
                return Results.Text(error, statusCode: status);
            var (reply, replyStatus, refusal) = await Task.Run(() => rankings.Submit(parsed));
            return Results.Text(reply ?? refusal, statusCode: replyStatus);
        });

        app.MapGet(couponPath, async (HttpRequest request) =>
        {
            var code = request.Query["code"].ToString();
            return Results.Text(CouponCode.IsValid(code) ? await coupons.Redeem(code) : CouponStore.unknownReply);
        });

        var bundles = app.Services.GetRequiredService<AdBundleStore>();
        app.MapGet(adBundlePath, async (HttpRequest request) =>
        {
            var appName = request.Query["app"].ToString();
            // The game sends "t" twice with the same value: the time of the bundle it has, 0 for none.
            long have = 0;
            foreach (var value in request.Query["t"])
                if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out have))
                    break;
            var bundle = await Task.Run(() => bundles.Find(appName));
            // 406 tells the game that there is nothing (newer) to fetch, which it counts as a successful poll.
            if (bundle is null || bundle.lastWrite.ToUnixTimeSeconds() <= have)
                return Results.StatusCode(StatusCodes.Status406NotAcceptable);
            return Results.File(bundle.zip, "application/zip", appName + ".zip", lastModified: bundle.lastWrite);
        });
        return app;
    }
}
