/*
 * Predicts where a rebounding ball can be met and joins its bounciness with another surface's.
 * FindPositionToAimFor works from the stored landing point, landing time and rebound speed, so
 * these must be set before it is called. It tries exact height crossings first and otherwise takes
 * one nearest point, so its list is never empty.
 */
using System.Numerics;
using Volleyball.Engine.Physics;

namespace Volleyball.Game.Legacy;

public sealed partial class Ball
{
    /// <summary>Where the rebounding ball passes <paramref name="height"/> between the depths, not before the swing can reach it; else the window's end or apex nearest that height.</summary>
    public List<AimPosition> FindPositionToAimFor(float height, float minz, float maxz, float swingTime)
    {
        var speed = landingReboundSpeed;
        var z0 = landingPositionOnTable.Z;
        // A ball with no depth speed would divide by zero below, so a tiny speed stands in.
        var vz = speed.Z == 0f ? 1e-6f : speed.Z;
        // Times here count from the bounce: a swing of 0.5 with landing at 0.3 gives 0.2.
        var earliest = swingTime - landingTime;
        var from = MathF.Max(MathF.Max((minz - z0) / vz, 0f), earliest);
        var to = MathF.Max(MathF.Max((maxz - z0) / vz, 0f), earliest);
        // A ball moving towards negative Z reaches maxz first, which leaves the ends reversed.
        if (to < from)
            (from, to) = (to, from);
        var a = SpinAfterRebound(spin).Y + gravity;
        var result = new List<AimPosition>();
        foreach (var t in Core.MathEx.FindParabolaNullPoints(a / 2f, speed.Y, landingPositionOnTable.Y - height).Clamp(from, to).nullPts)
            result.Add(new AimPosition { pos = landingPositionOnTable + ParabolaPosAfterTime(speed, t, spin), timeToPos = landingTime + t });
        if (result.Count > 0)
            return result;
        var apex = gravity == 0f ? from : -speed.Y / gravity;
        AimPosition? best = null;
        foreach (var t in (ReadOnlySpan<float>)[from, to, apex])
        {
            var p = new AimPosition { pos = landingPositionOnTable + ParabolaPosAfterTime(speed, t, spin), timeToPos = landingTime + t };
            // Strictly nearer wins, so a tie keeps the earlier candidate, starting with the
            // window's start.
            if (best is null || MathF.Abs(p.pos.Y - height) < MathF.Abs(best.pos.Y - height))
                best = p;
        }
        result.Add(best!);
        return result;
    }

    /// <summary>
    /// Gives the offset from the bounce point; callers add landingPositionOnTable.
    /// </summary>
    public Vector3 ParabolaPosAfterTime(Vector3 speed, float time, Vector3 theSpin) =>
        new(landingReboundSpeed.X * time, speed.Y * time + (theSpin.Y + gravity) / 2f * time * time, landingReboundSpeed.Z * time);

    public static Vector3 velocityAfterRebound(Vector3 v) => v;

    /// <summary>The bounciness of this ball against another surface, by that surface's rule for joining them.</summary>
    public float CombineBounce(PhysicMaterial? material) => material is null
        ? myMaterial.bounciness
        : PhysicMaterial.Combine(myMaterial.bounciness, material.bounceCombine, material.bounciness, material.bounceCombine);
}
