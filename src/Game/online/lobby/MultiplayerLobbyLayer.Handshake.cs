/*
 * Drives the lobby's search frame by frame and settles the handshake with the partner. FrameStep
 * sends the introduction once a partner is connected and polls for the answer, which reaches
 * OnIntro through the deserializer. OnIntro compares the two stamps, then either draws again or
 * accepts and loads the match. All of them share state, which Restart clears when the partner
 * leaves or stays silent.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

public sealed partial class MultiplayerLobbyLayer
{
    public override void FrameStep()
    {
        state.time += Time.delta;
        if (IsBackPressed() && BackKey.Consume())
        {
            OnBack();
            return;
        }
        CycleOpponentFlag();
        if (net.isInError())
        {
            SetText(text, "Error with the connection, retry later...");
            return;
        }
        // After an accepted handshake the match is being loaded; the checks below could otherwise
        // restart the connection under it.
        if (state.isHandShakeReceived)
            return;
        var players = net.ConnectedPlayers();
        if (Log.verbose)
            Log.Info("Connected Players " + players.ToString(CultureInfo.InvariantCulture));
        // The first sight of a partner sends the introduction. After that a lost partner or more
        // than 7 seconds of silence restarts the search. sendIntroTime is 0 until an introduction
        // goes out, so the same test covers a lobby where nobody comes. With an introduction at 5
        // s, the restart falls just after 12 s.
        if (players > 0 && !state.isHandShakeSent)
        {
            SetText(text, TzFormat.RandomFrom(greetings));
            SendIntro();
            net.PollMessage(deserializer);
        }
        else if (state.isHandShakeSent && players <= 0)
            Restart();
        else if (state.time - state.sendIntroTime > restartSeconds)
            Restart();
        else
            net.PollMessage(deserializer);
    }

    /// <summary>The opponent's side shows every country in turn while the lobby searches.</summary>
    void CycleOpponentFlag()
    {
        countryTimer += Time.delta;
        if (countryTimer <= countryChangeDuration)
            return;
        countryTimer = 0f;
        var count = GameConstants.instance?.Countries.Count ?? 0;
        if (count == 0 || opponentFlag is null)
            return;
        // Wraps after the last country: with 3 countries, index 2 is followed by 0.
        opponentFlagIndex = (opponentFlagIndex + 1) % count;
        GameConstants.SetFlag(opponentFlag, (int)GameConstants.instance!.Countries[opponentFlagIndex].flag);
        opponentFlag.alpha = flagPopAlpha;
        opponentFlag.node.localScale = new System.Numerics.Vector3(flagPopScale, flagPopScale, 1f);
        Tween.Scale(opponentFlag.node, System.Numerics.Vector3.One, flagPopSeconds);
        Tween.Alpha(opponentFlag.node, 1f, flagPopSeconds);
    }

    public void OnBack()
    {
        net.StopServer();
        NavigationManager.instance?.Pop(false);
    }

    void Restart()
    {
        // DoOnEnable clears state, so the clock and flags start from zero, while introTimeStamp,
        // cost, prize and arena carry over.
        net.StopServer();
        DoOnEnable();
    }

    public void SendIntro()
    {
        state.isHandShakeSent = true;
        var intro = new MIntro { version = MIntro.currentVersion, timeStamp = introTimeStamp };
        // Without player settings the introduction still goes out with version and stamp, and the
        // stamp is what settles the serve.
        if (PlayerSettings.instance is { } player)
        {
            var m = player.model;
            intro.myFlag = m.flag;
            intro.myName = player.GetName();
            intro.shoeIndex = m.usedShoe;
            intro.racketIndex = m.usedRacket;
            intro.score = m.score;
            intro.multiplayerWins = m.multiplayerWins;
            intro.multiplayerLoses = m.multiplayerLoses;
            intro.AddLook(player);
        }
        intro.Send(net);
        // Sending restarts the wait for an answer, also for a resend after a tie.
        state.sendIntroTime = state.time;
    }

    /// <summary>The larger stamp serves first; equal stamps draw again.</summary>
    /// <remarks>A side that saw a tie before it had sent anything resends with a new stamp, which the other side
    /// accepts without a word of its own; so a side that accepts after having sent confirms with its introduction
    /// once more. A peer that has already accepted ignores it.</remarks>
    public void OnIntro(MIntro intro)
    {
        Log.Info("OnIntro");
        if (state.isHandShakeReceived)
            return;
        if (introTimeStamp == intro.timeStamp)
        {
            introTimeStamp = (float)Time.now + Rng.Range(0f, tieStampSpreadSeconds);
            Log.Info("Resend Intro");
            SendIntro();
            return;
        }
        // Set before sending and loading, so a further introduction cannot load the match twice
        // and FrameStep stops its restarts.
        state.isHandShakeReceived = true;
        Log.Info("Send Hand shake");
        SendIntro();
        // Both sides compare the same two stamps the other way round, so one gets true and the
        // other false: with 14.2 here and 9.7 there, this side serves. Cost, prize and arena come
        // from this lobby, not from the message.
        loadMatch(PeerMatch.ParamsFor(intro.myFlag, intro.multiplayerWins, intro.multiplayerLoses,
            intro.GetLook(), introTimeStamp > intro.timeStamp, entryCost, winPrize, arena));
        reportEvent("Matched");
    }
}
