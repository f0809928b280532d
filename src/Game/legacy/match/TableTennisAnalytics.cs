/*
 * Forwards each event in two steps: the shared Analytics instance builds it with the method of the
 * same name, and the same instance's Send takes the result. No state is kept here, so the methods
 * can be called in any order.
 */
using Volleyball.Game.Career;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Legacy;

/// <summary>The analytics events of the table-tennis modes, composed by the game's event reporter and handed to its sink.</summary>
public static class TableTennisAnalytics
{
    /// <summary>
    /// Looked up on every use and not cached, so a replaced instance is picked up by the next
    /// report.
    /// </summary>
    static Analytics analytics => Analytics.instance;

    public static void ReportCareerMatchStart(CareerGameMode.CareerPlayer p) => analytics.Send(analytics.ReportCareerMatchStart(p));

    public static void ReportCareerPlayerPassed(CareerGameMode.CareerPlayer p, bool isPlayerPassed, bool isGroupPassed) =>
        analytics.Send(analytics.ReportCareerPlayerPassed(p, isPlayerPassed, isGroupPassed));

    public static void ReportSplitScreen() => analytics.Send(analytics.ReportSplitScreen());

    public static void ReportTutorial(string text) => analytics.Send(analytics.ReportTutorial(text));

    /// <summary>
    /// A null tournament is accepted and passed on unchanged to the method that builds the event.
    /// </summary>
    public static void ReportTournamentGameEnd(Tournament? t) => analytics.Send(analytics.ReportTournamentGameEnd(t));

    public static void ReportMultiplayerMatchStart() => analytics.Send(analytics.ReportMultiplayerMatchStart());

    public static void ReportMultiplayerMatchEnd(bool rematch) => analytics.Send(analytics.ReportMultiplayerMatchEnd(rematch));

    public static void shareFromWinDialog(MatchController.GameMode mode, bool isGroupWon) => analytics.Send(analytics.shareFromWinDialog(mode, isGroupWon));
}
