using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The tutorial's trainer: serves to the player's half, sets cleanly, and attacks straight at the player.</summary>
public sealed class VTutorialPlayer : VPlayer
{
    /// <summary>Timing error reported for the trainer's serve and attack, seconds.</summary>
    const float lessonTimingError = 0.2f;

    const float serveDepth = 0.8f;
    const float attackDepth = 0.75f;

    public float timingError;

    /// <summary>Whether the trainer completes its swings for shots other than its serve.</summary>
    public bool canReturnShot = true;

    public VPlayer humanPlayer = null!;

    Players.AIPlayerDef? myDef_;

    public Players.AIPlayerDef myDef
    {
        get => myDef_ ??= Players.instance.GetPlayer(0);
        set => myDef_ = value;
    }

    public void Init(VTeam myTeam, VPlayer human)
    {
        var shoe = ShopItems.instance!.GetShoe(0);
        humanPlayer = human;
        Init(myTeam, shoe);
        myParams = new PlayerParams(0, 0) { player = this };
        skill = myDef;
    }

    public override float TimingError() => timingError;

    public override bool CanCompleteSwing() => tasks.activeTask == serve || canReturnShot;

    public override void HitServe()
    {
        timingError = lessonTimingError;
        HitBall(ShotPropertiesForServeShot(PosOnOpponentSide(0f, serveDepth), TimingPenalty()));
    }

    public override void DoHitFirstShot()
    {
        timingError = 0f;
        base.DoHitFirstShot();
    }

    public override void DoHitSecondShot()
    {
        timingError = 0f;
        base.DoHitSecondShot();
    }

    public override void DoHitThirdShot()
    {
        timingError = lessonTimingError;
        HitBall(ShotPropertiesForAttackShot(PosOnOpponentSide(humanPlayer.position.X / VolleyballCourt.halphWidth, attackDepth)));
    }

    protected override void Frame() => PlayByItself();
}
