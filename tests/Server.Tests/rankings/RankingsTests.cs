/*
 * Tests the rankings protocol as the game uses it: the query with its checksum, the status codes
 * of refusals and the tab-separated reply. Query builds a request, Send and Read issue it at the
 * clock's time, and Reply.Parse turns the answer into lists that are compared whole. A score is a
 * total that replaces the earlier one, while ns is added to the country's points; a probe request
 * with neither shows what was counted. The clock stands still until moved, so two requests of one
 * install share a request time unless a test shifts it.
 */
using System.Globalization;
using System.Net;
using Volleyball.Game.Online;

namespace Volleyball.Server.Tests.Rankings;

/// <summary>The rankings requests as the game sends them, and the tab-separated reply as the game reads it.</summary>
public sealed class RankingsTests : IAsyncLifetime
{
    const string app = "volley";
    static readonly DateTimeOffset wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset monday = new(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
    readonly ManualTime clock = new(wednesday);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(o => o.time = clock);

    public async Task DisposeAsync() => await server.DisposeAsync();

    long now => clock.now.ToUnixTimeMilliseconds();

    /// <summary>
    /// The checksum is made from s, ns, app, pid and nt, so it fits whatever values are passed; cs
    /// overrides it to send a wrong one. Escaping lets names and ids carry tabs and other control
    /// characters to the server.
    /// </summary>
    internal static string Query(long s, int c, string pid, string name, long t, long nt, long ns, long? cs = null) =>
        string.Create(CultureInfo.InvariantCulture,
            $"l/r?s={s}&app={app}&c={c}&pid={Uri.EscapeDataString(pid)}&n={Uri.EscapeDataString(name)}&t={t}&nt={nt}&cs={cs ?? RankingsChecksum.sChecksum(s, ns, app, pid, nt)}&ns={ns}");

    /// <summary>A request sent now, for points collected since an hour ago.</summary>
    Task<HttpResponseMessage> Send(long s, int c, string pid, long ns = 0, string name = "Player", long ntShift = 0) =>
        server.http.GetAsync(Query(s, c, pid, name, now - 3_600_000, now + ntShift, ns));

    /// <summary>
    /// For requests that must succeed: another status fails the test here, before anything is
    /// parsed.
    /// </summary>
    async Task<Reply> Read(long s, int c, string pid, long ns = 0, string name = "Player", long ntShift = 0)
    {
        var response = await Send(s, c, pid, ns, name, ntShift);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return Reply.Parse(await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_clock_and_a_first_reply_with_empty_lists_have_the_fields_the_game_reads()
    {
        Assert.Equal(now.ToString(CultureInfo.InvariantCulture), await server.http.GetStringAsync("l/ts"));
        // The tab and line breaks must be gone from the name in the reply, where a tab would split
        // it into two fields.
        var response = await Send(120, 7, "pid-ann", name: "Ann\tB\r\nC");
        var start = monday.ToUnixTimeMilliseconds();
        var end = monday.AddDays(7).ToUnixTimeMilliseconds();
        // The leading 5 counts the time fields after it. Each list gives its count, the fields per
        // record and the records; an empty list has one empty field in their place. No country
        // points were sent, so the national list is empty although Ann has a score.
        Assert.Equal($"5\t{end}\t{end}\t{start}\t{start}\t{now}\t1\t4\t7\tAnnBC\t120\tpid-ann\t0\t2\t\t0\t4\t\t0\t2\t",
            await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Points_are_a_total_country_points_add_up_and_only_the_own_install_id_is_shown()
    {
        await Read(120, 7, "pid-ann", name: "Ann");
        await Read(80, 7, "pid-bo", ns: 12, name: "Bo");
        await Read(30, 9, "pid-cy", ns: 5, name: "Cy");
        await Read(999, 3, "pid-dee", name: "Dee");
        // The clock has not moved, so without the extra second this would be a different request
        // at the time last counted, which is refused as a conflict.
        var reply = await Read(150, 7, "pid-ann", ns: 3, name: "Ann", ntShift: 1000);

        // Ann's 150 replaces her 120 instead of adding to it. Cy and Dee are missing because the
        // list covers the asking player's country.
        Assert.Equal([(7, "Ann", 150, "pid-ann"), (7, "Bo", 80, "")], reply.byCountry);
        // Country 7 has 12 + 3 = 15. Country 3 has no entry, as Dee's 999 came without country
        // points.
        Assert.Equal([(7, 15, 0), (9, 5, 1)], reply.national);
        Assert.Empty(reply.prevByCountry);
        Assert.Empty(reply.prevNational);
    }

    public static TheoryData<string, HttpStatusCode> Refusals => new()
    {
        { "wrong checksum", HttpStatusCode.Forbidden },
        { "missing key", HttpStatusCode.BadRequest },
        { "not a number", HttpStatusCode.BadRequest },
        { "negative country points", HttpStatusCode.BadRequest },
        { "request time far from the server clock", HttpStatusCode.BadRequest },
        { "install id too long", HttpStatusCode.BadRequest },
        { "older request with country points", HttpStatusCode.Conflict },
        { "other values at the same time with country points", HttpStatusCode.Conflict },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_request_answers_an_error_status_and_changes_nothing(string refusal, HttpStatusCode status)
    {
        var t = now - 1000;
        // Each arm spoils one thing in a request that would otherwise count. The wrong checksum is
        // made for ns 6 while 5 is sent, and the last arm sends 60 where 50 was counted at the
        // same time.
        var query = refusal switch
        {
            "wrong checksum" => Query(50, 7, "pid", "P", t, now, 5, cs: RankingsChecksum.sChecksum(50, 6, app, "pid", now)),
            "missing key" => Query(50, 7, "pid", "P", t, now, 5).Replace("&ns=5", "", StringComparison.Ordinal),
            "not a number" => Query(50, 7, "pid", "P", t, now, 5).Replace("s=50", "s=5x", StringComparison.Ordinal),
            "negative country points" => Query(50, 7, "pid", "P", t, now, -5),
            "request time far from the server clock" => Query(50, 7, "pid", "P", t, now - 11 * 60_000, 5),
            "install id too long" => Query(50, 7, new string('p', 65), "P", t, now, 5),
            "older request with country points" => Query(50, 7, "pid", "P", t, now - 1, 5),
            _ => Query(60, 7, "pid", "P", t, now, 5),
        };
        // True for the two conflict rows, which need a counted request to clash with; "negative
        // country points" lacks the word "with" and stays out.
        var counted = refusal.EndsWith("with country points", StringComparison.Ordinal);
        if (counted)
        {
            Assert.Equal(HttpStatusCode.OK, (await server.http.GetAsync(Query(50, 7, "pid", "P", t, now, 5))).StatusCode);
            // A repeat with a lower total and no country points is answered, but its total is not taken either.
            var older = await server.http.GetStringAsync(Query(20, 7, "pid", "P", t, now, 0));
            Assert.Equal([(7, "P", 50, "pid")], Reply.Parse(older).byCountry);
        }
        var refused = await server.http.GetAsync(query);
        Assert.Equal(status, refused.StatusCode);
        // The body says why, for whoever reads the server's answers.
        Assert.NotEmpty(await refused.Content.ReadAsStringAsync());

        // The probe adds nothing itself, so the lists show either the first request's 50 and 5 or
        // nothing.
        var probe = await Read(0, 7, "probe");
        Assert.Equal(counted ? [(7, 5, 0)] : Array.Empty<(int, int, int)>(), probe.national);
        Assert.Equal(counted ? [(7, "P", 50, "")] : Array.Empty<(int, string, int, string)>(), probe.byCountry);
    }

    [Fact]
    public async Task The_same_request_sent_again_is_answered_with_the_current_lists_and_counted_once()
    {
        var first = await Read(50, 7, "pid-ann", ns: 5, name: "Ann");
        await Read(20, 7, "pid-bo", ns: 2, name: "Bo");
        // The game sends the request again when the answer was lost: nothing is counted twice, and the answer is as
        // of now, with what came in between.
        var again = await Read(50, 7, "pid-ann", ns: 5, name: "Ann");

        Assert.Equal([(7, 5, 0)], first.national);
        // Ann's 5 and Bo's 2; counting Ann's request twice would give 12.
        Assert.Equal([(7, 7, 0)], again.national);
        Assert.Equal([(7, "Ann", 50, "pid-ann"), (7, "Bo", 20, "")], again.byCountry);
        Assert.Equal([(7, 7, 0)], (await Read(0, 7, "probe")).national);
    }

    /// <summary>
    /// The stored request is 12, 3, t, 5, Ann, and each row but the last changes one value of it.
    /// The last changes two: 1 and 23 join to the same 123 as 12 and 3, so the values must be
    /// compared apart.
    /// </summary>
    [Theory]
    [InlineData(13, 3, 0, 5, "Ann")]
    [InlineData(12, 4, 0, 5, "Ann")]
    [InlineData(12, 3, 1, 5, "Ann")]
    [InlineData(12, 3, 0, 6, "Ann")]
    [InlineData(12, 3, 0, 5, "Anne")]
    // The same digits, read across the boundary of two values.
    [InlineData(1, 23, 0, 5, "Ann")]
    public async Task A_request_at_the_time_last_counted_that_differs_in_any_counted_value_is_refused(long s, int c, long tShift, long ns, string name)
    {
        var t = now - 1000;
        Assert.Equal(HttpStatusCode.OK, (await server.http.GetAsync(Query(12, 3, "pid", "Ann", t, now, 5))).StatusCode);

        Assert.Equal(HttpStatusCode.Conflict, (await server.http.GetAsync(Query(s, c, "pid", name, t + tShift, now, ns))).StatusCode);
        Assert.Equal([(3, 5, 0)], (await Read(0, 3, "probe")).national);
    }

    [Theory]
    [InlineData("tab\there")]
    [InlineData("line\nbreak")]
    [InlineData("carriage\rreturn")]
    [InlineData("nul\0")]
    [InlineData("\u001funit")]
    [InlineData("delete\u007f")]
    [InlineData("\u0085next line")]
    public async Task An_install_id_with_a_control_character_is_refused_with_the_reason(string pid)
    {
        // The reply echoes the own install id: one holding a tab would shift every field after it.
        var response = await Send(50, 7, pid, ns: 5);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("control characters", await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        var probe = await Read(0, 7, "probe");
        Assert.Empty(probe.byCountry);
        Assert.Empty(probe.national);
    }

    [Fact]
    public async Task Competitions_roll_over_a_week_later_and_points_of_a_past_one_are_not_counted()
    {
        await Read(100, 7, "pid-ann", ns: 4, name: "Ann");
        clock.now = clock.now.AddDays(7);
        // The game still holds points it began to collect in the past week.
        var response = await server.http.GetAsync(Query(130, 7, "pid-ann", "Ann", now - 7 * 86_400_000L, now, 0));
        var reply = Reply.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(monday.AddDays(7).ToUnixTimeMilliseconds(), reply.playerStart);
        Assert.Empty(reply.byCountry);
        Assert.Empty(reply.national);
        // The collecting began before this week's Monday, so the 130 enters neither the current
        // list nor the past one, which keeps 100.
        Assert.Equal([(7, "Ann", 100, "pid-ann")], reply.prevByCountry);
        Assert.Equal([(7, 4, 0)], reply.prevNational);

        clock.now = clock.now.AddDays(7);
        reply = await Read(10, 7, "pid-ann");
        // Nothing was counted in the second week, so the previous lists are empty, and the first
        // week is too far back to be shown.
        Assert.Empty(reply.prevByCountry);
        Assert.Empty(reply.prevNational);
        Assert.Equal([(7, "Player", 10, "pid-ann")], reply.byCountry);
    }

    /// <summary>The reply read field by field as the game's rankings client reads it.</summary>
    internal sealed record Reply(long nationalEnd, long playerEnd, long nationalStart, long playerStart, long serverTime,
        List<(int flag, string name, int score, string pid)> byCountry, List<(int flag, int score, int position)> national,
        List<(int flag, string name, int score, string pid)> prevByCountry, List<(int flag, int score, int position)> prevNational)
    {
        /// <summary>
        /// The index at points to the next unread field and passes by ref from list to list, in the
        /// order of the reply. It starts after the header, at 6 when f[0] is 5. For the reply in
        /// the first test it moves to 12, 15, 18 and 21, the number of fields; a missing or surplus
        /// field fails the test.
        /// </summary>
        public static Reply Parse(string text)
        {
            var f = text.Split('\t');
            var at = int.Parse(f[0], CultureInfo.InvariantCulture) + 1;
            var byCountry = Players(f, ref at);
            var national = Countries(f, ref at);
            var prevByCountry = Players(f, ref at);
            var prevNational = Countries(f, ref at);
            Assert.Equal(f.Length, at);
            return new Reply(L(f[1]), L(f[2]), L(f[3]), L(f[4]), L(f[5]), byCountry, national, prevByCountry, prevNational);
        }

        static List<(int, string, int, string)> Players(string[] f, ref int at) =>
            List(f, ref at, r => ((int)L(f[r]), f[r + 1], (int)L(f[r + 2]), f[r + 3]));

        /// <summary>
        /// The reply carries no position: it is the record's index in the list, 0 for the first, so
        /// the order sent is the ranking.
        /// </summary>
        static List<(int, int, int)> Countries(string[] f, ref int at)
        {
            var list = List(f, ref at, r => ((int)L(f[r]), (int)L(f[r + 1])));
            return list.Select((c, i) => (c.Item1, c.Item2, i)).ToList();
        }

        /// <summary>
        /// Reads one list and moves at past it. The start is copied to a local because a lambda
        /// cannot capture a ref parameter. The stride comes from the reply, so record k begins at
        /// start + 2 + k * stride.
        /// </summary>
        static List<T> List<T>(string[] f, ref int at, Func<int, T> record)
        {
            var start = at;
            var count = (int)L(f[start]);
            var stride = (int)L(f[start + 1]);
            var list = Enumerable.Range(0, count).Select(k => record(start + 2 + k * stride)).ToList();
            // An empty list takes three fields: count, stride and one empty field. Two players of
            // four fields take 2 + 2 * 4 = 10.
            at += count == 0 ? 3 : 2 + count * stride;
            return list;
        }

        static long L(string field) => long.Parse(field, CultureInfo.InvariantCulture);
    }
}
