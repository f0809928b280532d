using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Joint positions of an athlete at rest (arms lowered halfway, palms toward the body), in metres with the feet on y = 0.</summary>
public sealed class AthleteSkeleton
{
    public const int boneCount = 21;

    /// <summary>Angle of the resting arms below the horizontal, in degrees.</summary>
    public const float restArmDropDegrees = 45f;

    public const float upperArmLength = 0.32f;
    public const float forearmLength = 0.265f;
    /// <summary>Wrist to the middle of the palm, where the hand meets the ball.</summary>
    public const float palmOffset = 0.062f;

    static readonly AthleteBone[] parents =
    [
        AthleteBone.Hips, AthleteBone.Hips, AthleteBone.Spine, AthleteBone.Chest, AthleteBone.Neck,
        AthleteBone.Chest, AthleteBone.ShoulderL, AthleteBone.UpperArmL, AthleteBone.LowerArmL,
        AthleteBone.Chest, AthleteBone.ShoulderR, AthleteBone.UpperArmR, AthleteBone.LowerArmR,
        AthleteBone.Hips, AthleteBone.UpperLegL, AthleteBone.LowerLegL, AthleteBone.FootL,
        AthleteBone.Hips, AthleteBone.UpperLegR, AthleteBone.LowerLegR, AthleteBone.FootR,
    ];

    readonly Vector3[] joints_ = new Vector3[boneCount];

    public AthleteFigure figure { get; }

    public AthleteSkeleton(AthleteFigure figure)
    {
        this.figure = figure;
        var s = figure.scale;
        Set(AthleteBone.Hips, new(0, 1.00f * s, 0));
        Set(AthleteBone.Spine, new(0, 1.11f * s, -0.005f));
        Set(AthleteBone.Chest, new(0, 1.28f * s, -0.01f));
        Set(AthleteBone.Neck, new(0, 1.515f * s, -0.025f));
        Set(AthleteBone.Head, new(0, 1.625f * s, -0.005f));
        for (var side = -1; side <= 1; side += 2)
        {
            var left = side < 0;
            Set(left ? AthleteBone.ShoulderL : AthleteBone.ShoulderR, new(side * 0.025f, 1.475f * s, 0f));
            var shoulder = new Vector3(side * figure.shoulderHalfWidth, 1.465f * s, -0.02f);
            var dir = ArmDirection(side);
            Set(left ? AthleteBone.UpperArmL : AthleteBone.UpperArmR, shoulder);
            Set(left ? AthleteBone.LowerArmL : AthleteBone.LowerArmR, shoulder + dir * upperArmLength * s);
            Set(left ? AthleteBone.WristL : AthleteBone.WristR, shoulder + dir * (upperArmLength + forearmLength) * s);
            var hx = side * figure.hipHalfWidth;
            Set(left ? AthleteBone.UpperLegL : AthleteBone.UpperLegR, new(hx, 0.955f * s, 0f));
            Set(left ? AthleteBone.LowerLegL : AthleteBone.LowerLegR, new(hx + side * 0.006f, 0.515f * s, 0.01f));
            Set(left ? AthleteBone.FootL : AthleteBone.FootR, new(hx + side * 0.012f, 0.085f * s, -0.02f));
            Set(left ? AthleteBone.ToesL : AthleteBone.ToesR, new(hx + side * 0.014f, 0.022f * s, 0.135f * s));
        }
    }

    void Set(AthleteBone bone, Vector3 p) => joints_[(int)bone] = p;

    /// <summary>The joint of a bone at rest, in model space.</summary>
    public Vector3 this[AthleteBone bone] => joints_[(int)bone];

    public static AthleteBone Parent(AthleteBone bone) => parents[(int)bone];

    public static bool IsRoot(AthleteBone bone) => bone == AthleteBone.Hips;

    /// <summary>Direction of a resting arm from shoulder to wrist; side -1 is left.</summary>
    public static Vector3 ArmDirection(int side)
    {
        var a = restArmDropDegrees * Mathf.Deg2Rad;
        return new Vector3(side * MathF.Cos(a), -MathF.Sin(a), 0f);
    }

    /// <summary>The resting palm's normal: toward the body and down.</summary>
    public static Vector3 PalmNormal(int side)
    {
        var a = restArmDropDegrees * Mathf.Deg2Rad;
        return new Vector3(-side * MathF.Sin(a), -MathF.Cos(a), 0f);
    }

    /// <summary>The bone's offset from its parent at rest.</summary>
    public Vector3 LocalOffset(AthleteBone bone) => IsRoot(bone) ? this[bone] : this[bone] - this[Parent(bone)];

    public static string Name(AthleteBone bone) => bone.ToString();

    /// <summary>The left bone itself, or its right twin when <paramref name="side"/> is positive.</summary>
    public static AthleteBone Side(AthleteBone leftBone, int side) =>
        side < 0 ? leftBone : (AthleteBone)((int)leftBone + 4);
}
