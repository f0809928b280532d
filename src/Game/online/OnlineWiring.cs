using Volleyball.Game.Career;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>Connects the menus' hooks to online play: leaving the relay, the country points waiting to be sent, and the
/// table-tennis competitions' experience to the rankings client.</summary>
public static class OnlineWiring
{
    public static void Install()
    {
        UIServices.stopServer = static () => TzNetwork.instance.StopServer();
        UIServices.countryPoints = static () => OnlineRankings.instance?.countryPoints ?? 0L;
        TableTennisRankings.reportGameDone = static added => OnlineRankings.instance?.ReportGameDone(added) ?? 0;
        TableTennisRankings.requestRankings = static sendCountryPoints => OnlineRankings.instance?.RequestRankings(sendCountryPoints);
    }
}
