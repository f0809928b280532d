using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

/// <summary>The tutorial's trainer: serves to the middle of the person's half, with spin when a lesson asks for it, and returns until told to let the ball pass.</summary>
public sealed class TutorialPlayer : PlayerBase
{
    const float leastTossDelay = 0.5f;

    public bool canReturnBall = true;
    public bool useSpin;
    public MathEx.Range heightRange = new(1.5f, 1.4f);

    public override void Init(MatchController theMatch, int tag, int side)
    {
        base.Init(theMatch, tag, side);
        if (PlayerDeffinition.instance?.definitionForIndex(0) is { } first)
        {
            SetShoe(first.shoeIndex);
            SetRacket(first.racketIndex);
        }
        if (node.Find(AiPlayer.characterNodeName) is { } character)
            AiPlayer.dressForFlag?.Invoke(character, MatchController.InitParameters.player2Flag);
    }

    public override Vector3 IdleServePosition() => new(-table.halphwidth * 0.5f, 0f, table.halphLength * tableSide * 1.1f);

    public override void OnOtherPlayerHitBall(Ball theBall)
    {
        if (canReturnBall)
            base.OnOtherPlayerHitBall(theBall);
    }

    public override void StartServe(Ball theBall)
    {
        base.StartServe(theBall);
        var walk = MoveTo(IdleServePosition());
        ScheduleServeStep(ThrowServeBallInAir, MathF.Max(walk, leastTossDelay));
        ui?.SetTrailColor(Color.white);
    }

    /// <summary>A slow ball to the middle of the person's half; with spin it goes to the side the spin will push it from.</summary>
    public HitParams HitParams()
    {
        var aim = new Vector3(0f, 0f, table.halphLength * -tableSide * 0.5f);
        var spin = 0f;
        if (useSpin)
        {
            spin = Rng.Range(0, 100) < 50 ? maxSpin : -maxSpin;
            aim.X = MathF.Sign(spin) * -tableSide * table.halphwidth * 0.5f;
        }
        ui?.showSpin(spin);
        return CreateHitParams(aim, heightRange, 0f, 1f, -1f, false, spin);
    }

    public override void OnCanHitBall()
    {
        ui?.SetTrailColor(Color.white);
        HitBall(HitParams());
    }

    public override void OnCanHitServeBall() => HitServe(HitParams());
}
