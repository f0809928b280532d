using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>One frame of an athlete: each bone's local rotation and the hips' offset from their resting place, in metres.</summary>
public sealed class Pose
{
    public readonly Quaternion[] rotations = new Quaternion[AthleteSkeleton.boneCount];
    public Vector3 hipsOffset;

    public Pose()
    {
        Array.Fill(rotations, Quaternion.Identity);
    }

    public Quaternion this[AthleteBone bone]
    {
        get => rotations[(int)bone];
        set => rotations[(int)bone] = Quaternion.Normalize(value);
    }

    public Pose Copy()
    {
        var p = new Pose { hipsOffset = hipsOffset };
        rotations.CopyTo(p.rotations, 0);
        return p;
    }

    /// <summary>The same pose seen in a mirror across the body's middle: left and right swap.</summary>
    public Pose Mirrored()
    {
        var p = new Pose { hipsOffset = hipsOffset with { X = -hipsOffset.X } };
        for (var i = 0; i < rotations.Length; i++)
        {
            var bone = (AthleteBone)i;
            var twin = Twin(bone);
            var q = rotations[i];
            p.rotations[(int)twin] = new Quaternion(q.X, -q.Y, -q.Z, q.W);
        }
        return p;
    }

    public static AthleteBone Twin(AthleteBone bone) => bone switch
    {
        >= AthleteBone.ShoulderL and <= AthleteBone.WristL => bone + 4,
        >= AthleteBone.ShoulderR and <= AthleteBone.WristR => bone - 4,
        >= AthleteBone.UpperLegL and <= AthleteBone.ToesL => bone + 4,
        >= AthleteBone.UpperLegR and <= AthleteBone.ToesR => bone - 4,
        _ => bone,
    };

    /// <summary>Blend of two poses (rotations slerped, offsets lerped).</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var p = new Pose { hipsOffset = Vector3.Lerp(a.hipsOffset, b.hipsOffset, t) };
        for (var i = 0; i < p.rotations.Length; i++)
            p.rotations[i] = Quaternion.Slerp(a.rotations[i], b.rotations[i], t);
        return p;
    }
}
