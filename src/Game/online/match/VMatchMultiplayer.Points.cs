using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Online;

public sealed partial class VMatchMultiplayer
{
    /// <summary>Only the device whose own team is about to play the ball decides the point, and tells the other.</summary>
    public override void OnPointDone(bool touchedNet)
    {
        if (activeTeamTag != humanTeam.teamIndex || isGameDone || shownNotConnected)
            return;
        var winner = TeamThatWonThePoint(touchedNet);
        Log.Info("Team that last touched ball " + ball.shotProperties.playerToSendShot!.team.teamIndex);
        DoOnPointDone(winner);
        new MAwardPoint { playerTag = winner.teamIndex }.Send(net);
    }

    /// <summary>The sender's team 0 is this side's team 1 and the reverse.</summary>
    /// <remarks>A tag other than a team's, or a point after the game is decided, is ignored.</remarks>
    public void OnRemoteAwardPoint(MAwardPoint message)
    {
        if (message.playerTag is not (0 or 1) || isGameDone || shownNotConnected)
            return;
        DoOnPointDone(OtherTeam(teams[message.playerTag])!);
    }

    public void DoOnPointDone(VTeam teamThatWonThePoint)
    {
        ballInGame = false;
        shotsInPoint = 0;
        var prev0 = score.ScoreForPlayer(0);
        var prev1 = score.ScoreForPlayer(1);
        AwardPointTo(teamThatWonThePoint, out var isSetWon);
        if (score.isGameWon)
        {
            isGameDone = true;
            ChangeTimeScale(timeFactor);
            ShowText(score.WinnerTag == 0 ? "You Won!" : "You Lost", OnGameDone);
        }
        else if (!isSetWon)
        {
            if (ui.emotions is { } chat)
                chat.ShowList(teamThatWonThePoint == humanTeam ? chat.goodTexts : chat.badTexts);
            if (ui.anim is { } anim)
                anim.ShowScore(Text(score.ScoreForPlayer(0)), Text(score.ScoreForPlayer(1)), Text(prev0), Text(prev1), () => StartServe(teamThatWonThePoint));
            else
                StartServe(teamThatWonThePoint);
        }
        else
            ShowText("Sets " + Text(score.SetsForPlayer(0)) + ":" + Text(score.SetsForPlayer(1)), () => StartServe(teamThatWonThePoint));
    }

    public override void OnGameDone()
    {
        var won = score.WinnerTag == 0;
        ReportPlayerWin(won);
        if (won)
            ShowOk("You Won!", "Great win! You won +" + Text(coinPrize) + "(Coin)!");
        else
            ShowOk("You Lost!", "Played a good game, but the opponent got the better of you, you will get him next time!");
        Analytics.instance.Send(Analytics.instance.ReportMultiplayerMatchEnd(false));
    }

    /// <summary>Hands the match's one result to its listener, which records it; a forfeit decides it before the score does.</summary>
    public void ReportPlayerWin(bool win)
    {
        if (resultRecorded)
            return;
        resultRecorded = true;
        ChangeTimeScale(timeFactor);
        currentMatchParams.OnGameDone(new MatchOutcome(this, currentMatchParams, score) { playerWon = win });
    }

    /// <summary>A peer that left before the game was won gives this side the win.</summary>
    void CheckOpponent()
    {
        if (!startupFinished || net.ConnectedPlayers() > 0 || score.isGameWon || shownNotConnected)
            return;
        shownNotConnected = true;
        ReportPlayerWin(true);
        ShowOk("Opponent Forfeited", matchParams.player2Name + " has forfeited! You Won +" + Text(coinPrize) + "(Coin)!");
    }

    /// <summary>The own serve must come within ten seconds; the last five are counted down on screen.</summary>
    void CheckInactivity()
    {
        if (!inactiveTimeStarted || net.ConnectedPlayers() <= 0 || shownNotConnected || score.isGameWon)
            return;
        serveStartedTime += Time.delta;
        var remaining = inactivitySeconds - serveStartedTime;
        if (remaining <= inactivityWarningSeconds)
        {
            ui.inactivity?.SetActive(true);
            if (ui.inactivityLabel is { } label)
                label.text = "Inactivity Forfit In: " + Text((int)MathF.Floor(MathF.Max(remaining, 0f)));
        }
        if (remaining > 0f)
            return;
        forfitedGame = true;
        ReportPlayerWin(false);
        net.StopServer();
        ShowOk("Forfited the game!", "You forfited the game due to inactivity");
    }

    void ShowOk(string header, string text)
    {
        if (ui.dialog is { } dialog)
            dialog.ShowOk(header, text, "Ok", _ =>
            {
                dialog.Close();
                PlayerWantsToExit();
            }, true);
        else
            PlayerWantsToExit();
    }
}
