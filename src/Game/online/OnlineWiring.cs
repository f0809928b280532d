using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>Connects the menus' hooks to online play: leaving the relay and the country points waiting to be sent.</summary>
public static class OnlineWiring
{
    public static void Install()
    {
        UIServices.stopServer = static () => TzNetwork.instance.StopServer();
        UIServices.countryPoints = static () => OnlineRankings.instance?.countryPoints ?? 0L;
    }
}
