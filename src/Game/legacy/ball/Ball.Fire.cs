using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public sealed partial class Ball
{
    /// <summary>Seconds the aim search rounds its time after the bounce down to.</summary>
    const float aimTimeStep = 0.02f;

    /// <summary>Keeps a time that is a whole number of steps from dropping a step to rounding error.</summary>
    const float aimRoundingSlack = 1e-4f;

    /// <summary>Fires a rally shot from where the ball is to a landing point, over the net at a height, landing after a time.</summary>
    public void HitBall(Vector3 landingPos, float hn, float timeToLand, float thePenalty, float spinX, float originalSpinX)
    {
        var p = myTransform.position;
        var d = landingPos - p;
        var side = Vec.Normalized(new Vector3(d.Z, 0f, -d.X));
        var flight = new ParabolicFlight(p, landingPos, hn, spinX * side, table!);
        HitBall(flight, timeToLand, thePenalty, originalSpinX);
    }

    /// <summary>Fires a prepared flight, bent to land after <paramref name="tt"/> seconds.</summary>
    public void HitBall(ParabolicFlight flight, float tt, float thePenalty, float originalSpinX)
    {
        var natural = MathF.Sqrt(flight.c / flight.g);
        if (tt < natural)
            flight.SetSpinYToMatchTime(tt);
        else if (tt > natural)
            flight.hn = flight.hnToMatchTime(tt);
        var vy = flight.vy(tt);
        var v = new Vector3(flight.dx / tt - flight.spin.X * tt * 0.5f, vy, flight.dz / tt);
        var vyRebound = vy + (gravity + flight.spin.Y) * tt;
        if (vyRebound > 0f)
            Log.Warning($"Ball would land rising ({vyRebound:0.###}).");
        FireWithParams(v, flight.spin, tt, vyRebound, flight.landingPos, thePenalty, originalSpinX);
    }

    /// <summary>Fires a serve: down onto the server's half, up over the net and onto the landing point after a time.</summary>
    public void HitServe(Vector3 landingPos, float hn, float timeToLand, float thePenalty, float spinX, float origSpinX)
    {
        var p = myTransform.position;
        var h0 = p.Y - tabletopy;
        var b = 1f / myMaterial.bounciness;
        var gravityY = gravity;
        var apex = MathF.Max(hn, LeastServeApex(h0, b));
        var d = landingPos - p;
        var sv = spinX * Vec.Normalized(new Vector3(d.Z, 0f, -d.X));
        var g = gravityY;
        var spinY = sv.Y;
        if (timeToLand < ServeDuration(g, apex, h0, b))
            (g, spinY) = StrongerServeGravity(timeToLand, apex, h0, b, gravityY, spinY);
        else
            apex = HigherServeApex(timeToLand, apex, h0, b, gravityY);
        var u = MathF.Sqrt(-2f * g * apex);
        var t1 = FirstBounceTime(g, u, h0, b);
        var total = t1 + 2f * u / -g;
        var v = new Vector3((landingPos.X - p.X) / total - sv.X * total / 2f, -g * t1 - b * u, (landingPos.Z - p.Z) / total - sv.Z * total / 2f);
        var rebound = new Vector3(v.X + sv.X * t1, u, v.Z + sv.Z * t1);
        FireWithParams(v, new Vector3(sv.X, spinY, sv.Z), total, -u, landingPos, thePenalty, true, rebound, origSpinX);
    }

    /// <summary>A ball dropped from <paramref name="h0"/> rises to h0 / B² after its bounce; the serve's apex keeps 10 % above that.</summary>
    static float LeastServeApex(float h0, float b) => 1.1f * h0 / (b * b);

    /// <summary>Seconds from the paddle to the first bounce: the ball must arrive falling at B·U to rise at U.</summary>
    static float FirstBounceTime(float g, float u, float h0, float b) =>
        Core.MathEx.FindParabolaNullPoints(-g / 2f, -(b * u), h0).onlyPositive.Min;

    static float ServeDuration(float g, float apex, float h0, float b)
    {
        var u = MathF.Sqrt(-2f * g * apex);
        return FirstBounceTime(g, u, h0, b) + 2f * u / -g;
    }

    /// <summary>A downward push that makes a serve with this apex last only <paramref name="t"/> seconds.</summary>
    static (float g, float spinY) StrongerServeGravity(float t, float apex, float h0, float b, float gravityY, float spinY)
    {
        var q = (b + 2f) * (b + 2f) - b * b;
        var e = -2f * apex * q - 2f * h0;
        var t2 = t * t;
        var qa = t2 * t2;
        var qb = 2f * (4f * t2 * (b + 2f) * (b + 2f) * apex + t2 * e);
        var qc = e * e;
        var g = gravityY;
        var disc = qb * qb - 4f * qa * qc;
        if (disc < 0f)
            return (g, spinY);
        var root = MathF.Sqrt(disc);
        foreach (var candidate in (ReadOnlySpan<float>)[(-qb + root) / (2f * qa), (-qb - root) / (2f * qa)])
        {
            if (candidate > 0f)
                continue;
            g = candidate;
            spinY = candidate - gravityY;
            if (candidate < gravityY)
                break;
        }
        return (g, spinY);
    }

    /// <summary>The higher apex that makes a serve under plain gravity last <paramref name="t"/> seconds.</summary>
    static float HigherServeApex(float t, float apex, float h0, float b, float gravityY)
    {
        var q = (b + 2f) * (b + 2f) - b * b;
        var k = t * t * gravityY - 2f * h0;
        var roots = Core.MathEx.FindParabolaNullPoints(4f * q * q, 2f * (4f * t * t * (b + 2f) * (b + 2f) * gravityY - 2f * q * k), k * k).onlyPositive;
        foreach (var r in roots.nullPts)
            apex = MathF.Max(apex, r);
        return MathF.Max(apex, LeastServeApex(h0, b));
    }

    public void FireWithParams(Vector3 v, Vector3 spinAcceleration, float timeToRebound, float vyRebound, Vector3 pointOfRebound, float thePenalty, float originalSpinX) =>
        FireWithParams(v, spinAcceleration, timeToRebound, vyRebound, pointOfRebound, thePenalty, false, Vector3.Zero, originalSpinX);

    /// <summary>Keeps where and when the ball will land and how it will leave the table, then launches it.</summary>
    public void FireWithParams(Vector3 v, Vector3 spinAcceleration, float timeToRebound, float vyRebound, Vector3 pointOfRebound, float thePenalty, bool isServe, Vector3 serveRebound, float originalSpinX)
    {
        landingPositionOnTable = pointOfRebound with { Y = pointOfRebound.Y + tabletopy + myRadius };
        serveFirstReboundVelocity = serveRebound;
        var t = timeToRebound;
        landingReboundSpeed = new Vector3(v.X + spinAcceleration.X * t, -vyRebound * myMaterial.bounciness, v.Z + spinAcceleration.Z * t);
        if (landingReboundSpeed.Y < 0f)
            Log.Warning($"Ball would leave the table downward ({landingReboundSpeed.Y:0.###}).");
        landingTime = t;
        isInServe = isServe;
        Fire(v, spinAcceleration, thePenalty, false, originalSpinX);
    }

    /// <summary>Launches the ball from where it is, free of any hand, and starts a new flight.</summary>
    public void Fire(Vector3 velocity, Vector3 spinAcceleration, float thePenalty, bool isServe, float originalSpinX)
    {
        penalty = Math.Clamp(thePenalty, 0f, 1f);
        if (myTransform.parent is not null)
            myTransform.SetParent(null, true);
        spin = spinAcceleration;
        origSpin = new Vector3(originalSpinX, spinAcceleration.Y, spinAcceleration.Z);
        reportedOut = false;
        ballFlightTime = 0f;
        hVelocity = velocity with { Y = 0f };
        canBeReturned = false;
        touchesWithTable = 0;
        touchesWithNet = 0;
        // The engine frees a kinematic body at once, so the launch needs no wait for the next step.
        myRigidbody.useGravity = false;
        myRigidbody.isKinematic = false;
        myRigidbody.useGravity = true;
        myRigidbody.velocity = velocity;
        ballFlightTime = 0f;
    }

    /// <summary>Where the receiver should meet the ball: the depth it reaches <paramref name="reactionTime"/> seconds after the shot, kept between the bounds.</summary>
    public List<AimPosition> FindPositionToAimFor(float minz, float maxz, float reactionTime)
    {
        var speed = landingReboundSpeed;
        var zr = landingPositionOnTable.Z + (reactionTime - landingTime) * speed.Z;
        var depth = Math.Clamp(MathF.Abs(zr), MathF.Abs(minz), MathF.Max(MathF.Abs(minz), MathF.Abs(maxz)));
        // A ball that leaves the table without depth speed is met at its bounce.
        var t = MathF.Abs(speed.Z) > 1e-6f ? (depth - MathF.Abs(landingPositionOnTable.Z)) / MathF.Abs(speed.Z) : 0f;
        t = MathF.Truncate(t / aimTimeStep + aimRoundingSlack) * aimTimeStep;
        var a = SpinAfterRebound(spin).Y;
        var pos = landingPositionOnTable + new Vector3(t * speed.X, speed.Y * t + t * t * (a + gravity) / 2f, t * speed.Z);
        return [new AimPosition { pos = pos, timeToPos = landingTime + t }];
    }
}
