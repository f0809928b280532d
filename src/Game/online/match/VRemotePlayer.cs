using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Online;

/// <summary>The other device's human player: walks to the ball like anyone, but hits only when a hit message says so.</summary>
public sealed class VRemotePlayer : VPlayer
{
    public MHitBallVolley currentHit;
    public bool canCompleteSwing;

    public void Init(VTeam myTeam, VPlayerDefinitions.VSkillDesc skillDesc, ShoeItem shoe)
    {
        base.Init(myTeam, shoe);
        myParams = new PlayerParams(0, 0) { player = this };
        skill = skillDesc;
    }

    /// <summary>Replays a received hit; the match has already placed everyone where the message says.</summary>
    public void Hit(MHitBallVolley hit)
    {
        canCompleteSwing = true;
        currentHit = hit;
        SettlePlannedHit();
        if (hit.isServe)
            base.DoHitServe();
        else
            base.DoHitBall();
    }

    public void HitServe(MHitBallVolley hit)
    {
        currentHit = hit;
        SettlePlannedHit();
        base.DoHitServe();
    }

    /// <summary>The message made the touch this player's own shot or serve was walking to: that plan counts as hit, so
    /// its swing plays on but nobody waits for it any more.</summary>
    void SettlePlannedHit()
    {
        // A serve hit that comes before this side let go of the toss ends the serve: the toss would replace the serve's flight.
        if (tasks.activeTask is ServeTask serveTask)
        {
            serveTask.state.hitBall = true;
            if (!serveTask.state.ballReleased)
                serveTask.isActive = false;
        }
        foreach (var t in tasks.taskList)
            if (t is GenericHitBallTask { state.hitBall: false } shot)
            {
                shot.state.hitBall = true;
                return;
            }
    }

    public override void HitServe() => HitAnyShot();

    public override void DoHitFirstShot() => HitAnyShot();

    public override void DoHitSecondShot() => HitAnyShot();

    public override void DoHitThirdShot() => HitAnyShot();

    public void HitAnyShot()
    {
        Log.Info("Hit Any Shot");
        HitBall(currentHit.FromRemote(this));
    }

    public override void HitBall(VolleyballBall.ShotProperties properties)
    {
        base.HitBall(properties);
        canCompleteSwing = false;
    }

    // Its own tasks never hit: only messages do.
    public override void DoHitBall() { }

    // Nor does its serve: the serve message plays it.
    public override void DoHitServe() { }

    public override void StartServe(VolleyballBall matchBall)
    {
        base.StartServe(matchBall);
        canCompleteSwing = false;
    }

    public override void OnOtherTeamStartServe()
    {
        base.OnOtherTeamStartServe();
        canCompleteSwing = false;
    }

    public override void OnOtherTeamStartTurn(VTeam? otherTeam, VPlayer? blockingPlayer, VPlayer? playerThatHitBall)
    {
        base.OnOtherTeamStartTurn(otherTeam, blockingPlayer, playerThatHitBall);
        canCompleteSwing = false;
    }

    /// <summary>The remote side threw its serve ball.</summary>
    public void ThrowServeBall()
    {
        Log.Info("Active task is null");
        if (tasks.activeTask is not ServeTask serveTask)
            return;
        Log.Info("Active task is serve task");
        if (!serveTask.state.ballReleased)
            ThrowBallInAir(serveTask);
    }

    protected override void Frame()
    {
        if (isInitialized)
            DoUpdate();
    }
}
