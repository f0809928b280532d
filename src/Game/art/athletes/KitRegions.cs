using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Where the tank top and the shorts cover the body at rest: positive inside a garment, roughly in metres from its edge.</summary>
public sealed class KitRegions
{
    readonly AthleteSkeleton sk_;
    readonly float waist_, hem_, shoulderY_, shoulderX_, s_;

    public KitRegions(AthleteSkeleton sk)
    {
        sk_ = sk;
        s_ = sk.figure.scale;
        waist_ = 1.005f * s_;
        hem_ = 0.7f * s_;
        shoulderY_ = sk[AthleteBone.UpperArmR].Y;
        shoulderX_ = sk.figure.shoulderHalfWidth;
    }

    /// <summary>Half width beyond which only arms and hands lie.</summary>
    const float torsoReach = 0.27f;

    /// <summary>Half height of the armhole (metres): deeper, it bared the side of the chest that the arm drags along.</summary>
    const float armholeDepth = 0.095f;

    /// <summary>Below this drop from the shoulder joint (metres) the shirt's side edge follows the hanging arm outward.</summary>
    const float armpitDrop = 0.06f;

    /// <summary>Outward run of the shirt's side edge per metre of drop, a little less than the resting arm's.</summary>
    const float armGateSlope = 0.8f;

    public float Shorts(Vector3 p)
    {
        var gate = torsoReach - MathF.Abs(p.X);
        return MathF.Min(gate, MathF.Min(waist_ - p.Y, p.Y - hem_));
    }

    public float Shirt(Vector3 p)
    {
        var ax = MathF.Abs(p.X);
        // The arm hangs outward at rest, so below the armpit the edge moves out with it and the widest part of the back stays covered.
        var armGap = shoulderX_ - 0.012f + armGateSlope * MathF.Max(0f, shoulderY_ - armpitDrop - p.Y);
        var gate = MathF.Min(torsoReach - ax, armGap - ax);
        var bottom = MathF.Min(p.Y - (waist_ - 0.03f), 1.6f * s_ - p.Y);
        var hole = (MathF.Sqrt(Sq((ax - shoulderX_) / 0.085f) + Sq((p.Y - shoulderY_ + 0.01f) / armholeDepth)) - 1f) * 0.08f;
        var front = (MathF.Sqrt(Sq(p.X / 0.078f) + Sq((p.Y - 1.535f * s_) / 0.105f)) - 1f) * 0.07f;
        var back = (MathF.Sqrt(Sq(p.X / 0.075f) + Sq((p.Y - 1.565f * s_) / 0.05f)) - 1f) * 0.05f;
        var neck = Mathf.Lerp(back, front, Sdf.SmoothStep(-0.04f, 0.03f, p.Z));
        return MathF.Min(MathF.Min(gate, bottom), MathF.Min(hole, neck));
    }

    static float Sq(float x) => x * x;

    /// <summary>Front and back of the shirt, split where the sides turn.</summary>
    public float FrontOrBack(Vector3 p) => p.Z - (sk_[AthleteBone.Chest].Z + 0.005f);
}
