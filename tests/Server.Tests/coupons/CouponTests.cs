/*
 * Each test case redeems codes over HTTP against a server whose coupons.txt was written before it
 * opened. The test framework makes a new instance of the class for each case, so each one starts
 * with its own data folder and no code spent, and cases can reuse SUMMER25. The replies are plain
 * text: the amount, "redeemed" or "no".
 */
using System.Net;

namespace Volleyball.Server.Tests.Coupons;

/// <summary>Redeeming the operator's codes as the game sends them: once only, also under concurrent requests.</summary>
public sealed class CouponTests : IAsyncLifetime
{
    const string list = """
        # code, then amount
        SUMMER25	25
        zdPREMIUM9	9
        diGEMS250	250
        zdAB	40
        """;

    TestServer server = null!;

    public async Task InitializeAsync() =>
        server = await TestServer.Start(prepare: dir => File.WriteAllText(Path.Combine(dir, "coupons.txt"), list));

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>The game's request: the code after its prefix rule, escaped, then the local time in ticks.</summary>
    internal static Task<string> Redeem(TestServer server, string sent) =>
        server.http.GetStringAsync($"coupon?code={Uri.EscapeDataString(sent)}&ts=638000000000000000");

    /// <summary>
    /// A listed zd or di code is known to the server without those two letters, so PREMIUM9 works
    /// and zdPREMIUM9 does not, while the short zdAB keeps them. Case matters too.
    /// </summary>
    [Theory]
    [InlineData("SUMMER25", "25")]
    [InlineData("PREMIUM9", "9")]
    [InlineData("GEMS250", "250")]
    [InlineData("zdAB", "40")]
    [InlineData("zdPREMIUM9", "no")]
    [InlineData("summer25", "no")]
    [InlineData("", "no")]
    [InlineData("SUMMER25' OR '1'='1", "no")]
    public async Task A_listed_code_gives_its_amount_once_then_redeemed_and_others_no(string sent, string first)
    {
        Assert.Equal(first, await Redeem(server, sent));
        Assert.Equal(first == "no" ? "no" : "redeemed", await Redeem(server, sent));
    }

    [Fact]
    public async Task Of_fifty_simultaneous_requests_for_one_code_exactly_one_wins()
    {
        // The gate holds back the tasks already running so that they send together. ToArray
        // matters: Select is lazy, and without it no task would start until after the gate had
        // opened.
        using var start = new ManualResetEventSlim();
        var requests = Enumerable.Range(0, 50).Select(_ => Task.Run(async () =>
        {
            start.Wait();
            return await Redeem(server, "SUMMER25");
        })).ToArray();
        start.Set();
        var replies = await Task.WhenAll(requests);
        Assert.Single(replies, "25");
        // One winner and 49 refusals make up all fifty, so no request got any other reply.
        Assert.Equal(49, replies.Count(r => r == "redeemed"));
    }

    [Theory]
    [InlineData("SUMMER25", "line 1: expected a code and a whole amount")]
    [InlineData("SUMMER25 ten", "line 1: expected a code and a whole amount")]
    [InlineData("SUMMER25 0", "line 1: coupon SUMMER25: the amount must be positive")]
    [InlineData("zdABCDEFG 5\ndiABCDEFG 5", "line 2: coupon diABCDEFG reaches the server as ABCDEFG, like coupon zdABCDEFG")]
    public async Task A_malformed_list_stops_the_server_naming_the_line(string content, string message)
    {
        // The error comes out of starting a second server, on its own folder beside the one the
        // class already runs.
        var e = await Assert.ThrowsAsync<FormatException>(() =>
            TestServer.Start(prepare: dir => File.WriteAllText(Path.Combine(dir, "coupons.txt"), content)));
        Assert.Equal("coupons.txt " + message, e.Message);
    }

    [Fact]
    public async Task The_request_must_be_a_get_with_the_code_key()
    {
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await server.http.PostAsync("coupon?code=SUMMER25", null)).StatusCode);
        Assert.Equal("no", await server.http.GetStringAsync("coupon?c=SUMMER25"));
        // The full amount shows that neither the POST nor the request with the wrong key spent the
        // code.
        Assert.Equal("25", await Redeem(server, "SUMMER25"));
    }
}
