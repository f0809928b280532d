/*
 * Models the athlete's body and shoes as signed-distance solids that blend into each other, each
 * tied to one bone or a pair of bones. Build reads joints and proportions from the skeleton and
 * its figure, passes one SdfModel through Torso, Arm, Leg and Head.Add, then trims the sole and
 * sets the acceleration box. Shoes makes a separate model from the same foot joints. Coordinates
 * are metres with Y up, Z forward and the ground at zero. Mirrored parts take a side of -1 or 1
 * and multiply their X offsets by it.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>The athlete's body as blended solids, each tied to the bones it moves with.</summary>
public static class BodyShape
{
    /// <summary>Head parts are given for a head of this size (metres from chin to crown of the reference figure).</summary>
    public static SdfModel Build(AthleteSkeleton sk)
    {
        var m = new SdfModel();
        var f = sk.figure;
        // Scale stretches heights and lengths, muscle thickens some radii, and many other sizes
        // stay fixed in metres. At a scale of 1.1 the chest centre rises from 1.3 to 1.43 m, while
        // its depth stays 0.108.
        var s = f.scale;
        var mu = f.muscle;
        Torso(m, sk, s, mu, f);
        for (var side = -1; side <= 1; side += 2)
        {
            Arm(m, sk, side, s, mu);
            Leg(m, sk, side, s, mu);
        }
        Head.Add(m, sk);
        // A flat sole so the feet stand on the ground.
        m.Intersect(new HalfSpace(Vector3.UnitY, 0.002f), 0.004f);
        // The box is fixed and does not follow the figure's scale, so check it against the tallest
        // figure and the arm pose: it ends at 2.0 m up and 0.85 m to each side.
        m.Accelerate(new Vector3(-0.85f, -0.05f, -0.3f), new Vector3(0.85f, 2.0f, 0.35f));
        return m;
    }

    /// <summary>A smooth shoe around each foot (no toes showing), closed a little above the ankle.</summary>
    public static SdfModel Shoes(AthleteSkeleton sk)
    {
        var m = new SdfModel();
        for (var side = -1; side <= 1; side += 2)
        {
            var ankle = sk[AthleteSkeleton.Side(AthleteBone.FootL, side)];
            var ball = sk[AthleteSkeleton.Side(AthleteBone.ToesL, side)];
            var foot = Rigid(AthleteSkeleton.Side(AthleteBone.FootL, side));
            var toes = Rigid(AthleteSkeleton.Side(AthleteBone.ToesL, side));
            // Points toward the body's midline, since side is the sign of X on that side.
            var medial = -side * 0.006f;
            // These radii exceed those of the bare foot in Leg, 0.042 against 0.031 across the
            // heel, so that the shoe encloses it. If the foot in Leg grows, these must grow too.
            m.Add(new EllipsoidShape(new(ankle.X, 0.04f, -0.05f), new(0.042f, 0.042f, 0.045f)), 0.03f, foot);
            m.Add(new EllipsoidShape(new(ankle.X + medial, 0.035f, 0.05f), new(0.05f, 0.034f, 0.1f)), 0.03f, foot);
            m.Add(new EllipsoidShape(ankle + new Vector3(0, -0.005f, 0.0f), new(0.044f, 0.04f, 0.045f)), 0.03f, foot);
            m.Add(new EllipsoidShape(ball + new Vector3(medial, 0.01f, 0.04f), new(0.05f, 0.03f, 0.068f)), 0.03f, toes);
        }
        // The cut lies at zero, 2 mm lower than the bare sole in Build, which leaves the shoe's
        // bottom below the skin.
        m.Intersect(new HalfSpace(Vector3.UnitY, 0.0f), 0.006f);
        m.Accelerate(new Vector3(-0.3f, -0.05f, -0.2f), new Vector3(0.3f, 0.2f, 0.3f));
        return m;
    }

    static int B(AthleteBone bone) => (int)bone;

    static BoneMix Rigid(AthleteBone bone) => BoneMix.Rigid(B(bone));

    /// <summary>
    /// Shares a solid between two bones along the line from one point to another. t0 and t1 are
    /// fractions of that line, and may pass its end: 0.82 to 1.06 on the upper arm runs from just
    /// above the elbow to just beyond it.
    /// </summary>
    static BoneMix Mix(AthleteBone a, AthleteBone b, Vector3 from, Vector3 to, float t0, float t1) => new(B(a), B(b), from, to, t0, t1);

    /// <summary>
    /// Adds the trunk from the hips up to the neck. Neighbouring solids overlap and their bone
    /// pairs follow on from each other (hips to spine, spine to chest, chest to shoulder or neck),
    /// so a bend is spread over the trunk.
    /// </summary>
    static void Torso(SdfModel m, AthleteSkeleton sk, float s, float mu, AthleteFigure f)
    {
        var hips = sk[AthleteBone.Hips];
        var chest = sk[AthleteBone.Chest];
        var up = Vector3.UnitY;
        // A hip half width of 0.09 gives 0.148, and each further centimetre adds 1.6 cm, so 0.10
        // gives 0.164.
        var hipW = 0.148f + (f.hipHalfWidth - 0.09f) * 1.6f;
        m.Add(new EllipsoidShape(new(0, 0.965f * s, -0.005f), new(hipW, 0.115f * s, 0.1f)), 0.04f, Rigid(AthleteBone.Hips));
        for (var side = -1; side <= 1; side += 2)
        {
            // The seat is shared with the thigh bone so that it follows a raised leg. The line is
            // 0.18 long, so fractions 0.4 to 1.1 run from 8 mm above this centre to 118 mm below
            // it.
            var g = new Vector3(side * 0.068f, 0.9f * s, -0.058f);
            m.Add(new EllipsoidShape(g, new(0.083f, 0.092f * s, 0.066f)), 0.035f,
                Mix(AthleteBone.Hips, AthleteSkeleton.Side(AthleteBone.UpperLegL, side), g + up * 0.08f, g - up * 0.1f, 0.4f, 1.1f));
        }
        var waist = f.waist;
        // The figure's waist factor changes the width here, not the depth.
        m.Add(new EllipsoidShape(new(0, 1.11f * s, 0.008f), new(0.128f * waist, 0.13f * s, 0.093f)), 0.06f,
            Mix(AthleteBone.Hips, AthleteBone.Spine, new(0, 1.0f * s, 0), new(0, 1.12f * s, 0), 0f, 0.8f));
        // Seven tenths of the chest's width is fixed and three tenths follows the shoulders. At a
        // half width of 0.19 the factor is 1, and shoulders 10% wider (0.209) widen the chest by
        // 3%, to 0.1545.
        m.Add(new EllipsoidShape(new(0, 1.3f * s, -0.008f), new(0.15f * (0.7f + 0.3f * f.shoulderHalfWidth / 0.19f), 0.175f * s, 0.108f)), 0.06f,
            Mix(AthleteBone.Spine, AthleteBone.Chest, new(0, 1.15f * s, 0), chest, 0f, 1f));
        for (var side = -1; side <= 1; side += 2)
        {
            var shoulderBone = AthleteSkeleton.Side(AthleteBone.ShoulderL, side);
            // Bust works as a switch at 0.5 and does not set a size. Muscle affects the second
            // form but not the first.
            if (f.bust > 0.5f)
            {
                var c = new Vector3(side * 0.06f, 1.335f * s, 0.07f);
                m.Add(new EllipsoidShape(c, new(0.066f, 0.064f, 0.055f), Rotation.Euler(10f, side * 12f, 0)), 0.035f, Rigid(AthleteBone.Chest));
            }
            else
            {
                var c = new Vector3(side * 0.066f, 1.365f * s, 0.066f);
                m.Add(new EllipsoidShape(c, new(0.074f * mu, 0.052f, 0.04f * mu), Rotation.Euler(0, 0, side * -8f)), 0.03f, Rigid(AthleteBone.Chest));
            }
            // Lats, shoulder blades and the slope of the trapezius into the shoulder.
            m.Add(new EllipsoidShape(new(side * 0.094f, 1.3f * s, -0.036f), new(0.094f * mu, 0.14f * s, 0.07f)), 0.05f, Rigid(AthleteBone.Chest));
            m.Add(new EllipsoidShape(new(side * 0.078f, 1.385f * s, -0.066f), new(0.07f, 0.085f, 0.04f)), 0.04f, Rigid(AthleteBone.Chest));
            var shoulderJoint = sk[AthleteSkeleton.Side(AthleteBone.UpperArmL, side)];
            var neckBase = new Vector3(side * 0.02f, 1.54f * s, -0.035f);
            var trapEnd = new Vector3(side * (f.shoulderHalfWidth - 0.035f), 1.495f * s, -0.022f);
            // The weight moves from the chest to the shoulder bone along the slope, so the neck
            // end stays put when the shoulder lifts.
            m.Add(new RoundCone(neckBase, trapEnd, 0.046f * mu, 0.04f), 0.04f, Mix(AthleteBone.Chest, shoulderBone, neckBase, trapEnd, 0.3f, 1.2f));
            // The collarbone is a rod 11 mm in radius, but its 45 mm blend melts it into a soft
            // ridge.
            m.Add(new RoundCone(new(side * 0.02f, 1.478f * s, 0.045f), new(side * (f.shoulderHalfWidth - 0.02f), 1.49f * s, 0.01f), 0.011f, 0.011f), 0.045f,
                Mix(AthleteBone.Chest, shoulderBone, new(side * 0.02f, 1.48f * s, 0.04f), shoulderJoint, 0.3f, 1.1f));
            var armDir = AthleteSkeleton.ArmDirection(side);
            var upperArm = AthleteSkeleton.Side(AthleteBone.UpperArmL, side);
            var deltoid = shoulderJoint + new Vector3(side * 0.012f, 0.004f, 0.0f);
            // Leaning the arm's direction downward lays the shoulder cap over the outside of the
            // arm instead of straight along it.
            var deltoidAxis = Vec.Normalized(armDir + new Vector3(0, -0.6f, 0));
            m.Add(new EllipsoidShape(deltoid + deltoidAxis * 0.02f, new(0.056f * mu, 0.075f, 0.058f * mu), Basis.AlongY(deltoidAxis, Vector3.UnitZ)), 0.035f,
                Mix(shoulderBone, upperArm, shoulderJoint - armDir * 0.08f, shoulderJoint + armDir * 0.05f, 0f, 1f));
        }
        var neckLow = new Vector3(0, 1.49f * s, -0.03f);
        var neckHigh = new Vector3(0, 1.665f * s, -0.008f);
        m.Add(new RoundCone(neckLow, neckHigh, 0.057f, 0.05f), 0.045f, Mix(AthleteBone.Neck, AthleteBone.Head, sk[AthleteBone.Neck], sk[AthleteBone.Head], 0.55f, 1.0f));
        // Fills the join between chest and neck. It ends at neckLow with radius 0.057, the same
        // point and radius at which the neck cone starts, so change both together.
        m.Add(new RoundCone(new(0, 1.475f * s, -0.035f), neckLow, 0.06f, 0.057f), 0.03f, Mix(AthleteBone.Chest, AthleteBone.Neck, new(0, 1.45f * s, 0), sk[AthleteBone.Neck], 0.2f, 1f));
        _ = hips;
    }

    /// <summary>
    /// Adds one arm from shoulder to wrist and then its hand. The solids around the elbow share the
    /// same bone pair and line with similar fractions, which keeps the layers together when it
    /// bends.
    /// </summary>
    static void Arm(SdfModel m, AthleteSkeleton sk, int side, float s, float mu)
    {
        var shoulder = sk[AthleteSkeleton.Side(AthleteBone.UpperArmL, side)];
        var elbow = sk[AthleteSkeleton.Side(AthleteBone.LowerArmL, side)];
        var wrist = sk[AthleteSkeleton.Side(AthleteBone.WristL, side)];
        var upper = AthleteSkeleton.Side(AthleteBone.UpperArmL, side);
        var lower = AthleteSkeleton.Side(AthleteBone.LowerArmL, side);
        var hand = AthleteSkeleton.Side(AthleteBone.WristL, side);
        var d = AthleteSkeleton.ArmDirection(side);
        var front = Vector3.UnitZ;
        var palm = AthleteSkeleton.PalmNormal(side);
        // Turns a solid's Y axis along the arm, so the second radius of the ellipsoids below is
        // their length.
        var along = Basis.AlongY(d, front);

        m.Add(new RoundCone(shoulder, elbow, 0.047f * mu, 0.037f), 0.03f, Mix(upper, lower, shoulder, elbow, 0.82f, 1.06f));
        // This bulge sits on the front of the upper arm and the next one on its back, a little
        // nearer the shoulder.
        m.Add(new EllipsoidShape(shoulder + d * 0.165f * s + front * 0.017f * mu, new(0.034f * mu, 0.085f, 0.034f * mu), along), 0.03f, Mix(upper, lower, shoulder, elbow, 0.8f, 1.1f));
        m.Add(new EllipsoidShape(shoulder + d * 0.14f * s - front * 0.02f, new(0.037f * mu, 0.1f, 0.034f * mu), along), 0.03f, Mix(upper, lower, shoulder, elbow, 0.8f, 1.1f));
        m.Add(new EllipsoidShape(elbow - front * 0.008f, new(0.034f, 0.03f, 0.032f), along), 0.025f, Mix(upper, lower, shoulder, elbow, 0.85f, 1.1f));
        m.Add(new RoundCone(elbow, wrist, 0.038f, 0.025f), 0.025f, Mix(lower, hand, elbow, wrist, 0.9f, 1.08f));
        // Forearm muscles are wider across the thumb side than through the arm.
        var forearmRot = Basis.FromAxes(front, d, Vector3.Cross(front, d));
        m.Add(new EllipsoidShape(elbow + d * 0.075f * s, new(0.041f * mu, 0.085f, 0.034f * mu), forearmRot), 0.03f, Rigid(lower));
        m.Add(new EllipsoidShape(wrist - d * 0.01f, new(0.027f, 0.024f, 0.017f), forearmRot), 0.015f, Mix(lower, hand, elbow, wrist, 0.9f, 1.02f));
        // The front direction is passed as the thumb side, as the thumb points forward in this
        // pose.
        Hand(m, wrist, d, palm, front, side, hand);
    }

    /// <summary>Palm, a mass of four fingers with slight grooves, and a thumb.</summary>
    static void Hand(SdfModel m, Vector3 wrist, Vector3 d, Vector3 palm, Vector3 thumbSide, int side, AthleteBone bone)
    {
        var rot = Basis.FromAxes(thumbSide, d, Vector3.Cross(thumbSide, d));
        // The whole hand follows one bone, so the fingers keep the slight curl modelled here. Its
        // sizes are fixed and ignore both scale and muscle.
        var rigid = Rigid(bone);
        m.Add(new RoundBox(wrist + d * 0.048f, new(0.04f, 0.042f, 0.0135f), rot, 0.012f), 0.012f, rigid);
        m.Add(new EllipsoidShape(wrist + d * 0.03f + thumbSide * 0.02f + palm * 0.008f, new(0.02f, 0.028f, 0.014f), rot), 0.012f, rigid);
        // Finger positions across the palm, starting at the thumb side; lengths uses the same
        // order.
        float[] offsets = [0.027f, 0.009f, -0.009f, -0.026f];
        float[] lengths = [0.082f, 0.09f, 0.085f, 0.066f];
        for (var i = 0; i < 4; i++)
        {
            // The 0.09 is the palm box's centre plus its second size, 0.048 + 0.042. Knuckles
            // stand about 0.018 apart and are 0.0196 thick, so neighbours overlap at the root.
            var knuckle = wrist + d * 0.09f + thumbSide * offsets[i] - palm * 0.001f;
            var mid = knuckle + d * lengths[i] * 0.55f + palm * 0.006f;
            // The tip lies further toward the palm than the middle joint (0.017 against 0.006),
            // which curls the finger. The offset term fans the fingers: the first spreads by 0.027
            // * 0.12, about 3 mm.
            var tip = knuckle + d * lengths[i] + palm * 0.017f + thumbSide * offsets[i] * 0.12f;
            m.Add(new RoundCone(knuckle, mid, 0.0098f, 0.0088f), 0.007f, rigid);
            m.Add(new RoundCone(mid, tip, 0.0088f, 0.0076f), 0.005f, rigid);
        }
        var t0 = wrist + d * 0.022f + thumbSide * 0.026f + palm * 0.006f;
        var t1 = t0 + d * 0.038f + thumbSide * 0.022f + palm * 0.014f;
        var t2 = t1 + d * 0.03f + thumbSide * 0.008f + palm * 0.012f;
        m.Add(new RoundCone(t0, t1, 0.014f, 0.011f), 0.01f, rigid);
        m.Add(new RoundCone(t1, t2, 0.011f, 0.0085f), 0.005f, rigid);
        _ = side;
    }

    /// <summary>
    /// Adds one leg and its foot. Thigh solids pass from the upper to the lower leg bone around the
    /// knee, and the toes take over from the foot around the ball.
    /// </summary>
    static void Leg(SdfModel m, AthleteSkeleton sk, int side, float s, float mu)
    {
        var hip = sk[AthleteSkeleton.Side(AthleteBone.UpperLegL, side)];
        var knee = sk[AthleteSkeleton.Side(AthleteBone.LowerLegL, side)];
        var ankle = sk[AthleteSkeleton.Side(AthleteBone.FootL, side)];
        var ball = sk[AthleteSkeleton.Side(AthleteBone.ToesL, side)];
        var upper = AthleteSkeleton.Side(AthleteBone.UpperLegL, side);
        var lower = AthleteSkeleton.Side(AthleteBone.LowerLegL, side);
        var foot = AthleteSkeleton.Side(AthleteBone.FootL, side);
        var toes = AthleteSkeleton.Side(AthleteBone.ToesL, side);
        var thighDir = Vec.Normalized(knee - hip);
        var thighRot = Basis.AlongY(thighDir, Vector3.UnitZ);
        var hipTop = hip + new Vector3(side * 0.012f, 0.02f, 0);
        m.Add(new RoundCone(hipTop, knee, 0.086f * mu, 0.05f), 0.05f, Mix(upper, lower, hip, knee, 0.78f, 1.05f));
        m.Add(new EllipsoidShape(Vector3.Lerp(hip, knee, 0.5f) + new Vector3(side * 0.006f, 0, 0.028f), new(0.058f * mu, 0.17f * s, 0.052f * mu), thighRot), 0.04f, Mix(upper, lower, hip, knee, 0.8f, 1.1f));
        m.Add(new EllipsoidShape(Vector3.Lerp(hip, knee, 0.42f) + new Vector3(0, 0, -0.028f), new(0.058f * mu, 0.16f * s, 0.05f * mu), thighRot), 0.04f, Mix(upper, lower, hip, knee, 0.8f, 1.1f));
        m.Add(new EllipsoidShape(Vector3.Lerp(hip, knee, 0.78f) + new Vector3(-side * 0.028f, 0, 0.015f), new(0.038f * mu, 0.06f, 0.038f * mu), thighRot), 0.03f, Mix(upper, lower, hip, knee, 0.8f, 1.1f));
        m.Add(new EllipsoidShape(knee + new Vector3(0, 0.005f, 0.022f), new(0.04f, 0.04f, 0.028f)), 0.03f, Mix(upper, lower, hip, knee, 0.85f, 1.08f));
        m.Add(new RoundCone(knee, ankle, 0.046f, 0.031f), 0.035f, Mix(lower, foot, knee, ankle, 0.9f, 1.1f));
        var shinRot = Basis.AlongY(Vec.Normalized(ankle - knee), Vector3.UnitZ);
        // The calf hangs below the knee and behind it, and as it ends short of the ankle it
        // follows the lower leg alone.
        m.Add(new EllipsoidShape(knee + new Vector3(-side * 0.004f, -0.14f * s, -0.036f), new(0.05f * mu, 0.115f * s, 0.048f * mu), shinRot), 0.04f, Rigid(lower));
        // The foot: ankle bones, heel, the sole, the instep and five toes.
        var medial = new Vector3(-side, 0, 0);
        var rigidFoot = Rigid(foot);
        m.Add(new EllipsoidShape(ankle + new Vector3(0, -0.005f, 0), new(0.037f, 0.03f, 0.032f)), 0.02f, Mix(lower, foot, knee, ankle, 0.92f, 1.02f));
        // Heel and sole use heights above the ground, not offsets from the ankle, so they reach
        // the floor at any scale. The heel's centre and radius are both 0.036, so it touches zero
        // and the cut in Build flattens it.
        m.Add(new EllipsoidShape(new(ankle.X, 0.036f, -0.052f), new(0.031f, 0.036f, 0.036f)), 0.03f, rigidFoot);
        m.Add(new EllipsoidShape(new(ankle.X + medial.X * 0.004f, 0.03f, 0.055f), new(0.041f, 0.028f, 0.095f)), 0.035f, rigidFoot);
        m.Add(new RoundCone(ankle + new Vector3(0, -0.01f, 0.02f), new(ankle.X + medial.X * 0.006f, 0.034f, 0.12f), 0.029f, 0.021f), 0.03f, rigidFoot);
        var toeRoot = ball + new Vector3(0, -0.003f, 0);
        var big = toeRoot + medial * 0.024f;
        m.Add(new RoundCone(big, big + new Vector3(0, -0.002f, 0.058f), 0.0135f, 0.012f), 0.01f, Mix(foot, toes, toeRoot - Vector3.UnitZ * 0.03f, toeRoot + Vector3.UnitZ * 0.01f, 0f, 1f));
        // Negative values step away from the big toe toward the outer edge; reach holds the
        // matching toe lengths.
        float[] lateral = [0.0f, -0.016f, -0.03f, -0.042f];
        float[] reach = [0.052f, 0.046f, 0.038f, 0.03f];
        for (var i = 0; i < 4; i++)
        {
            // Each toe starts 8 mm further back than the one before. The last starts 24 mm back
            // and reaches 30, so it ends 6 mm ahead of toeRoot, where the first of these ends 52
            // mm ahead.
            var root = toeRoot + medial * lateral[i] + new Vector3(0, -0.004f, -0.008f * i);
            m.Add(new RoundCone(root, root + new Vector3(medial.X * lateral[i] * 0.2f, -0.004f, reach[i]), 0.0095f - i * 0.0008f, 0.0085f - i * 0.0008f), 0.006f,
                Mix(foot, toes, toeRoot - Vector3.UnitZ * 0.03f, toeRoot + Vector3.UnitZ * 0.01f, 0f, 1f));
        }
    }
}
