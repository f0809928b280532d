using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Legacy;

public partial class GameMatchController
{
    /// <summary>Points awarded since the match started, demonstration points included (each rally is judged once).</summary>
    public int pointsAwarded { get; private set; }

    public override void AwardPointTo(PlayerBase player)
    {
        RaisePointAwarded(player);
        ballInGame = false;
        ball.isBallInGame = false;
        pointsAwarded++;
        foreach (var p in players)
            p.OnPointWon(player);
        if (showGame)
        {
            if (canStartShowServe)
                StartServe(players[1]);
            return;
        }
        score.AwardPointTo(player.playerTag);
        var setWon = score.isSetWon();
        if (setWon)
            score.AwardSetTo(score.LeaderTag());
        for (var tag = 0; tag < 2; tag++)
            ui?.UpdateScoreBoard(tag, score.SetsForPlayer(tag), score.ScoreForPlayer(tag));
        ChangeCrowdIntensity(crowdAtPoint, crowdAtPointSpeed);
        PlaySound(setWon || player.playerTag == 0 ? cheerGood : cheerBad, cheerVolume);
        var text = setWon
            ? string.Create(CultureInfo.InvariantCulture, $"Sets {score.SetsForPlayer(0)}:{score.SetsForPlayer(1)}")
            : string.Create(CultureInfo.InvariantCulture, $"{score.ScoreForPlayer(0)}:{score.ScoreForPlayer(1)}");
        if (ui is null)
            AfterPointText();
        else
            ui.showText(text, AfterPointText);
    }

    void AfterPointText()
    {
        if (score.isGameWon())
        {
            OnGameDone();
            return;
        }
        var next = score.ShouldSwitchServePlayer() ? OtherPlayer(servingPlayer ?? players[0]) : servingPlayer ?? players[0];
        StartServe(next);
    }

    public void OnGameDone()
    {
        isGameDone = true;
        var h = score.TotalScoreForPlayer(0);
        var o = score.TotalScoreForPlayer(1);
        var win = score.WinnerTag() == 0;
        var setup = InitParameters;
        var dialog = winDialog;
        switch (setup.gameMode)
        {
            case GameMode.GameModeCareer when setup.opponent is { } opponent && CareerGameMode.instance is { } career:
                var outcome = career.CereerGameComplete(win, h - o, opponent);
                ShowResult(dialog, d => d.ShowCareerDialog(outcome, OnGameDoneComplete));
                TableTennisAnalytics.ReportCareerPlayerPassed(opponent, outcome.playerPassed, outcome.isGroupPassed);
                break;
            case GameMode.GameModeLeague:
                var league = LeagueController.instance;
                if (!league.isLeagueInProgress())
                {
                    // A league made now must open its round before the result replaces the round's provisional one.
                    league.CreateLeagueWithFlag(setup.player1Flag, setup.player1Name, 0);
                    league.AdvanceToNextRound();
                }
                var result = league.ReportGameScore(win, h, o);
                ShowResult(dialog, d => d.ShowLeagueDialog(result, OnGameDoneComplete));
                break;
            case GameMode.SplitScreen:
                ShowTextsForPlayers(h > o ? "You Win" : "You Lose", o > h ? "You Win" : "You Lose", OnSplitScreenComplete);
                break;
            case GameMode.GameModeTournament when setup.tournament is { } tournament:
                tournament.AdvanceToNextRound();
                var done = tournament.ReportHumanScore(win);
                ShowResult(dialog, d => d.ShowTournamentDialog(done, OnGameDoneComplete));
                TableTennisAnalytics.ReportTournamentGameEnd(tournament);
                break;
            default:
                ui?.ShowDialog(win ? "You Win" : "You Lose", string.Create(CultureInfo.InvariantCulture, $"Score {h}:{o}"), "Ok", null, _ => OnGameDoneComplete());
                break;
        }
    }

    /// <summary>Shows the result panel, or leaves at once in a scene without one.</summary>
    void ShowResult(UIWinDialog? dialog, Action<UIWinDialog> show)
    {
        if (dialog is null)
            OnGameDoneComplete();
        else
            show(dialog);
    }

    void ShowTextsForPlayers(string first, string second, Action done)
    {
        if (ui is null)
            done();
        else
            ui.showTextsForPlayers(first, second, done);
    }

    public void OnSplitScreenComplete()
    {
        var h = score.TotalScoreForPlayer(0);
        var o = score.TotalScoreForPlayer(1);
        ui?.ShowDialog("Game Complete", string.Create(CultureInfo.InvariantCulture, $"Score {h}:{o}"), "Play Again", "Menu", again =>
        {
            if (again)
                Scenes.Load(sceneName);
            else
                LoadNextScene();
        });
    }

    public void OnGameDoneComplete() => LoadNextScene();

    public override void LoadNextScene()
    {
        // A tournament match left before its end counts as lost.
        if (!isGameDone && InitParameters is { gameMode: GameMode.GameModeTournament, tournament: { } t })
        {
            t.AdvanceToNextRound();
            t.ReportHumanScore(false);
        }
        base.LoadNextScene();
    }

    /// <summary>Stars a tournament place is worth.</summary>
    public static int StarsForTournamentRank(int rank) => Math.Max(0, 3 - rank);
}
