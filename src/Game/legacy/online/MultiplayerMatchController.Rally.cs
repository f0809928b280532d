/*
 * Keeps the rally in step between two devices. Serve, toss and hit run locally through the base
 * class and, on the side where isActiveClient is set, are also sent as messages; Deserialize
 * replays the peer's messages on remotePlayer. Between hits the active side reports how far its
 * ball has travelled, and the other side bends Time.scale to match. lastUpdateTime links the two
 * correcting methods: OnRemoteBallTiming writes it, StepTimeScale reads it, and each serve or hit
 * resets it.
 */
using Volleyball.Engine;
using Volleyball.Game.Online;

namespace Volleyball.Game.Legacy;

public sealed partial class MultiplayerMatchController
{
    /// <summary>Smallest time span a timing correction divides by (seconds), and the bounds of the scale it gives.</summary>
    const float minSpan = 0.000001f, minCatchUp = 0.001f, maxCatchUp = 10f;

    /// <summary>
    /// Serves both the local player and, through Deserialize, the remote one; isActiveClient
    /// decides whether the serve is announced to the peer.
    /// </summary>
    public override void StartServe(PlayerBase player)
    {
        Log.Info("Start serve");
        // The value belongs to the previous shot's clock and would distort the first correction of
        // the new one.
        lastUpdateTime = 0f;
        base.StartServe(player);
        if (isActiveClient)
            net.Send((int)TzNetworkMessageType.StartServe);
        Time.scale = timeScale;
    }

    /// <summary>Only this device's own toss is tossed again here; the other's comes with its message.</summary>
    public override void OnRepeatServe(PlayerBase player)
    {
        if (player == remotePlayer)
            return;
        base.OnRepeatServe(player);
        if (isActiveClient)
            net.Send((int)TzNetworkMessageType.RepeatSeve);
    }

    public override void OnThrowServeBallInAir(PlayerBase player)
    {
        base.OnThrowServeBallInAir(player);
        if (isActiveClient)
            net.Send((int)TzNetworkMessageType.ThrowBallInTheAir);
    }

    /// <summary>
    /// Only a notice to the peer, whose Deserialize does nothing but log it.
    /// </summary>
    public override void OnCanCompleteSwing(PlayerBase player)
    {
        if (isActiveClient)
            net.Send((int)TzNetworkMessageType.CanCompleteSwing);
    }

    public override void OnPlayerHitBall(PlayerBase player, HitParams p)
    {
        Log.Info("Player hit ball active " + isActiveClient + " human " + (player == human));
        lastUpdateTime = 0f;
        if (isActiveClient)
        {
            // The message is built before the base call, so it carries the positions as they stand
            // at the hit. They are in this device's own view, and the receiver mirrors them.
            new MHitBall
            {
                ballPosition = ball.myTransform.position,
                myPosition = human.node.position,
                opponentPosition = remotePlayer.node.position,
                pointOnTable = p.landingPosition,
                height = p.heightOverTheNet,
                timeToLand = p.time,
                penalty = p.penalty,
                spinX = p.spinX,
            }.Send(net);
        }
        base.OnPlayerHitBall(player, p);
        // The hit ends the correction for the previous shot, so the normal speed returns.
        Time.scale = timeScale;
    }

    /// <summary>This match reads the hit message as the table-tennis hit; every other type goes to the standard reader.</summary>
    public void Deserialize(int type, TzNetwork network)
    {
        // The type is already read when this is called; a case with a payload, such as HitBall,
        // must read the rest from the network itself.
        switch ((TzNetworkMessageType)type)
        {
            case TzNetworkMessageType.StartServe:
                Log.Info("Remote start serve");
                // The sender speaks of its own player, who is the remote player on this device.
                StartServe(remotePlayer);
                break;
            case TzNetworkMessageType.ThrowBallInTheAir:
                Log.Info("Remote throw in air");
                // A toss outside the other's serve is stale (its point is over): it is dropped.
                if (servingPlayer == remotePlayer && remotePlayer.ball is not null && remotePlayer.serve)
                    remotePlayer.ThrowServeBall();
                break;
            case TzNetworkMessageType.RepeatSeve:
                Log.Info("Remote repeat serve");
                // A repeat is obeyed only while the remote player is still the server, so a late
                // message cannot take the ball in this side's serve.
                if (servingPlayer == remotePlayer)
                    remotePlayer.StartServe(ball);
                break;
            case TzNetworkMessageType.CanCompleteSwing:
                Log.Info("Remote can complete swing");
                break;
            case TzNetworkMessageType.HitBall:
                var hit = default(MHitBall);
                hit.Deserialize(network);
                OnRemoteHitBall(hit);
                break;
            case TzNetworkMessageType.AcceptRematch:
                OnOpponentAcceptedRematch();
                break;
            case TzNetworkMessageType.DeclineRematch:
                OnOpponentDeclineRematch();
                break;
            case TzNetworkMessageType.HideIntro:
                StartGame();
                break;
            default:
                standardDeserializer.Deserialize(type, network);
                break;
        }
    }

    /// <summary>
    /// Takes over the peer's view of the hit: both players are placed first, then the remote player
    /// plays the shot from there.
    /// </summary>
    public void OnRemoteHitBall(MHitBall hit)
    {
        Log.Info("Remote Hit");
        // A hit can only come from the player who must play the ball.
        if (activePlayer != remotePlayer)
            return;
        // The sender's own position belongs to the remote player here, and its opponent's to the
        // local one. Both are mirrored to this side of the table; the remote player is put at
        // height 0, while the local one keeps its height.
        remotePlayer.node.position = Core.Vector3Ex.Mirror(hit.myPosition) with { Y = 0f };
        human.node.position = Core.Vector3Ex.Mirror(hit.opponentPosition) with { Y = human.node.position.Y };
        // The remote player must hold the match ball before Hit is called.
        if (remotePlayer.ball is null)
            remotePlayer.ball = ball;
        remotePlayer.Hit(hit);
        Time.scale = timeScale;
    }

    /// <summary>Keeps the two devices' views of the ball in step by slowing or speeding this side's game time.</summary>
    void StepTimeScale()
    {
        var active = activePlayer;
        if (isActiveClient && active.shotParams is { } mine)
        {
            // The active side only counts down and reports. The interval is a fraction of the
            // shot's contact time: if that were 1 second and the divisor 4, a report would go out
            // every 0.25 seconds.
            timeTillSendBallUpdate -= Time.delta;
            if (timeTillSendBallUpdate > 0f)
                return;
            timeTillSendBallUpdate = mine.contactTime / updateDivisor;
            Log.Info("SEND TIMING " + mine.ballPossesionTime);
            new MBallTiming { possesionTime = mine.ballPossesionTime }.Send(net);
            return;
        }
        // From here on the side that waits is handled: only a rally shot the remote player is
        // about to return is slowed, not a serve.
        if (active != remotePlayer || active.shotParams is not { } theirs || remotePlayer.isInServe)
            return;
        var c = theirs.contactTime;
        var l = lastUpdateTime;
        var p = theirs.ballPossesionTime;
        // Slowing starts only after the first report interval has passed and while the last report
        // lies before contact. The latter also keeps m above zero for the division below.
        if (!(c > l && c > c / updateDivisor && p > c / updateDivisor))
            return;
        // Half the span from the last report to contact passes without slowing, then t climbs to 1
        // at contact. With c = 1, l = 0.4 and p = 0.85, m is 0.3 and t is 0.5, so a scale of 1
        // drops to 0.55. The next frame starts from that lowered value.
        var m = (c - l) * 0.5f;
        var t = Math.Clamp((p - l - m) / m, 0f, 1f);
        Time.scale = Mathf.Lerp(Time.scale, 0.1f, t);
        // Once contact is reached without a hit from the peer, t is 1 and the game nearly stands
        // still at 0.025 until its message arrives.
        if (l < c && c <= p)
            Time.scale = Mathf.Lerp(Time.scale, 0.025f, t);
    }

    public void OnRemoteBallTiming(float possesionTime)
    {
        if (activePlayer != remotePlayer || remotePlayer.shotParams is not { } theirs || isActiveClient)
            return;
        var p = theirs.ballPossesionTime;
        var a = theirs.contactTime / updateDivisor;
        // Compares the peer's ball time with this side's over one report interval. With a = 0.25
        // and the peer at 0.5, an own time of 0.4 gives 0.25 / 0.15, about 1.67 times normal
        // speed, and 0.55 gives 0.25 / 0.3, about 0.83. When the peer leads by a whole interval or
        // more, minSpan keeps the divisor positive and the result is capped at 10.
        Time.scale = timeScale * Math.Clamp(a / MathF.Max(minSpan, a - (possesionTime - p)), minCatchUp, maxCatchUp);
        // This side's own time is stored, not the peer's, because StepTimeScale compares it with
        // the same local clock.
        lastUpdateTime = p;
        Log.Info("REMOTE BALL " + p + "  " + possesionTime + " ts  " + Time.scale);
    }

    public void OnMessageButton(string msg) => new MText { text = msg }.Send(net);

    // Table tennis does not show the peer's chat line; the message is read and dropped.
    public void OnRemoteText(MText text) { }
}
