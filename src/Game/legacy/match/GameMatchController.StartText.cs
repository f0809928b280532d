/*
 * Chooses the opening panel's words from the game mode in the match setup. Started reads them
 * once: text brings the panel and the demonstration rally, while an empty string goes straight to
 * StartGame. Career, league and tournament matches have words of their own.
 */
using Volleyball.Game.Career;

namespace Volleyball.Game.Legacy;

public partial class GameMatchController
{
    /// <summary>The opening panel's words for each league round, from the first (index 0).</summary>
    static readonly string[] leagueTexts =
    [
        "Welcome to the League. First match is very important, winner takes 15 (Ball)!",
        "This is you second match, anything is possible, just stay focused!",
        "Win this match to get more balls!",
        "This is your fourth match! Keep up the good play!",
        "You are doing great! Don't lose focus!",
        "You are close to the final match! Well done!",
        "Congratulations, this is you last match! You are a star!",
    ];

    /// <summary>What the opening panel says over the demonstration rally; empty starts the match at once.</summary>
    public string GetStartText()
    {
        var setup = InitParameters;
        switch (setup.gameMode)
        {
            // A career match without an opponent fails this guard and falls to the empty default,
            // as does a tournament mode without a tournament.
            case GameMode.GameModeCareer when setup.opponent is { } opponent:
                return opponent.description;
            case GameMode.GameModeLeague:
                var round = LeagueController.instance.MatchesPlayed();
                // The count is one-based here: 1 gives the first text and 7 the last, while 0 or 8
                // gives none.
                return round >= 1 && round <= leagueTexts.Length ? leagueTexts[round - 1] : "";
            case GameMode.GameModeTournament when setup.tournament is { } t:
                // The quarter-final greeting depends on the tournament type and gets the shared
                // ending about semi-finals; a round not named here gets the finals text.
                return t.CurrentRoundTag() switch
                {
                    Tournament.RoundTag.QuarterFinals => (TournamentController.Tournaments)t.TournamentType() switch
                    {
                        TournamentController.Tournaments.Friendly => "Wellcome to Friendly tournament!",
                        TournamentController.Tournaments.WorldChampionship => "Wellcome to the World Championship!",
                        _ => "Congratulations, World Champion! Wellcome to All Stars tournament!",
                    } + " Win to advance to semi-finals!",
                    Tournament.RoundTag.SemiFinals => "Victory brings you to the finals! If you lose, you'll play in the third place playoffs",
                    Tournament.RoundTag.ThirdPlacePlayoff => "Try to win the 3rd place! Good luck!",
                    _ => "You have reached the Finals! Win to become the champion!",
                };
            default:
                return "";
        }
    }
}
