/*
 * Builds a full pose from a target by setting the torso first, then solving legs and arms with
 * inverse kinematics. Limb roots hang off the hips, spine and collarbones, so those rotations must
 * be in the pose before any limb is reached. All solving goes through one rig whose joint arrays
 * are overwritten by every solve.
 */
using System.Numerics;
using Volleyball.Engine;
using C = Volleyball.Game.Art.PoseTarget.Channel;

namespace Volleyball.Game.Art;

/// <summary>Turns pose targets into bone rotations: spine and head shares, collarbones, and limbs bent to reach their targets.</summary>
public sealed class Poser
{
    /// <summary>Share of a spine turn taken by the lower spine; the chest takes the rest.</summary>
    const float spineShare = 0.45f;
    const float neckShare = 0.4f;

    readonly PoseRig rig_;

    public Poser(AthleteSkeleton skeleton) => rig_ = new PoseRig(skeleton);

    public PoseRig rig => rig_;
    public AthleteSkeleton skeleton => rig_.skeleton;

    /// <summary>A target of the athlete standing at rest: feet under the hips, arms where the skeleton has them.</summary>
    public PoseTarget Rest()
    {
        var sk = skeleton;
        var s = new PoseTarget();
        s[C.FootL] = sk[AthleteBone.FootL];
        s[C.FootR] = sk[AthleteBone.FootR];
        s[C.KneeL] = Vector3.UnitZ;
        s[C.KneeR] = Vector3.UnitZ;
        s[C.HandL] = sk[AthleteBone.WristL];
        s[C.HandR] = sk[AthleteBone.WristR];
        s[C.ElbowL] = new Vector3(-0.3f, 0, -1f);
        s[C.ElbowR] = new Vector3(0.3f, 0, -1f);
        return s;
    }

    /// <summary>
    /// The right hand's bend is written after the last solve, so solve the pose again before
    /// reading that hand's rotation from the rig.
    /// </summary>
    public Pose Build(PoseTarget s)
    {
        var pose = new Pose { hipsOffset = s[C.Hips] };
        pose[AthleteBone.Hips] = Rotation.Euler(s[C.HipsTurn]);
        // Both shares add up to the whole turn: a pitch of 28 degrees gives 12.6 here and 15.4 in
        // the chest.
        pose[AthleteBone.Spine] = Rotation.Euler(s[C.Spine] * spineShare);
        pose[AthleteBone.Chest] = Rotation.Euler(s[C.Spine] * (1f - spineShare));
        pose[AthleteBone.Neck] = Rotation.Euler(s[C.Head] * neckShare);
        pose[AthleteBone.Head] = Rotation.Euler(s[C.Head] * (1f - neckShare));
        var cl = s[C.ClavicleL];
        var cr = s[C.ClavicleR];
        // Signs are opposite per side, so equal channel values move the collarbones as mirror
        // images.
        pose[AthleteBone.ShoulderL] = Rotation.Euler(0, cl.Y, -cl.X);
        pose[AthleteBone.ShoulderR] = Rotation.Euler(0, -cr.Y, cr.X);
        for (var side = -1; side <= 1; side += 2)
        {
            var left = side < 0;
            Leg(pose, side, s[left ? C.FootL : C.FootR], s[left ? C.FootTurnL : C.FootTurnR], s[left ? C.KneeL : C.KneeR]);
            Arm(pose, side, s[left ? C.HandL : C.HandR], s[left ? C.HandTurnL : C.HandTurnR], s[left ? C.ElbowL : C.ElbowR]);
        }
        return pose;
    }

    void Leg(Pose pose, int side, Vector3 ankle, Vector3 turn, Vector3 knee)
    {
        var upper = AthleteSkeleton.Side(AthleteBone.UpperLegL, side);
        rig_.Reach(pose, upper, ankle, knee);
        // Set in model space, so the foot keeps its angle to the ground however the leg bends; yaw
        // isn't mirrored, so feet turned outward need opposite signs.
        rig_.SetWorld(pose, AthleteSkeleton.Side(AthleteBone.FootL, side), Rotation.Euler(turn.X, turn.Y, 0));
        pose[AthleteSkeleton.Side(AthleteBone.ToesL, side)] = Rotation.Euler(turn.Z, 0, 0);
    }

    void Arm(Pose pose, int side, Vector3 wrist, Vector3 turn, Vector3 elbow)
    {
        var upper = AthleteSkeleton.Side(AthleteBone.UpperArmL, side);
        var lower = upper + 1;
        rig_.Reach(pose, upper, wrist, elbow);
        if (turn.Y != 0f)
        {
            // Spinning about the elbow-to-wrist line leaves the wrist where Reach put it.
            var axis = Vec.Normalized(rig_.Joint(upper + 2) - rig_.Joint(lower));
            rig_.SetWorld(pose, lower, Quaternion.Normalize(Rotation.AngleAxis(turn.Y * -side, axis) * rig_.World(lower)));
        }
        // Relative to the forearm, so the hand follows its twist.
        pose[upper + 2] = Rotation.Euler(turn.X, 0, turn.Z * -side);
    }
}
