/*
 * Gives the scene switcher one load method for each kind of table-tennis match. They all end in
 * LoadTableTennis, which takes a function that makes the parameters and calls it only when the
 * switcher runs its callback. Career, league and tournament matches pass through LoadCompetition,
 * which may put the tutorial in front; the others go directly.
 */
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

/// <summary>The scene switcher's table-tennis loads: the next match's parameters are stored under the cover, then its scene loads.</summary>
public static class TableTennisLoads
{
    public static void LoadMatch(this ScreenNavigation switcher, MatchController.MatchParameters p) => switcher.LoadTableTennis(() => p);

    public static void LoadMultiplayerMatch(this ScreenNavigation switcher, MatchController.MatchParameters.MultiplayerParams mp)
    {
        // The struct is copied into the callback, so fields the caller changes afterwards do not
        // reach the match.
        var copy = mp;
        switcher.LoadTableTennis(() =>
        {
            var p = MatchController.MatchParameters.CreateDefault();
            p.SetMultiplayer(copy);
            return p;
        });
    }

    public static void LoadCareerMatch(this ScreenNavigation switcher, CareerGameMode.CareerPlayer careerPlayer) => switcher.LoadCompetition(p => p.SetCareer(careerPlayer));

    /// <summary>
    /// The setup runs inside the callback, so the tournament's next opponent is looked up then and
    /// not at this call.
    /// </summary>
    public static void LoadTouramentMatch(this ScreenNavigation switcher, Tournament tournament) => switcher.LoadCompetition(p => p.SetTournament(tournament));

    public static void LoadLeagueMatch(this ScreenNavigation switcher, ProtoModels.LeagueMemberDAO opponent) => switcher.LoadCompetition(p => p.SetLeague(opponent));

    public static void LoadSplitScreenMatch(this ScreenNavigation switcher) => switcher.LoadTableTennis(() =>
    {
        var p = Default();
        p.SetSplitScreen();
        return p;
    });

    /// <summary>A career, league or tournament match; the tutorial comes first while the player still needs it.</summary>
    static void LoadCompetition(this ScreenNavigation switcher, Action<MatchController.MatchParameters> set) => switcher.LoadTableTennis(() =>
    {
        var p = Default();
        set(p);
        // Must follow the setup: SetTutorial saves the current mode in originalGameMode, and a
        // later setup would overwrite the tutorial mode.
        return WithTutorial(p);
    });

    static MatchController.MatchParameters Default() => MatchController.MatchParameters.CreateDefault();

    static MatchController.MatchParameters WithTutorial(MatchController.MatchParameters p)
    {
        // Without player settings the comparison with true fails and the match starts with no
        // tutorial.
        if (PlayerSettings.instance?.needsGameTutorial() == true)
            p.SetTutorial();
        return p;
    }

    static void LoadTableTennis(this ScreenNavigation switcher, Func<MatchController.MatchParameters> make) => switcher.Load(() =>
    {
        // Stored before the scene loads, because InitParameters is how the setup is handed to the
        // match scene.
        MatchController.InitParameters = make();
        ScreenNavigation.LoadScene(ScreenNavigation.tableTennisScene);
    });
}
