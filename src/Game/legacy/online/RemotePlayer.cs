using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Online;

namespace Volleyball.Game.Legacy;

/// <summary>The other device's player in an online match: it walks as the rally asks and replays the hits and serve tosses that arrive, never hitting on its own.</summary>
public sealed class RemotePlayer : PlayerBase
{
    public bool remotePlayerCanCompleteSwing;
    public bool readyToTakeServe;
    public bool serve;

    public void Init(MatchController theMatch, int tag, int side, int shoeIndex, int racketIndex)
    {
        Init(theMatch, tag, side);
        SetShoe(shoeIndex);
        SetRacket(racketIndex);
    }

    public override void StartServe(Ball theBall)
    {
        serve = true;
        base.StartServe(theBall);
        remotePlayerCanCompleteSwing = false;
        readyToTakeServe = false;
        var walk = MoveTo(IdleServePosition());
        ScheduleServeStep(() => readyToTakeServe = true, walk);
        ui?.SetTrailColor(Color.white);
    }

    /// <summary>The other device tossed: the serve ball goes up from here, at the serve position at once if the walk is not over.</summary>
    public void ThrowServeBall()
    {
        if (!readyToTakeServe)
        {
            readyToTakeServe = true;
            moveInterpolator?.StopMoving();
            node.position = IdleServePosition();
        }
        ThrowServeBallInAir();
    }

    /// <summary>Replays the other device's hit in this device's mirrored world.</summary>
    public void Hit(MHitBall hit)
    {
        if (ball is null)
            return;
        var landing = Vector3Ex.Mirror(hit.pointOnTable);
        ball.Detach();
        ball.myTransform.position = Vector3Ex.Mirror(hit.ballPosition);
        Log.Info("My Pos " + node.position + " ball landing " + landing + " height " + hit.height + " time " + hit.timeToLand);
        SetBool(SwingFinishParamName, true);
        var shot = new HitParams { landingPosition = landing, time = hit.timeToLand, heightOverTheNet = hit.height, penalty = hit.penalty, spinX = -hit.spinX };
        if (serve)
        {
            Log.Info("Serve");
            serve = false;
            HitServe(shot);
        }
        else
            HitBall(shot);
        ui?.SetTrailColor(Color.white);
    }

    public override void OnOtherPlayerHitBall(Ball theBall)
    {
        base.OnOtherPlayerHitBall(theBall);
        remotePlayerCanCompleteSwing = false;
        serve = false;
    }

    public override bool CanCompleteSwing() => (!serve || readyToTakeServe) && remotePlayerCanCompleteSwing;

    public override bool HorizontalDistanceOk() => true;

    // It never hits on its own: the hit and serve messages play its shots.
    public override void OnCanHitBall() { }

    public override void OnCanHitServeBall() { }
}
