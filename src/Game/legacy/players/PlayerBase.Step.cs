using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public partial class PlayerBase
{
    /// <summary>The walk and jump, then the incoming ball's swing and hit, then the serve's swing and hit.</summary>
    protected override void Frame()
    {
        moveInterpolator?.Update();
        flightInterpolator?.Update();
        if (sideStepSpeed > 0f && moveInterpolator is not null && myAnimator is not null)
            myAnimator.SetFloat(SideStepPaceParamName, moveInterpolator.moving ? moveInterpolator.currentSpeed / sideStepSpeed : 1f);
        ShotStep();
        ServeStep();
    }

    void ShotStep()
    {
        if (shotParams is not { } sp || ball is null)
            return;
        var desc = swings[sp.chosenSwing];
        var d = desc.delayTillHit;
        var p = desc.timeToPrepare;
        sp.ballPossesionTime += Time.delta;
        var t = sp.ballPossesionTime;
        if (t >= sp.contactTime && !sp.debugged)
            sp.debugged = true;
        if ((t >= sp.contactTime - d || t >= sp.timeToMoveToPosition) && sp.canReachInTime && !sp.swingStarted)
        {
            SetTrigger(desc.paramName);
            sp.swingStarted = true;
        }
        var distanceOk = HorizontalDistanceOk();
        var canComplete = CanCompleteSwing();
        SetBool(SwingFinishParamName, (distanceOk || t < sp.contactTime) && ball.canBeReturned && sp.swingStarted && t >= p + sp.contactTime - d && canComplete);
        if (sp.needsToJump && sp.jumpTime <= t && !sp.jumped)
        {
            flightInterpolator?.Jump(0f, sp.myPositionForAim.Y);
            sp.jumped = true;
        }
        if (sp.swingStarted && t >= sp.contactTime && distanceOk && canComplete && ball.canBeReturned)
            OnCanHitBall();
        else if (sp.swingStarted && t >= sp.contactTime && !distanceOk && !canComplete)
            SetTrigger(IdleParamName);
    }

    void ServeStep()
    {
        if (serveFlight is not { } sf || ball is null || !sf.thrownServeBall || sf.serveFinished || ball.isKinematic)
            return;
        sf.ballPossesionTime += Time.delta;
        var canComplete = CanCompleteSwing();
        SetBool(SwingFinishParamName, sf.ballPossesionTime >= sf.timeToFinishSwing && canComplete);
        if (sf.ballPossesionTime < sf.timeToFinishSwing)
            return;
        Log.Info($"SERVE possesion {sf.ballPossesionTime} timeToFinish {sf.timeToFinishSwing} delta {Time.delta}");
        if (canComplete)
        {
            ball.myTransform.position = sf.ballPositionWhenHit;
            OnCanHitServeBall();
            if (serveFlight is { } still)
            {
                still.serveFinished = true;
                serveFlight = null;
            }
        }
        else if (ball.myTransform.position.Y <= sf.minHeightForFall)
            match.OnRepeatServe(this);
    }
}
