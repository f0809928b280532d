/*
 * Exchanges the player's points for ranking lists over HTTP, one request at a time. While the
 * clock offset is unknown, RequestRankings starts LoadTimestamp, which calls it again once the
 * offset is set; LoadFromURL then sends the address built by RankingsUrl and stores the parsed
 * reply. Points and the competition window live in the player's model, so a change through the
 * properties needs a Save to follow. A stored reply ends in onSuccess, while a failure of either
 * routine ends in onFail.
 */
using System.Collections;
using System.Globalization;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;

namespace Volleyball.Game.Online;

/// <summary>The client of the rankings service: learns the server's clock, sends the player's points (and on demand the
/// collected country points) with each request and keeps the last reply.</summary>
public sealed class OnlineRankings : BehaviourSingleton<OnlineRankings>
{
    /// <summary>Signature of the completion callbacks.</summary>
    public delegate void OnComplete(OnlineRankings rankings);

    /// <summary>Game points per ranking point.</summary>
    const int pointsPerRankingPoint = 100;

    const string clockPath = "/l/ts", rankingsPath = "/l/r";

    public Rankings rankings = new();
    /// <summary>
    /// Server clock minus local clock in milliseconds: server 5000 against local 4000 gives 1000,
    /// which RankingsUrl adds to the local time. Each parsed reply renews it.
    /// </summary>
    public long timestampDifference;
    public bool timestampDifferenceSet;
    /// <summary>
    /// Country points carried by the latest rankings request, 0 for a plain refresh; LoadFromURL
    /// needs the amount to give them back after an error.
    /// </summary>
    public long sentCountryPoints;
    public OnComplete? onSuccess, onFail;

    public Rankings rank => rankings;

    /// <summary>
    /// Shared by the clock and the rankings request, so neither starts while the other waits for
    /// its answer.
    /// </summary>
    public bool inRequest { get; private set; }

    /// <summary>
    /// Null without player settings: the point properties then read 0 and Set ignores writes.
    /// </summary>
    static PlayerModel? model => PlayerSettings.instance?.model;

    public long countryPoints
    {
        get => model?.countryPoints ?? 0;
        set => Set(m => m.countryPoints = value);
    }

    public long myPoints
    {
        get => model?.rankingsScore ?? 0;
        set => Set(m => m.rankingsScore = value);
    }

    public long myPointsTimestamp
    {
        get => model?.timeStartedCollectingPoints ?? 0;
        set => Set(m => m.timeStartedCollectingPoints = value);
    }

    public long competitionStart
    {
        get => model?.competitionStart ?? 0;
        set => Set(m => m.competitionStart = value);
    }

    public long competitionEnd
    {
        get => model?.competitionEnd ?? 0;
        set => Set(m => m.competitionEnd = value);
    }

    static void Set(Action<PlayerModel> change)
    {
        if (model is { } m)
            change(m);
    }

    public static void Save() => PlayerSettings.instance?.Save();

    /// <summary>Milliseconds from 1970 to the time, truncated.</summary>
    public static long timestamp(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalMilliseconds;

    static long now => timestamp(WallClock.utcNow);

    /// <summary>
    /// Trailing slashes are cut because both paths begin with one.
    /// </summary>
    static string baseUrl => (ConfigBase.instance?.rankingsServerUrl ?? "").TrimEnd('/');

    static string app => ConfigBase.instance?.rankingsApp ?? "";

    /// <summary>Points collected before the current competition began, or after it ended, are dropped.</summary>
    public void CheckPoints()
    {
        var start = competitionStart;
        var end = competitionEnd;
        var mine = myPointsTimestamp;
        // The window includes its start and excludes its end: for 1000 to 2000, a stamp of 999 or
        // 2000 drops the points and 1000 keeps them. A bound of 0 is not tested, and country
        // points are left alone.
        if ((start != 0 && mine < start) || (end != 0 && mine >= end))
        {
            Log.Info("Deleting points " + Text(start) + " " + Text(end) + " my " + Text(mine));
            myPoints = 0;
            myPointsTimestamp = now;
            Save();
        }
    }

    /// <summary>Adds a finished game's score to the player's and the country's points and asks for the rankings.</summary>
    /// <remarks>A record that never collected points starts collecting now: its stamp 0 would count them to no competition.</remarks>
    public int ReportGameDone(int addedScore)
    {
        if (myPointsTimestamp == 0)
            myPointsTimestamp = now;
        // Must precede the addition, so that outdated points go first and the new ones are not
        // dropped with them.
        CheckPoints();
        // Integer division drops the remainder: a score of 250 adds 2 and one of 99 adds 0.
        var added = addedScore / pointsPerRankingPoint;
        countryPoints += added;
        myPoints += added;
        Save();
        RequestRankings(false);
        return added;
    }

    public void RequestRankings(bool addCountryPoints)
    {
        if (!timestampDifferenceSet)
            RequestTimestamp(addCountryPoints);
        CheckPoints();
        var send = addCountryPoints ? countryPoints : 0;
        var url = RankingsUrl(send);
        // Returns before countryPoints is cleared, so a call made during a request takes no points
        // away.
        if (inRequest)
            return;
        sentCountryPoints = send;
        // Cleared at sending, so that the next request does not send the same points again.
        if (addCountryPoints)
            countryPoints = 0;
        Save();
        StartRoutine(LoadFromURL(url, addCountryPoints));
    }

    /// <summary>The "/l/r" address with its keys in order; "cs" lets the service check the request.</summary>
    public string RankingsUrl(long addPoints)
    {
        var career = CareerBackend.instance;
        var pid = TzUID.InstallId();
        // Read once for both the query and its checksum; a second reading of the clock could
        // differ and the two would no longer match.
        var requestTime = now + timestampDifference;
        var points = myPoints;
        var cs = RankingsChecksum.sChecksum(points, addPoints, app, pid, requestTime);
        return baseUrl + rankingsPath + "?s=" + Text(points) + "&app=" + app + "&c=" + Text(career.Flag()) + "&pid=" + pid
            + "&n=" + WebRequest.Escape(career.Name()) + "&t=" + Text(myPointsTimestamp) + "&nt=" + Text(requestTime)
            + "&cs=" + Text(cs) + "&ns=" + Text(addPoints);
    }

    public void RequestTimestamp(bool addCountryPoints) => StartRoutine(LoadTimestamp(addCountryPoints));

    IEnumerator LoadTimestamp(bool addCountryPoints)
    {
        if (inRequest)
            yield break;
        inRequest = true;
        var request = WebRequest.Get(baseUrl + clockPath);
        yield return request;
        // Must be cleared before the RequestRankings call below, which returns early while it is
        // set.
        inRequest = false;
        if (request.error is null && long.TryParse(request.text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var server))
        {
            timestampDifference = server - now;
            timestampDifferenceSet = true;
            RequestRankings(addCountryPoints);
        }
        else
            onFail?.Invoke(this);
    }

    IEnumerator LoadFromURL(string url, bool addCountryPoints)
    {
        if (inRequest)
            yield break;
        inRequest = true;
        var request = WebRequest.Get(url);
        yield return request;
        inRequest = false;
        if (request.error is { } error)
        {
            Log.Info("Error " + error);
            if (addCountryPoints)
            {
                // Added rather than assigned, because a game finished during the request may have
                // put new points there.
                countryPoints += sentCountryPoints;
                Save();
            }
            onFail?.Invoke(this);
            yield break;
        }
        Rankings reply;
        try
        {
            // An exception here skips the assignments that follow, so a malformed reply leaves the
            // previous rankings and clock offset in force.
            reply = Rankings.Parse(request.text, now, out var difference);
            timestampDifference = difference;
            timestampDifferenceSet = true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Info("Exception " + e.Message);
            onFail?.Invoke(this);
            yield break;
        }
        rankings = reply;
        // The reply's times are already local, so they compare directly with the points' stamp.
        // CheckPoints applies the new window before onSuccess, so listeners read the total after
        // any drop.
        competitionStart = reply.playerStart;
        competitionEnd = reply.playerEnd;
        Save();
        CheckPoints();
        onSuccess?.Invoke(this);
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
