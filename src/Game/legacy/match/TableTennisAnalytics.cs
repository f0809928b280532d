using System.Globalization;
using Volleyball.Game.Career;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Legacy;

/// <summary>The analytics events of the table-tennis modes, composed by name and handed to the game's event reporter.</summary>
public static class TableTennisAnalytics
{
    static void Send(string name) => Analytics.instance.NewDesignEvent(name);

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static void ReportCareerMatchStart(CareerGameMode.CareerPlayer p) => Send("GameStart:Career:" + (p.group?.name ?? "") + ":" + Num(p.playerDef));

    public static void ReportCareerPlayerPassed(CareerGameMode.CareerPlayer p, bool isPlayerPassed, bool isGroupPassed)
    {
        var group = p.group?.name ?? "";
        Send("GameEnd:Career:" + group + ":" + Num(p.playerDef) + (isPlayerPassed ? ":Dominate" : ":NotPassed"));
        if (isGroupPassed)
            Send("PassedGroup:" + group);
    }

    public static void ReportSplitScreen() => Send("GameStart:Multiplayer:Split");

    public static void ReportTutorial(string text) => Send("GameStart:Career:Tutorial:" + text);

    public static void ReportTournamentGameEnd(Tournament? t)
    {
        if (t is { } tournament && tournament.isTournamentComplete())
            Send("GameEnd:Tournament:" + Num(tournament.TournamentType()) + ":" + Num(tournament.humanRanking()));
    }

    public static void ReportMultiplayerMatchStart() => Send("GameStart:OnlineMultiplayer");

    public static void ReportMultiplayerMatchEnd(bool rematch) => Send("GameEnd:OnlineMultiplayer:" + (rematch ? "Rematch" : "Last"));

    public static void shareFromWinDialog(MatchController.GameMode mode, bool isGroupWon)
    {
        if (mode == MatchController.GameMode.GameModeLeague)
            Send("User:Share:League:P" + Num(LeagueController.instance.RankForMember(LeagueController.instance.HumanPlayer())));
        else if (mode == MatchController.GameMode.GameModeCareer)
            Send("User:Share:Career:" + (isGroupWon ? "GroupWon" : "Win"));
    }
}
