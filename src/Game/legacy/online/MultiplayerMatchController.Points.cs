/*
 * Scores the points of an online match and settles what follows the last one. The side with
 * isActiveClient set awards a point and sends it; the receiver translates the player tag, and both
 * run DoAwardPointTo on their own score. Once the point text is over, that method either starts
 * this player's serve or goes to OnGameDone, which records the result and opens the rematch
 * question. Both answers are kept in myRematchStatus and opponentRematchStatus, and the match
 * reloads when both are Accepted. CheckOpponentGone covers a peer that leaves before the end.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

public sealed partial class MultiplayerMatchController
{
    /// <summary>
    /// The lists are chosen by whether this device's player won the point; one phrase from the good
    /// list and one from the bad list are then offered on the message buttons.
    /// </summary>
    static readonly string[] goodWhenWon = [":)", "Better luck next time!", "No Messing with the Champ!", "I'm Lucky", "Did you see that :)", "You are looking at a winner", "This is how I play", "And the Crowd goes wild!"];
    static readonly string[] badWhenWon = [":p", ":D", "What whas that :)", "Ha Ha... :)", "Hilarious!", "That was easy", "Don't give up :)"];
    static readonly string[] goodWhenLost = ["Wow...", "That's a great shot!", "Well Done!", "Sweet", "Nice", "Good Tactic", "Grand!"];
    static readonly string[] badWhenLost = ["Oh, No...", "You can play!", ":(", "What Ever :)", "AaaaAAaaA...", "Not again :)", "Not Fair!", "You are Lucky :)", "Not Fair, I was not looking"];

    /// <summary>Ranking score for an online game won and lost.</summary>
    const int scoreForWin = 200, scoreForLoss = 50;

    const float crowdAtPoint = 0.3f, crowdAtPointSpeed = 6f, cheerVolume = 0.2f;

    /// <summary>The referee's point: only the side that runs the rally awards it, and tells the other.</summary>
    public override void AwardPointTo(PlayerBase player)
    {
        if (!isActiveClient)
            return;
        new MAwardPoint { playerTag = player.playerTag }.Send(net);
        DoAwardPointTo(player);
    }

    public void OnRemoteAwardPoint(int playerTag)
    {
        Log.Info("Award me " + playerTag);
        // The sender's own tag is 0: its player is this side's remote player.
        if (playerTag is not (0 or 1))
            return;
        // Each device counts its own player as 0, so tags are swapped on arrival: a received 0
        // gives (0 + 1) % 2 = 1, the remote player, and a received 1 gives 0, the local one.
        DoAwardPointTo(players[(playerTag + 1) % 2]);
    }

    /// <summary>
    /// Runs on both devices for each point. The order matters: the ball is taken out of play, the
    /// point is added, then the set and the game are tested on the updated score.
    /// </summary>
    public void DoAwardPointTo(PlayerBase player)
    {
        Log.Info("Awart point");
        // Timing corrections during the rally may have left the game slowed or sped up, so the
        // normal speed is restored.
        Time.scale = timeScale;
        ballInGame = false;
        ball.isBallInGame = false;
        foreach (var p in players)
            p.OnPointWon(player);
        score.AwardPointTo(player.playerTag);
        var setWon = score.isSetWon();
        // The set goes to whoever leads, and this must happen before isGameWon is asked below.
        if (setWon)
            score.AwardSetTo(score.LeaderTag());
        var setup = InitParameters;
        ui?.UpdateScoreBoard(0, setup.player1Score, score.ScoreForPlayer(0));
        ui?.UpdateScoreBoard(1, setup.player2Score, score.ScoreForPlayer(1));
        ChangeCrowdIntensity(crowdAtPoint, crowdAtPointSpeed);
        // A won set gets the good cheer whoever took it; otherwise the cheer depends on whether
        // the local player, tag 0, won the point.
        PlaySound(setWon || player.playerTag == 0 ? cheerGood : cheerBad, cheerVolume);
        var text = string.Create(CultureInfo.InvariantCulture, $"{score.ScoreForPlayer(0)}:{score.ScoreForPlayer(1)}");
        var gameWon = score.isGameWon();
        if (gameWon)
        {
            // These counters live in InitParameters, which Rematch loads again, so they add up
            // over successive games. The winner of the last point is credited with the game.
            if (player == human)
                setup.player1Score++;
            else
                setup.player2Score++;
            text = string.Create(CultureInfo.InvariantCulture, $"Sets {setup.player1Score}:{setup.player2Score}");
        }
        else if (setWon)
            text = string.Create(CultureInfo.InvariantCulture, $"Sets {score.SetsForPlayer(0)}:{score.SetsForPlayer(1)}");
        var humanWon = player == human;
        ui?.showMessageButtons(TzFormat.RandomFrom(humanWon ? goodWhenWon : goodWhenLost), TzFormat.RandomFrom(humanWon ? badWhenWon : badWhenLost));
        // Continues the match after the text, or at once when there is no UI.
        void AfterText()
        {
            ui?.hideMessageButtons();
            if (gameWon)
            {
                OnGameDone();
                return;
            }
            // With no serving player yet, the local player is taken as the current server, and a
            // due switch then gives the other one.
            var next = score.ShouldSwitchServePlayer() ? OtherPlayer(servingPlayer ?? human) : servingPlayer ?? human;
            // Only the local serve is started here. When the other side is to serve, this device
            // waits for its StartServe message.
            if (next == human)
                StartServe(human);
        }
        if (ui is null)
            AfterText();
        else
            ui.showText(text, AfterText);
    }

    /// <summary>Records the game once and, unless the other side already answered the rematch question, asks for a rematch.</summary>
    public void OnGameDone()
    {
        // Set first, so that a peer leaving from now on is not taken for a forfeit by
        // CheckOpponentGone.
        isGameDone = true;
        var setup = InitParameters;
        var won = setup.player1Score > setup.player2Score;
        var gained = won ? scoreForWin : scoreForLoss;
        // The flag lets the result into the saved profile once, however often this method runs. A
        // win adds 200 and a loss 50.
        if (!resultRecorded && PlayerSettings.instance is { } player)
        {
            resultRecorded = true;
            player.model.score += gained;
            if (won)
                player.model.multiplayerWins++;
            else
                player.model.multiplayerLoses++;
            player.Save();
        }
        // An answer that came early has already opened its own dialog, and the question below
        // would replace it.
        if (opponentRematchStatus != RematchStatus.Unknown)
            return;
        multiplayerDialog?.Show(won ? "You Win" : "You Lose",
            setup.player1Score.ToString(CultureInfo.InvariantCulture) + " - " + setup.player2Score.ToString(CultureInfo.InvariantCulture) + "\nDo you want a Rematch?",
            "Rematch", "Leave", SendRematch, GoToMain, gained);
    }

    /// <summary>
    /// Whichever answer comes second triggers the reload: if the peer has already accepted, the
    /// match restarts here, otherwise OnOpponentAcceptedRematch does it later. After a refusal the
    /// peer's dialog is left standing.
    /// </summary>
    public void SendRematch()
    {
        myRematchStatus = RematchStatus.Accepted;
        net.Send((int)TzNetworkMessageType.AcceptRematch);
        switch (opponentRematchStatus)
        {
            case RematchStatus.Accepted:
                Rematch();
                break;
            case RematchStatus.Unknown:
                multiplayerDialog?.Show("Rematch Request Sent!", "Waiting for " + InitParameters.player2Name + " to Accept Rematch!", null, "Leave", null, GoToMain, 0);
                break;
        }
    }

    /// <summary>
    /// The counterpart of SendRematch. If this side has not answered, the peer's wish becomes a
    /// question; if it has accepted, the match reloads.
    /// </summary>
    public void OnOpponentAcceptedRematch()
    {
        opponentRematchStatus = RematchStatus.Accepted;
        switch (myRematchStatus)
        {
            case RematchStatus.Unknown:
                multiplayerDialog?.Show("Rematch!", InitParameters.player2Name + " asked you for a Rematch!", "Accept", "Refuse", SendRematch, GoToMain, 0);
                break;
            case RematchStatus.Accepted:
                Rematch();
                break;
        }
    }

    public void OnOpponentDeclineRematch()
    {
        // Remembering the refusal also stops OnGameDone from asking for a rematch afterwards.
        opponentRematchStatus = RematchStatus.Declined;
        multiplayerDialog?.Show("No Rematch!", InitParameters.player2Name + " refused a Rematch!", null, "Leave", null, GoToMain, 0);
    }

    /// <summary>Both said yes: the match scene loads again with the sets carried over.</summary>
    void Rematch()
    {
        Load(InitParameters);
        TableTennisAnalytics.ReportMultiplayerMatchEnd(true);
    }

    public void GoToMain()
    {
        myRematchStatus = RematchStatus.Declined;
        // The refusal is sent before the scene changes, so the waiting peer learns of it through
        // OnOpponentDeclineRematch.
        net.Send((int)TzNetworkMessageType.DeclineRematch);
        multiplayerDialog?.Hide();
        Scenes.Load(ScreenNavigation.menuScene);
        TableTennisAnalytics.ReportMultiplayerMatchEnd(false);
    }

    public override void PlayerWantsToExit() => LoadNextScene();

    public override void LoadNextScene()
    {
        // The connection is closed before the base class moves on to the next scene.
        net.StopServer();
        base.LoadNextScene();
    }

    /// <summary>The other side left before the end: the game counts as won here, unless this side lost its own connection.</summary>
    void CheckOpponentGone()
    {
        // A forfeit needs all of this: not reported before, game still undecided, no peer
        // connected and the own network ready. The last test tells the peer's departure from a
        // lost connection on this side.
        if (shownNotConnected || isGameDone || score.isGameWon() || net.ConnectedPlayers() > 0 || !net.isReady())
            return;
        // Set before the win is saved, so later checks return early and the win is counted once.
        shownNotConnected = true;
        ui?.ShowDialog("Opponent Forfeited", InitParameters.player2Name + " has forfeited! You Won!", "Ok", null, _ => LoadNextScene());
        if (PlayerSettings.instance is { } player)
        {
            player.model.multiplayerWins++;
            player.Save();
        }
    }

    protected override void ApplicationPaused(bool paused) => net.StopServer();
}
