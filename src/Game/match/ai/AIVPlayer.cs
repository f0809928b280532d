using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>A court player nobody controls: timing errors and aims drawn from its opponent definition.</summary>
public sealed class AIVPlayer : VPlayer
{
    /// <summary>Depth of an attack's aim line, as a share of the half length of the other half.</summary>
    const float attackDepth = 0.75f;

    /// <summary>Depth of a serve's aim, as a share of the half length of the other half.</summary>
    const float serveDepth = 0.8f;

    /// <summary>The timing error of the shot being made, seconds.</summary>
    public float timingError;

    Players.AIPlayerDef? myDef_;

    /// <summary>The definition; the first one of the asset when none was given.</summary>
    public Players.AIPlayerDef myDef
    {
        get => myDef_ ??= Players.instance.GetPlayer(0);
        private set => myDef_ = value;
    }

    public void Init(VTeam myTeam, Players.AIPlayerDef? def, ShoeItem shoe)
    {
        base.Init(myTeam, shoe);
        if (def is not null)
            myDef = def;
        myParams = new PlayerParams(0, 0) { player = this };
        skill = myDef;
    }

    public override float speed => base.speed * myDef.speedMult;

    public override float TimingError() => timingError;

    protected override void Frame() => PlayByItself();

    /// <summary>+1 or -1 from a uniform integer in [-100, 100), zero counting as +1.</summary>
    static float RandomSign() => Mathf.Sign(Rng.Range(-100, 100));

    public override void HitServe()
    {
        timingError = myDef.serveTiming.Random();
        var s1 = RandomSign();
        var s2 = RandomSign();
        var x = myDef.servex.Random() * s1 + s2 * myDef.precission.Random();
        HitBall(ShotPropertiesForServeShot(PosOnOpponentSide(x, serveDepth)));
    }

    public override void DoHitFirstShot()
    {
        timingError = myDef.defenseTiming.Random();
        base.DoHitFirstShot();
    }

    public override void DoHitSecondShot()
    {
        timingError = 0f;
        base.DoHitSecondShot();
    }

    /// <summary>Aims past the blocker's line or toward a side line, steered away from the defender.</summary>
    public override void DoHitThirdShot()
    {
        timingError = myDef.attackTiming.Random();
        var other = match?.OtherTeam(team);
        var s = other?.setupPlayer;
        var d = s is null ? null : other!.OtherPlayer(s);
        var target = PosOnOpponentSide(Rng.Range(-1f, 1f), attackDepth);
        if (s is not null && d is not null)
        {
            var p = node.position;
            var g = Mathf.Sign(p.X - s.node.position.X);
            var a = s.node.position + new Vector3(g * 2f * ball.radius, 0f, 0f);
            var u = Vec.Normalized(new Vector3(a.X - p.X, 0f, a.Z - p.Z));
            var xLine = p.X + u.X * MathF.Abs(p.Z + myCourtSide * VolleyballCourt.z(attackDepth));
            var c = Math.Clamp(xLine / VolleyballCourt.halphWidth, -1f, 1f);
            var defender = d.node.position.X / VolleyballCourt.halphWidth;
            var r = myDef.attackx.Random();
            var t = r > 0f ? (c < 0f ? c : -1f) : (c < 0f ? 1f : c);
            var x = defender + (t - defender) * Math.Min(MathF.Abs(r), 1f) + myDef.precission.Random();
            target = PosOnOpponentSide(x, attackDepth);
        }
        HitBall(ShotPropertiesForAttackShot(target));
    }
}
