/*
 * Samples, solves or plays the athlete's animations on a skeleton and measures where the joints,
 * hands and feet end up. Most tests take the clips of a figure, pose a built athlete with SampleAt
 * and then read world positions from its bones, so the reading has to follow the sampling it
 * belongs to. The reach test goes through Poser and its rig instead, and the event test lets an
 * Animator run on the host's clock. Distances are in metres and times in seconds, with Y up, Z
 * forward and the athlete's left at negative X.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;

namespace Volleyball.Game.Tests.Art;

/// <summary>The athlete's clips: sound values, contact moments inside the clips, limbs that reach their targets and feet that hold the ground.</summary>
[Collection("World")]
public sealed class ClipTests
{
    /// <summary>
    /// The test framework creates this class anew for each test case, so a host exists before any
    /// athlete is built.
    /// </summary>
    public ClipTests() => _ = new HeadlessHost();

    /// <summary>
    /// Indices into AthleteFigure.all; a theory fed from here runs once for each of the two.
    /// </summary>
    public static TheoryData<int> Figures => new() { 0, 1 };

    /// <summary>
    /// Checks the data without posing anybody: the names that must exist, the contact event of each
    /// shot, and then the keys of every curve.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void ClipsAreFiniteAndShotsCarryTheirContact(int figure)
    {
        var clips = AthleteClips.For(AthleteFigure.all[figure]);
        string[] required = ["Idle", "Run", "SideStepRight", "SideStepLeft", "TableSideStepRight"];
        foreach (var name in required)
            Assert.True(clips.loops.ContainsKey(name), name);
        Assert.True(clips.moves.ContainsKey("Landing"));
        string[] shots = ["Dig", "Set", "DiveRight", "DiveLeft", "Spike", "Serve", "Block", "TableForehand", "TableBackhand"];
        foreach (var name in shots)
        {
            var shot = clips.Shot(name);
            Assert.InRange(shot.contactTime, 0f, shot.clip.length);
            // The event time is compared exactly, so the event and contactTime must hold the same
            // float. The parameter is the contact point's enum name as text.
            Assert.Contains(shot.clip.events, e => e.function == ShotClip.contactEvent && e.time == shot.contactTime && e.parameter == shot.contact.ToString());
        }
        foreach (var clip in clips.all)
            foreach (var curve in clip.curves)
            {
                // Curves name their bone by text, so a name that does not parse as an AthleteBone
                // fails here.
                Assert.True(Enum.TryParse<AthleteBone>(curve.bone, out _), curve.bone);
                // A single NaN or infinite component makes the whole sum non-finite, so one check
                // covers all four. The length check keeps rotations at unit length, since a longer
                // or shorter quaternion would not be a pure rotation.
                foreach (var k in curve.rotations)
                    Assert.True(float.IsFinite(k.value.X + k.value.Y + k.value.Z + k.value.W) && MathF.Abs(k.value.Length() - 1f) < 1e-3f, $"{clip.name} {curve.bone}");
                foreach (var k in curve.positions)
                    Assert.True(float.IsFinite(k.value.X + k.value.Y + k.value.Z), clip.name);
            }
    }

    /// <summary>
    /// Every clip, sampled at 30 frames a second, keeps the hands and forearms out of the trunk: points along each forearm
    /// and across each hand, with the limb's own thickness round them, stay clear of the trunk's solids (hips, waist,
    /// chest and back, each where its bones have moved it) by more than a touch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void NoClipPutsAHandOrForearmThroughTheTrunk(int figure)
    {
        const float framesPerSecond = 30f;
        // Skin pressed this far into skin reads as a touch; deeper, the limb is seen inside the body.
        const float touch = 0.008f;
        var look = new AthleteLook { figure = figure };
        var athlete = AthleteBuilder.Build(look);
        var sk = new AthleteSkeleton(look.Figure);
        AthleteBone[] trunkBones = [AthleteBone.Hips, AthleteBone.Spine, AthleteBone.Chest];
        // Keeps the solids that add volume and whose two bones both belong to the trunk. A part
        // shared with a bone outside the three is left out, because a limb's own root would
        // otherwise count as a collision.
        var trunk = BodyShape.Build(sk).parts
            .Where(p => p.op == SdfOp.Add && trunkBones.Contains((AthleteBone)p.bones.boneA) && trunkBones.Contains((AthleteBone)p.bones.boneB))
            .ToList();
        // With no parts TrunkDistance would return float.MaxValue, and every clip would pass
        // unchecked.
        Assert.NotEmpty(trunk);

        // Points of each arm at rest, with the bone they move with and the limb's half thickness there.
        var limbs = new List<(string name, AthleteBone bone, Vector3 rest, float radius)>();
        for (var side = -1; side <= 1; side += 2)
        {
            var (lower, wrist) = (AthleteSkeleton.Side(AthleteBone.LowerArmL, side), AthleteSkeleton.Side(AthleteBone.WristL, side));
            var d = AthleteSkeleton.ArmDirection(side);
            // Gives four points, at 0.25, 0.5, 0.75 and 1 of the way from elbow to wrist; halfway
            // the radius is 0.0315. The elbow itself is not sampled.
            for (var t = 0.25f; t <= 1f; t += 0.25f)
                limbs.Add(($"{lower} {t:0.00}", lower, Vector3.Lerp(sk[lower], sk[wrist], t), float.Lerp(0.038f, 0.025f, t)));
            foreach (var (along, radius) in new[] { (0.048f, 0.02f), (0.1f, 0.012f), (0.15f, 0.009f) })
                limbs.Add(($"{wrist} {along:0.000}", wrist, sk[wrist] + d * along * sk.figure.scale, radius));
            // The edges of the palm and the thumb's tip, which stand off that line.
            var (thumbSide, palm) = (Vector3.UnitZ, AthleteSkeleton.PalmNormal(side));
            limbs.Add(($"{wrist} thumb", wrist, sk[wrist] + d * 0.09f + thumbSide * 0.056f + palm * 0.032f, 0.0085f));
            limbs.Add(($"{wrist} palm edge", wrist, sk[wrist] + d * 0.06f - thumbSide * 0.035f, 0.015f));
            limbs.Add(($"{wrist} palm thumb edge", wrist, sk[wrist] + d * 0.06f + thumbSide * 0.035f, 0.015f));
        }

        // Takes a world position and returns its smallest distance to the trunk as currently
        // posed, negative inside a solid. A part with two bones is measured twice, carried rigidly
        // by each, and the nearer result counts.
        float TrunkDistance(Vector3 posed)
        {
            var nearest = float.MaxValue;
            foreach (var part in trunk)
                foreach (var bone in new[] { part.bones.boneA, part.bones.boneB })
                {
                    // The solids are defined in rest coordinates. Going into the bone's space
                    // undoes its motion, and adding the bone's rest position leads back to where
                    // the shape was authored.
                    Matrix4x4.Invert(athlete.bones[bone].localToWorld, out var toBone);
                    nearest = MathF.Min(nearest, part.shape.Distance(Vector3.Transform(posed, toBone) + sk[(AthleteBone)bone]));
                }
            return nearest;
        }

        var through = new List<string>();
        // A clip of 1 s gives frames 0 to 30, both ends included. A length between two frames
        // stops at the last whole one: 0.95 s ends at frame 28.
        foreach (var clip in AthleteClips.For(look.Figure).all.Concat(WorkoutClips.For(look.Figure).clips.Values))
            for (var frame = 0; frame <= clip.length * framesPerSecond; frame++)
            {
                clip.SampleAt(athlete.node, frame / framesPerSecond);
                foreach (var (name, bone, rest, radius) in limbs)
                {
                    // The offset from the joint at rest is the point in the bone's own space,
                    // which the posed matrix then carries into the world.
                    var posed = Vector3.Transform(rest - sk[bone], athlete.Bone(bone).localToWorld);
                    // With a radius of 0.025 and the trunk 0.010 away, the depth is 0.015, over
                    // the allowed 0.008, and is reported as 1.5 cm.
                    var depth = radius - TrunkDistance(posed);
                    if (depth > touch)
                        through.Add($"{clip.name} at {frame / framesPerSecond:0.000} s: {name} {depth * 100f:0.0} cm in");
                }
            }
        // Hits are gathered over all clips before failing, so one run shows up to 40 of them and
        // the total.
        Assert.True(through.Count == 0, string.Join("\n", through.Take(40)) + $"\n({through.Count} in all)");
    }

    /// <summary>
    /// Poses the athlete at each shot's contact time and measures the height of the point that the
    /// shot itself names as its contact.
    /// </summary>
    [Fact]
    public void ShotsBringTheirContactPointToTheBallHeight()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var clips = AthleteClips.For(athlete.look.Figure);
        TableTennisBuilder.AttachRacket(athlete);
        // Contact heights (metres above the sand) that the shots are meant for.
        (string shot, float low, float high)[] cases =
        [
            ("Dig", 0.5f, 1.0f), ("Set", 1.8f, 2.3f), ("Spike", 2.8f, 3.4f), ("Serve", 2.05f, 2.6f), ("Block", 2.6f, 3.2f), ("TableForehand", 0.85f, 1.3f), ("TableBackhand", 0.85f, 1.3f),
        ];
        foreach (var (name, low, high) in cases)
        {
            var shot = clips.Shot(name);
            shot.clip.SampleAt(athlete.node, shot.contactTime);
            Assert.InRange(athlete.ContactPosition(shot.contact).Y, low, high);
        }
        // The dive must travel over a metre to the left both in its declared end offset and in the
        // hips of its last pose, so the two agree on the direction.
        var dive = clips.Shot("DiveLeft");
        Assert.Equal(ContactPoint.LeftHand, dive.contact);
        Assert.True(dive.endOffset.X < -1f);
        dive.clip.SampleAt(athlete.node, dive.clip.length);
        Assert.True(athlete.Bone(AthleteBone.Hips).position.X < -1f);
    }

    /// <summary>
    /// Moves the hips and bends the spine as well, so the arm and leg have to reach their targets
    /// from a displaced trunk. Joint positions are read only after Solve has run on the built pose.
    /// </summary>
    [Fact]
    public void ReachPutsWristsAndAnklesOnTarget()
    {
        var poser = new Poser(new AthleteSkeleton(AthleteFigure.broad));
        var target = poser.Rest();
        target[PoseTarget.Channel.Hips] = new Vector3(0.05f, -0.2f, 0.1f);
        target[PoseTarget.Channel.Spine] = new Vector3(25f, 15f, -5f);
        var wrist = new Vector3(0.25f, 1.6f, 0.4f);
        var ankle = new Vector3(-0.2f, 0.3f, 0.25f);
        target[PoseTarget.Channel.HandR] = wrist;
        target[PoseTarget.Channel.FootL] = ankle;
        var pose = poser.Build(target);
        poser.rig.Solve(pose);
        Assert.True(Vector3.Distance(poser.rig.Joint(AthleteBone.WristR), wrist) < 0.005f);
        Assert.True(Vector3.Distance(poser.rig.Joint(AthleteBone.FootL), ankle) < 0.005f);
        // Knees bend forward, elbows back.
        Assert.True(poser.rig.Joint(AthleteBone.LowerLegL).Z > (poser.rig.Joint(AthleteBone.UpperLegL).Z + ankle.Z) / 2f);
    }

    /// <summary>
    /// The clip runs on the spot, so a planted foot must move back as fast as the body would
    /// advance. At 4 m/s it has to travel 0.56 m back between the two samples; adding speed times
    /// time cancels that, leaving only the slip.
    /// </summary>
    [Fact]
    public void PlantedRunFootStandsStillAtTheRunSpeed()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var clips = AthleteClips.For(athlete.look.Figure);
        var run = clips.Loop("Run");
        var speed = clips.runSpeed;
        Assert.InRange(speed, 2.5f, 6f);
        // Early in the left foot's stance, the body moves forward at the run speed: the foot's ground position must hold.
        var foot = athlete.Bone(AthleteBone.FootL);
        const float t0 = 0.02f, t1 = 0.16f;
        run.SampleAt(athlete.node, t0);
        var a = foot.position + Vector3.UnitZ * speed * t0;
        run.SampleAt(athlete.node, t1);
        var b = foot.position + Vector3.UnitZ * speed * t1;
        Assert.True(Vector3.Distance(a, b) < 0.03f, $"foot slid {Vector3.Distance(a, b):F3} m");
        Assert.InRange(a.Y, 0.05f, 0.12f);
    }

    /// <summary>
    /// Runs the whole path from Animator.Play to the athlete's contact event on the host's clock,
    /// and expects it once.
    /// </summary>
    [Fact]
    public void PlayedShotReportsItsContactAtItsMoment()
    {
        // Kept in a variable because this test has to step the frames itself.
        var host = new HeadlessHost();
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = AthleteAnimation.Controller(AthleteClips.For(athlete.look.Figure));
        var heard = new List<(ContactPoint point, double time)>();
        athlete.contact += p => heard.Add((p, Time.now));
        // This frame passes before the start time is read, so it does not count towards the
        // measured delay.
        host.Frame();
        var start = Time.now;
        animator.Play("Dig");
        host.RunFor(1.2f);
        var (point, time) = Assert.Single(heard);
        Assert.Equal(ContactPoint.Forearms, point);
        Assert.InRange(time - start, 0.35, 0.5);
    }

    [Fact]
    public void ControllerBlendsIdleIntoRunAndKnowsEveryShot()
    {
        var clips = AthleteClips.For(AthleteFigure.broad);
        var controller = AthleteAnimation.Controller(clips);
        Assert.Empty(controller.Validate());
        var blend = Assert.IsType<BlendTree1D>(controller.defaultState!.motion);
        // The last threshold is the run speed itself, so the blend reaches the full run at the
        // speed for which the feet hold the ground.
        Assert.Equal(clips.runSpeed, blend.children[^1].threshold);
        // Shots and moves are played by name, so each key needs a state of the same name.
        foreach (var name in clips.shots.Keys.Concat(clips.moves.Keys))
            Assert.NotNull(controller.FindState(name));
    }
}
