/*
 * Carries a match from an awarded point to its end. AwardPointTo closes the rally, updates score,
 * crowd and scoreboard, and passes AfterPointText to the overlay, which leads to the next serve or
 * to OnGameDone. The result then goes to the setup's listener if there is one, otherwise to a
 * dialog whose answer loads a scene. Demonstration points leave this path early and never reach
 * the score.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

public partial class GameMatchController
{
    /// <summary>Points awarded since the match started, demonstration points included (each rally is judged once).</summary>
    public int pointsAwarded { get; private set; }

    public override void AwardPointTo(PlayerBase player)
    {
        // Listeners run while ballInGame is still set; clearing both flags afterwards makes the
        // referee and the ball ignore later contacts, so one rally cannot give two points.
        RaisePointAwarded(player);
        ballInGame = false;
        ball.isBallInGame = false;
        pointsAwarded++;
        foreach (var p in players)
            p.OnPointWon(player);
        if (showGame)
        {
            // The demonstration repeats with the second player serving until StartGame clears this
            // flag.
            if (canStartShowServe)
                StartServe(players[1]);
            return;
        }
        score.AwardPointTo(player.playerTag);
        var setWon = score.isSetWon();
        // The set is credited before the scoreboard and text read the score, so both show the new
        // set count.
        if (setWon)
            score.AwardSetTo(score.LeaderTag());
        for (var tag = 0; tag < 2; tag++)
            ui?.UpdateScoreBoard(tag, score.SetsForPlayer(tag), score.ScoreForPlayer(tag));
        ChangeCrowdIntensity(crowdAtPoint, crowdAtPointSpeed);
        // The good cheer greets the end of a set whoever won it, and otherwise a point for player
        // 0.
        PlaySound(setWon || player.playerTag == 0 ? cheerGood : cheerBad, cheerVolume);
        var text = setWon
            ? string.Create(CultureInfo.InvariantCulture, $"Sets {score.SetsForPlayer(0)}:{score.SetsForPlayer(1)}")
            : string.Create(CultureInfo.InvariantCulture, $"{score.ScoreForPlayer(0)}:{score.ScoreForPlayer(1)}");
        // Without an overlay nothing would call back, so the match moves on directly.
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
        // With no server recorded, players[0] counts as the current one.
        var next = score.ShouldSwitchServePlayer() ? OtherPlayer(servingPlayer ?? players[0]) : servingPlayer ?? players[0];
        StartServe(next);
    }

    public void OnGameDone()
    {
        // Set before anything can leave the scene, because LoadNextScene tells the listener of an
        // early exit while this is false.
        isGameDone = true;
        var h = score.TotalScoreForPlayer(0);
        var o = score.TotalScoreForPlayer(1);
        var win = score.WinnerTag() == 0;
        var setup = InitParameters;
        if (setup.listener is { } listener)
        {
            // The batch stays open until the listener has returned, and the listener then replaces
            // the built-in result dialogs.
            using var batch = SaveBatch.Open();
            listener.OnGameDone(new TableTennisOutcome(this, setup, win, h, o));
            return;
        }
        if (setup.gameMode == GameMode.SplitScreen)
            ShowTextsForPlayers(h > o ? "You Win" : "You Lose", o > h ? "You Win" : "You Lose", OnSplitScreenComplete);
        else
            ShowScoreResult(win, h, o);
    }

    /// <summary>The plain result: who won and the points, then back to the menu.</summary>
    public void ShowScoreResult(bool win, int h, int o) =>
        ui?.ShowDialog(win ? "You Win" : "You Lose", string.Create(CultureInfo.InvariantCulture, $"Score {h}:{o}"), "Ok", null, _ => OnGameDoneComplete());

    /// <summary>Shows the result panel, or leaves at once in a scene without one.</summary>
    public void ShowResult(Action<UIWinDialog> show)
    {
        if (winDialog is not { } dialog)
            OnGameDoneComplete();
        else
            show(dialog);
    }

    void ShowTextsForPlayers(string first, string second, Action done)
    {
        // The continuation must run even without an overlay, or the caller's next step would be
        // lost.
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
        // The listener hears of an unfinished match before the base method asks for the next
        // scene.
        if (!isGameDone && InitParameters.listener is { } listener)
            listener.LeftBeforeEnd();
        base.LoadNextScene();
    }

    /// <summary>Stars a tournament place is worth.</summary>
    public static int StarsForTournamentRank(int rank) => Math.Max(0, 3 - rank);
}
