using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Forward and inverse kinematics on an athlete's skeleton without nodes: where joints land for a pose, and the rotations that put a hand or foot somewhere.</summary>
public sealed class PoseRig
{
    readonly AthleteSkeleton sk_;
    readonly Quaternion[] world_ = new Quaternion[AthleteSkeleton.boneCount];
    readonly Vector3[] joints_ = new Vector3[AthleteSkeleton.boneCount];

    public PoseRig(AthleteSkeleton skeleton) => sk_ = skeleton;

    public AthleteSkeleton skeleton => sk_;

    /// <summary>Works out every joint's model-space position and rotation for <paramref name="pose"/>.</summary>
    public void Solve(Pose pose)
    {
        for (var i = 0; i < AthleteSkeleton.boneCount; i++)
        {
            var bone = (AthleteBone)i;
            if (AthleteSkeleton.IsRoot(bone))
            {
                world_[i] = pose[bone];
                joints_[i] = sk_[bone] + pose.hipsOffset;
                continue;
            }
            var parent = (int)AthleteSkeleton.Parent(bone);
            world_[i] = Quaternion.Normalize(world_[parent] * pose[bone]);
            joints_[i] = joints_[parent] + Vector3.Transform(sk_.LocalOffset(bone), world_[parent]);
        }
    }

    public Vector3 Joint(AthleteBone bone) => joints_[(int)bone];

    public Quaternion World(AthleteBone bone) => world_[(int)bone];

    /// <summary>A point fixed to a bone (given at rest in model space) where it lands in the solved pose.</summary>
    public Vector3 PointOn(AthleteBone bone, Vector3 restPoint) => Joint(bone) + Vector3.Transform(restPoint - sk_[bone], World(bone));

    /// <summary>Sets a bone's local rotation so that its model-space rotation becomes <paramref name="world"/>; the pose must be solved up to its parent.</summary>
    public void SetWorld(Pose pose, AthleteBone bone, Quaternion world)
    {
        var parent = AthleteSkeleton.IsRoot(bone) ? Quaternion.Identity : World(AthleteSkeleton.Parent(bone));
        pose[bone] = Quaternion.Inverse(parent) * world;
        Solve(pose);
    }

    /// <summary>Bends a two-bone limb so that its end joint reaches <paramref name="target"/>, bending toward <paramref name="pole"/>.</summary>
    public void Reach(Pose pose, AthleteBone upper, Vector3 target, Vector3 pole)
    {
        var lower = upper + 1;
        var end = upper + 2;
        Solve(pose);
        var root = Joint(upper);
        var l1 = Vector3.Distance(sk_[lower], sk_[upper]);
        var l2 = Vector3.Distance(sk_[end], sk_[lower]);
        var toTarget = target - root;
        var d = Math.Clamp(toTarget.Length(), MathF.Abs(l1 - l2) + 1e-3f, l1 + l2 - 1e-3f);
        var dir = Vec.Normalized(toTarget);
        var side = Vec.Normalized(pole - dir * Vector3.Dot(pole, dir));
        if (side.LengthSquared() < 0.5f)
            side = Vec.Normalized(Vector3.Cross(dir, Vector3.UnitX));
        var cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f);
        var sinA = MathF.Sqrt(1f - cosA * cosA);
        var upperDir = dir * cosA + side * sinA;
        var mid = root + upperDir * l1;
        var lowerDir = Vec.Normalized(root + dir * d - mid);

        var restUpper = Vec.Normalized(sk_[lower] - sk_[upper]);
        var restLower = Vec.Normalized(sk_[end] - sk_[lower]);
        // At rest the limbs bend toward their rest pole; carry that plane onto the new one.
        var restPole = RestPole(upper);
        SetWorld(pose, upper, Align(restUpper, restPole, upperDir, side));
        SetWorld(pose, lower, Align(restLower, restPole, lowerDir, side));
    }

    /// <summary>The direction a limb bends toward at rest: knees forward, elbows back.</summary>
    static Vector3 RestPole(AthleteBone upper) => upper is AthleteBone.UpperLegL or AthleteBone.UpperLegR ? Vector3.UnitZ : -Vector3.UnitZ;

    /// <summary>The rotation taking direction <paramref name="a"/> to <paramref name="b"/> while turning the side axis <paramref name="aSide"/> toward <paramref name="bSide"/>.</summary>
    public static Quaternion Align(Vector3 a, Vector3 aSide, Vector3 b, Vector3 bSide)
    {
        var from = Frame(a, aSide);
        var to = Frame(b, bSide);
        return Quaternion.Normalize(to * Quaternion.Inverse(from));
    }

    static Quaternion Frame(Vector3 along, Vector3 side)
    {
        var y = Vec.Normalized(along);
        var z = Vec.Normalized(side - y * Vector3.Dot(side, y));
        if (z.LengthSquared() < 0.5f)
            z = Vec.Normalized(Vector3.Cross(y, Vector3.UnitX));
        var x = Vector3.Cross(y, z);
        return Basis.FromAxes(x, y, z);
    }
}
