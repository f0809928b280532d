using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

/// <summary>The computer opponent: runs and swings by itself and draws each shot's aim, timing, spin and reaction from its roster entry.</summary>
/// <remarks>Its draws drift toward the entry's best values while it trails in the set and toward its worst while it leads.</remarks>
public class AiPlayer : PlayerBase
{
    /// <summary>Serves land between these shares of the half length.</summary>
    const float serveDepthMin = 0.5f, serveDepthMax = 0.8f;

    /// <summary>Returns aim for this share of the half length.</summary>
    const float returnDepth = 0.9f;

    /// <summary>A late reaction sends the ball this many half-widths wide.</summary>
    const float wideMiss = 4f;

    /// <summary>Least seconds between reaching the serve position and the toss.</summary>
    const float leastTossDelay = 0.5f;

    public float minReacionTime;
    public PlayerBase? opponent;
    public SingleReadParam<bool> tutorialReturn = new();
    public PlayerDeffinition.PlayerDef? playerDeffinition;
    public Core.MathEx.Range heightRange = new(1.5f, 1.4f);
    public Core.MathEx.Range penaltyCanMissShotRange = new(0.5f, 1f);

    public int scoreDifference => match.ScoreDifference(playerTag);

    public void Init(MatchController theMatch, int tag, int side, PlayerDeffinition.PlayerDef? def, PlayerBase theOpponent, int flag)
    {
        Init(theMatch, tag, side);
        opponent = theOpponent;
        playerDeffinition = def;
        if (def is not null)
        {
            SetShoe(def.shoeIndex);
            SetRacket(def.racketIndex);
            maxSpeed *= def.speedFactor;
        }
        if (node.Find(characterNodeName) is { } character)
            dressForFlag?.Invoke(character, flag);
    }

    /// <summary>The child that carries the character's model.</summary>
    public const string characterNodeName = "Character";

    /// <summary>Dresses a computer opponent's character in the look of its country (set by the scene's art).</summary>
    public static Action<Node, int>? dressForFlag;

    static AiPlayer() => World.RegisterReset(static () => dressForFlag = null);

    public override Vector3 IdleServePosition() => new(-table.halphwidth * 0.5f, 0f, table.halphLength * tableSide * 1.1f);

    public override void OnOtherPlayerHitBall(Ball theBall)
    {
        base.OnOtherPlayerHitBall(theBall);
        minReacionTime = playerDeffinition?.reactionTime.Random(scoreDifference) ?? 0f;
    }

    public override void StartServe(Ball theBall)
    {
        base.StartServe(theBall);
        minReacionTime = 0f;
        var walk = MoveTo(IdleServePosition());
        ScheduleServeStep(ThrowServeBallInAir, MathF.Max(walk, leastTossDelay));
        ui?.SetTrailColor(Color.white);
    }

    public override bool CanCompleteSwing() => base.CanCompleteSwing();

    public override void OnCanHitBall()
    {
        ui?.SetTrailColor(Color.white);
        var p = AIHitParams(new Vector3(Rng.Range(-table.halphwidth, table.halphwidth), 0f, table.halphLength * -tableSide * returnDepth), false);
        HitBall(p);
        ui?.showSpin(-p.spinX);
    }

    public override void OnCanHitServeBall()
    {
        var depth = table.halphLength * -tableSide * Rng.Range(serveDepthMin, serveDepthMax);
        var p = AIHitParams(new Vector3(Rng.Range(-table.halphwidth, table.halphwidth), 0f, depth), true);
        HitServe(p);
        ui?.showSpin(-p.spinX);
    }

    /// <summary>The computer's shot: aim across the table, timing error, a late reaction's miss, spin, and the push of incoming spin.</summary>
    public HitParams AIHitParams(Vector3 landingPos, bool isServe)
    {
        var def = playerDeffinition ?? new PlayerDeffinition.PlayerDef();
        var d = scoreDifference;
        var hw = table.halphwidth;
        var hp = def.horizontalPosition.Random(d);
        var away = opponent is not null && opponent.myTransform.position.X > 0f ? -1f : 1f;
        var x = away * (1f - 2f * hp) * hw;
        var depth = landingPos.Z;
        var tm = def.timing.Random(d);
        var np = NormalizedPenalty(tm * (ball!.penalty + 1f), isServe ? serveTimingRange : timingRange);
        var canSpin = true;
        if (!isServe && shotParams is { } sp)
        {
            if (minReacionTime > sp.ballPossesionTime - sp.timeToMoveToPosition)
                x = Rng.Range(0, 2) == 0 ? -wideMiss * hw : wideMiss * hw;
            if (sp.ballPossesionTime < def.spinReactionTime.Random(d))
                canSpin = false;
        }
        var spin = 0f;
        if (canSpin && MathF.Abs(def.chanceSpin.Random(0f)) >= 1f)
        {
            spin = Mathf.Lerp(minSpin, maxSpin, MathF.Abs(def.spinStrength.Random(0f)));
            if (Rng.Range(0, 100) >= 50)
                spin = -spin;
        }
        var chance = isServe ? 0f : penaltyCanMissShotRange.InverseLerp(np);
        if (ball.origSpin.X != 0f)
            x += ball.origSpin.X / maxSpin * tableSide * MathF.Abs(def.spinInfluence.Random(d)) * hw;
        if (tutorialReturn.isSet && tutorialReturn.param)
        {
            x = 0f;
            depth = table.halphLength * -0.5f * tableSide;
            np = 0.75f;
            chance = 0f;
        }
        var p = CreateHitParams(new Vector3(x, landingPos.Y, depth), heightRange, chance, np, -1f, false, spin);
        if (def.powerFactor > 0f)
            p.time /= def.powerFactor;
        return p;
    }
}
