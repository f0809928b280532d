using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Online;

/// <summary>The other device's computer team mate: plays its own tasks and serves by itself; its blocks come only from messages.</summary>
public sealed class VRemotePlayerTeamMate : VPlayer
{
    public void Init(VTeam myTeam, VPlayerDefinitions.VSkillDesc skillDesc, ShoeItem shoe)
    {
        base.Init(myTeam, shoe);
        myParams = new PlayerParams(0, 0) { player = this };
        skill = skillDesc;
    }

    /// <summary>Replays a received block of the team mate.</summary>
    public void HitBlock(MHitBallVolley hit)
    {
        HitBall(hit.FromRemote(this));
        team.NotifyTeamMateOfHit(ball, this);
        team.OnHitBall(ball, this);
    }

    protected override void Frame() => PlayByItself();

    // The block test late in the frame stays off: the owning device decides this player's blocks.
    public override void DoLateUpdate() { }
}
