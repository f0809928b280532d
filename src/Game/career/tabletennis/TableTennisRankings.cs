using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

/// <summary>Where the table-tennis competitions send their experience: the saved score with the leaderboard, and the online rankings.</summary>
/// <remarks>The rankings client plugs into <see cref="reportGameDone"/> at start-up; without it no country points are won.</remarks>
public static class TableTennisRankings
{
    static TableTennisRankings() => World.RegisterReset(static () =>
    {
        reportGameDone = null;
        requestRankings = null;
    });

    /// <summary>Adds a competition's experience to the online rankings and answers the country points it won.</summary>
    public static Func<int, int>? reportGameDone;

    /// <summary>Asks the rankings service for fresh lists (true: also send the collected country points).</summary>
    public static Action<bool>? requestRankings;

    public static int ReportGameDone(int addedScore) => reportGameDone?.Invoke(addedScore) ?? 0;

    public static void RequestRankings(bool sendCountryPoints) => requestRankings?.Invoke(sendCountryPoints);

    /// <summary>Raises the saved score to <paramref name="total"/> (never lowers it) and posts it to the leaderboard.</summary>
    public static void SubmitScore(int total)
    {
        if (PlayerSettings.instance is { } player && total > player.model.score)
        {
            player.model.score = total;
            player.Save();
        }
        MatchServices.submitScore?.Invoke(total);
    }
}
