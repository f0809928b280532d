using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Physics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

public partial class PlayerBase
{
    /// <summary>A deep shot is one that lands in the last quarter of the half.</summary>
    const float deepShotShare = 0.25f;

    /// <summary>A deep shot keeps at least this share of the half length from the edge it heads for.</summary>
    const float deepShotEdgeShare = 0.01f;

    /// <summary>Widest landing inside the table, and where a shot beyond the side line lands, in half-widths.</summary>
    const float widestInside = 0.885f;
    const float clearMiss = 1.475f;

    /// <summary>Share of the timing penalty a unit of swipe speed takes off the racket timing.</summary>
    const float penaltyOffPerSpeed = 0.025f;

    /// <summary>Serve toss: seconds until the ball is back at the paddle's height.</summary>
    const float tossTime = 0.75f;

    /// <summary>A toss that falls to this many table-top heights is tossed again.</summary>
    const float tossFallShare = 1.3f;

    /// <summary>The landing, height, timing and spin of a shot toward (x, z), after the racket's forgiveness and the chance to miss.</summary>
    public HitParams CreateHitParams(Vector3 landingPos, MathEx.Range heightRange, float chanceToMissShot, float normalizedPenalty, float swipeSpeed, bool defenseShot, float spin)
    {
        var hw = table.halphwidth;
        var hl = table.halphLength;
        var np = normalizedPenalty;
        var height = table.netHeight * heightRange.Lerp(np);
        var x = landingPos.X;
        var z = landingPos.Z;
        var y = 0f;
        var w = onTableRangeRange.Lerp(1f - np);
        if (MathF.Abs(x) < w * hw)
            x = Math.Clamp(x, -0.99f * hw, 0.99f * hw);
        var b = ball!.myTransform.position;
        var dir = Vec.Normalized(new Vector3(x, 0f, z) - new Vector3(b.X, 0f, b.Z));
        var s = dir.X >= 0f ? 1f : -1f;
        if (hl - MathF.Abs(z) < deepShotShare * hl)
        {
            var m = MathF.Min((hw - x * s) / MathF.Max(MathF.Abs(dir.X), 0.001f), (hl - MathF.Abs(z)) / MathF.Max(MathF.Abs(dir.Z), 0.001f));
            if (m >= 0f)
            {
                var landing = new Vector3(x, y, z);
                var e = deepShotEdgeShare * hl / MathF.Max(MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Z)), 0.001f);
                var room = m;
                if (m < e)
                {
                    landing -= dir * (e - m);
                    room = e;
                }
                if (chanceToMissShot > 0f)
                    landing += dir * ((chanceToMissShot + 1f) * room * Rng.value);
                (x, y, z) = (landing.X, landing.Y, landing.Z);
            }
        }
        x = MathF.Abs(x) > hw ? MathF.CopySign(clearMiss * hw, x) : MathEx.SignZeroPositive(x) * MathF.Min(MathF.Abs(x), widestInside * hw);
        Log.Info($"LANDING: {name} x: {x / hw}");
        var np2 = swipeSpeed >= 0f ? MathF.Max(np - penaltyOffPerSpeed * swipeSpeed, 0f) : np;
        if (defenseShot)
            np2 *= 0.5f;
        return new HitParams
        {
            landingPosition = new Vector3(x, y, z),
            time = racketSpeed.TimingForPenalty(np2),
            heightOverTheNet = height,
            penalty = np,
            spinX = MathF.Abs(spin) < minSpin ? 0f : spin,
        };
    }

    /// <summary>Side acceleration that bends the flight by up to 30 % of the half-width, by the spin's strength over the flight time.</summary>
    public float spinStrength(float originalSpin, float timeToLand)
    {
        var d = Math.Clamp((MathF.Abs(originalSpin) - minSpin) / maxSpin, 0f, 1f) * 0.3f * table.halphwidth;
        var t = timeToLand * 0.5f;
        return MathF.Sign(originalSpin) * MathF.Abs(2f * d / (t * (t - 1f)));
    }

    float WorldSpin(HitParams p) => (MathF.Abs(p.spinX) < minSpin ? 0f : p.spinX) * -tableSide;

    public void HitBall(HitParams p)
    {
        if (ball is null)
            return;
        MeetOnBlade(ball);
        var s = WorldSpin(p);
        var strength = s == 0f ? 0f : spinStrength(s, p.time);
        ball.HitBall(p.landingPosition, p.heightOverTheNet, p.time, p.penalty, strength, s);
        if (racketSpeed.IndexForPenalty(p.penalty) <= 0)
            ui?.PlaceSpark(ball.myTransform.position);
        FinishHit(p.penalty, p);
        ui?.SetSpinMarker(s * -tableSide);
    }

    public void HitServe(HitParams p)
    {
        if (ball is null)
            return;
        var s = WorldSpin(p);
        var strength = s == 0f ? 0f : spinStrength(s, p.time);
        serveFlight = null;
        ball.HitServe(p.landingPosition, p.heightOverTheNet, p.time, p.penalty, strength, s);
        FinishHit(p.penalty, p);
        ui?.SetSpinMarker(strength * -tableSide);
    }

    /// <summary>How far the last return's ball was from where it met the blade's face (units), before it was put there.</summary>
    public float lastBladeGap { get; private set; }

    /// <summary>Puts the ball against the blade's face on the side it comes from.</summary>
    /// <remarks>Blade and ball close on each other faster than a unit per frame, so the frame a hit is decided leaves up to a frame's travel between them; the hit starts its flight from the face instead.</remarks>
    void MeetOnBlade(Ball theBall)
    {
        if (paddleCenter is null)
            return;
        var face = paddleCenter.position;
        var normal = Vec.Normalized(paddleCenter.forward);
        var side = Vector3.Dot(theBall.myTransform.position - face, normal) >= 0f ? 1f : -1f;
        var met = face + normal * (side * theBall.myRadius);
        lastBladeGap = Vector3.Distance(theBall.myTransform.position, met);
        theBall.myTransform.position = met;
    }

    /// <summary>The common end of every hit: counted, reported to the match, the racket heard louder the better the timing.</summary>
    void FinishHit(float penalty, HitParams p)
    {
        shotsInPoint++;
        var theBall = ball;
        match.OnPlayerHitBall(this, p);
        // The report may already have handed this player a new ball (a demonstration serve); only the one just hit is let go.
        if (ball == theBall)
            ball = null;
        shotParams = null;
        serveFlight = null;
        PlaySound(match.racketHit, ((1f - Math.Clamp(MathF.Abs(2f * penalty), 0f, 1f)) * 5f + 0.5f) * 0.1f);
    }

    /// <summary>Tosses the serve ball straight up from the backhand paddle and starts the serve's swing.</summary>
    public void ThrowServeBallInAir()
    {
        if (ball is null)
            return;
        ball.MakeKinematic();
        var tossPoint = node.position + backhandPadleDisplace;
        ball.Detach();
        ball.myTransform.position = tossPoint;
        ball.Fire(new Vector3(0f, -Physics.gravity.Y * tossTime * 0.5f, 0f), Vector3.Zero, 1f, false, 0f);
        var backhand = swings[SwingType.Backhand];
        var flight = serveFlight ??= new ServeFlight();
        flight.thrownServeBall = true;
        flight.timeToHit = tossTime;
        flight.chosenSwing = backhand;
        flight.ballPossesionTime = 0f;
        flight.timeToStartSwing = tossTime - backhand.delayTillHit;
        flight.timeToFinishSwing = flight.timeToStartSwing + backhand.timeToPrepare;
        Log.Info($"SERVEFLIGHT ballTimeToHit {tossTime} delayTillHit {backhand.delayTillHit} timeToPrepare {backhand.timeToPrepare} timeToStartSwing {flight.timeToStartSwing} timeToFinishSwing {flight.timeToFinishSwing}");
        flight.ballPositionWhenHit = new Vector3(tossPoint.X, table.tabletopy + table.netHeight, tossPoint.Z);
        flight.minHeightForFall = tossFallShare * table.tabletopy;
        SetBool(SwingFinishParamName, false);
        SetTrigger(BackhandParamName);
        match.OnThrowServeBallInAir(this);
    }
}
