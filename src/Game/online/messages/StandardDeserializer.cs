/*
 * Routes a received frame to the code that listens for its message. TzNetwork.PollMessage opens a
 * frame and calls Deserialize with the type from the header; the matching case decodes the payload
 * into a fresh struct and passes it to the callback, if one is set. Messages without payload go
 * through CallOnActionMessage instead. The callbacks run inside PollMessage, before the frame is
 * closed.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Online;

/// <summary>Turns a received frame into the callback of its message, with the decoded struct.</summary>
public sealed class StandardDeserializer : TzNetworkDeserializer
{
    public delegate void OnBallTiming(MBallTiming message);
    public delegate void OnAction();
    public delegate void OnAllAction(int type);
    public delegate void OnIntro(MIntro message);
    public delegate void OnHitBall(MHitBall message);
    public delegate void OnAwardPoint(MAwardPoint message);
    public delegate void OnText(MText message);
    public delegate void OnHitBallVolley(MHitBallVolley message);

    public OnBallTiming? onBallTiming;
    public OnAction? onStartServe;
    public OnAction? onHandShake;
    public OnAllAction? onAllActionMessages;
    public OnIntro? onIntro;
    public OnHitBall? onHitBall;
    public OnAwardPoint? onAwardPoint;
    public OnText? onText;
    public OnHitBallVolley? onHitBallVolley;

    /// <summary>Payloads are read even when nobody listens; unknown and payload-less types read nothing.</summary>
    public void Deserialize(int type, TzNetwork network)
    {
        // Casting an undefined number to the enum does not throw; it matches no case, and EndRead
        // then skips the payload.
        switch ((TzNetworkMessageType)type)
        {
            case TzNetworkMessageType.StartServe:
                CallOnActionMessage(onStartServe, type);
                break;
            case TzNetworkMessageType.HandShakeMessage:
                CallOnActionMessage(onHandShake, type);
                break;
            case TzNetworkMessageType.Intro:
                // Starting from default matters here: an older sender's intro leaves fields
                // unread, and they must be zero rather than leftovers.
                var intro = default(MIntro);
                intro.Deserialize(network);
                onIntro?.Invoke(intro);
                break;
            case TzNetworkMessageType.HitBall:
                Log.Info("Deserialize hit ball");
                // HitBall frames are read in the volleyball layout, so 179 payload bytes must be
                // present or the read throws before the callback.
                var hit = default(MHitBallVolley);
                hit.Deserialize(network);
                onHitBallVolley?.Invoke(hit);
                break;
            case TzNetworkMessageType.BallTiming:
                var timing = default(MBallTiming);
                timing.Deserialize(network);
                onBallTiming?.Invoke(timing);
                break;
            case TzNetworkMessageType.AwardPoint:
                var point = default(MAwardPoint);
                point.Deserialize(network);
                onAwardPoint?.Invoke(point);
                break;
            case TzNetworkMessageType.TextMessage:
                var text = default(MText);
                text.Deserialize(network);
                onText?.Invoke(text);
                break;
        }
    }

    /// <summary>
    /// The general listener runs before the specific one: type 1 gives onAllActionMessages(1), then
    /// onHandShake. An exception in the first keeps the second from running.
    /// </summary>
    public void CallOnActionMessage(OnAction? action, int type)
    {
        onAllActionMessages?.Invoke(type);
        action?.Invoke();
    }
}
