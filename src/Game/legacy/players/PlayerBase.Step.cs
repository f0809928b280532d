using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public partial class PlayerBase
{
    /// <summary>The walk and jump.</summary>
    protected override void Frame()
    {
        moveInterpolator?.Update();
        flightInterpolator?.Update();
        if (sideStepSpeed > 0f && moveInterpolator is not null && myAnimator is not null)
            myAnimator.SetFloat(SideStepPaceParamName, moveInterpolator.moving ? moveInterpolator.currentSpeed / sideStepSpeed : 1f);
    }

    /// <summary>The incoming ball's swing and hit, then the serve's: after this frame's pose, so a hit reads the blade where it is drawn.</summary>
    protected override void LateFrame()
    {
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
        if (ball.canBeReturned && !sp.strikeStarted)
            sp.contactTime = t + SecondsToAim(ball, sp);
        if (t >= sp.contactTime && !sp.debugged)
            sp.debugged = true;
        if ((t >= sp.contactTime - d || t >= sp.timeToMoveToPosition) && sp.canReachInTime && !sp.swingStarted)
        {
            SetTrigger(desc.paramName);
            sp.swingStarted = true;
        }
        var distanceOk = HorizontalDistanceOk();
        var canComplete = CanCompleteSwing();
        var finish = (distanceOk || t < sp.contactTime) && ball.canBeReturned && sp.swingStarted && t >= p + sp.contactTime - d && canComplete;
        SetBool(SwingFinishParamName, finish);
        if (sp.strikeStarted)
            sp.strikeShown = true;
        else if (finish)
        {
            StartStrike(desc, sp.contactTime - t);
            sp.strikeStarted = true;
        }
        if (sp.needsToJump && sp.jumpTime <= t && !sp.jumped)
        {
            flightInterpolator?.Jump(0f, sp.myPositionForAim.Y);
            sp.jumped = true;
        }
        // The hit lands on the frame nearest the planned contact.
        var due = t + 0.5f * Time.delta >= sp.contactTime;
        if (sp.swingStarted && due && distanceOk && canComplete && ball.canBeReturned && (sp.strikeShown || !HasStrike(desc)))
        {
            HoldAtContact(desc);
            OnCanHitBall();
        }
        else if (sp.swingStarted && t >= sp.contactTime && !distanceOk && !canComplete)
            SetTrigger(IdleParamName);
    }

    /// <summary>Seconds until the bounced ball reaches the planned depth, from where it really is: the flight's bounce falls on a physics step, so the plan made at the shot can be a step out.</summary>
    float SecondsToAim(Ball theBall, ShotParameters sp)
    {
        var vz = theBall.myRigidbody.velocity.Z;
        var left = sp.contactTime - sp.ballPossesionTime;
        return MathF.Abs(vz) < 1e-3f ? left : (sp.ballAimPosition.Z - theBall.myTransform.position.Z) / vz;
    }

    /// <summary>The state that strikes and follows through after a swing's wind-up.</summary>
    public static string StrikeState(string swingParameter) => swingParameter + "Finish";

    bool HasStrike(SwingDescription desc) => myAnimator?.controller?.FindState(StrikeState(desc.paramName)) is not null;

    /// <summary>Lets the strike go so that the frame nearest the planned contact draws the blade at its contact.</summary>
    /// <remarks>The blade crosses more than a unit a frame near the contact, so it is placed by frames rather than left to the clock. A strike let go late (a late swipe) shows its contact in the next frame.</remarks>
    void StartStrike(SwingDescription desc, float secondsToContact)
    {
        if (myAnimator is null || !HasStrike(desc) || Time.delta <= 0f)
            return;
        var strike = desc.delayTillHit - desc.timeToPrepare;
        var frames = Math.Max(1, (int)MathF.Round(secondsToContact / Time.delta));
        var at = Math.Clamp(strike - frames * Time.delta, 0f, MathF.Max(0f, strike - Time.delta));
        myAnimator.Play(StrikeState(desc.paramName));
        myAnimator.Play(StrikeState(desc.paramName), at / myAnimator.GetCurrentState().length);
    }

    /// <summary>A hit that came a frame after its strike's contact (the bounce was judged late) is drawn at the contact, not a frame beyond it.</summary>
    void HoldAtContact(SwingDescription desc)
    {
        if (myAnimator is null || !HasStrike(desc))
            return;
        var state = myAnimator.GetCurrentState();
        var strike = desc.delayTillHit - desc.timeToPrepare;
        if (state.name != StrikeState(desc.paramName) || state.normalizedTime * state.length <= strike + 1e-4f)
            return;
        myAnimator.Play(state.name, strike / state.length);
        myAnimator.Update(0f);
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
