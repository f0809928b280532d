/*
 * Checks clips on their own, without an animator: how keys are stored, how time is mapped into the
 * clip and how a sample lands on a skeleton. Clips are built by chained Add calls, and keys and
 * events may be added in any order because the clip sorts them. Curves address bones by name, so
 * the skeleton and the clip need to agree on nothing else. A new headless host is created before
 * each test.
 */
using System.Numerics;
using Volleyball.Engine.Animation;

namespace Volleyball.Engine.Tests.Animation;

/// <summary>Key interpolation, wrapping and sampling clips onto bones found by name.</summary>
[Collection("World")]
public sealed class AnimationClipTests
{
    public AnimationClipTests() => _ = new HeadlessHost();

    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0.5f, 45f)]
    [InlineData(false, 1f, 90f)]
    [InlineData(false, 3f, 90f)]
    [InlineData(true, 1.5f, 45f)]
    [InlineData(true, -0.25f, 67.5f)]
    public void RotationsSlerpAndTimeWrapsOrHolds(bool loop, float seconds, float expectedDegrees)
    {
        // The keys are added last first on purpose. Between 0 and 90 degrees over one second,
        // looping time 1.5 wraps to 0.5 and gives 45, and -0.25 wraps to 0.75 and gives 67.5;
        // without looping, time is held at 0 or 1.
        var clip = new AnimationClip("Raise", 1f, loop)
            .AddRotation("Arm", 1f, Rotation.AngleAxis(90f, Vector3.UnitX))
            .AddRotation("Arm", 0f, Quaternion.Identity);
        var rotation = clip.curves[0].SampleRotation(clip.WrapTime(seconds));
        Assert.Equal(expectedDegrees, Rotation.Angle(rotation, Quaternion.Identity), 2);
    }

    [Fact]
    public void SampleAtPosesNamedBonesAndLeavesOthers()
    {
        var root = new Node("Athlete");
        var skeleton = Skeleton.Build(root, [
            new("Hips", null, new Vector3(0, 1, 0), Quaternion.Identity),
            new("Arm", "Hips", new Vector3(0.2f, 0.5f, 0), Quaternion.Identity),
            new("Head", "Hips", new Vector3(0, 0.7f, 0), Quaternion.Identity),
        ]);
        var clip = new AnimationClip("Bob", 2f)
            .AddPosition("Hips", 0f, new Vector3(0, 1, 0))
            .AddPosition("Hips", 2f, new Vector3(0, 0.8f, 0))
            .AddRotation("Arm", 0f, Quaternion.Identity)
            .AddRotation("Arm", 2f, Rotation.AngleAxis(60f, Vector3.UnitZ))
            .AddRotation("Missing", 0f, Quaternion.Identity);

        // One second is halfway through the clip: the hips drop from 1 to 0.9 and the arm turns 30
        // of its 60 degrees. The curve for the missing bone is skipped without an error.
        clip.SampleAt(root, 1f);

        var hips = skeleton.Find("Hips")!;
        Assert.Equal(0.9f, hips.localPosition.Y, 4);
        Assert.Equal(30f, Rotation.Angle(skeleton.Find("Arm")!.localRotation, Quaternion.Identity), 2);
        Assert.Equal(new Vector3(0, 0.7f, 0), skeleton.Find("Head")!.localPosition);
        // The arm has a rotation curve but no position curve, so its position keeps the value it
        // was built with.
        Assert.Equal(new Vector3(0.2f, 0.5f, 0), skeleton.Find("Arm")!.localPosition);
    }

    [Fact]
    public void KeysStaySortedAndEventsAreClampedIntoTheClip()
    {
        var clip = new AnimationClip("Hit", 1f)
            .AddRotation("Arm", 0.5f, Quaternion.Identity)
            .AddRotation("Arm", 0.1f, Quaternion.Identity)
            .AddRotation("Arm", 0.5f, Rotation.AngleAxis(10f, Vector3.UnitY))
            .AddEvent(0.8f, "TzAnimationEvent", "Full")
            .AddEvent(5f, "TzAnimationEvent", "End")
            .AddEvent(0.2f, "TzAnimationEvent", "Start");
        // A second key at 0.5 replaces the first one, which leaves two keys, the later holding 10
        // degrees.
        Assert.Equal([0.1f, 0.5f], clip.curves[0].rotations.Select(k => k.time));
        Assert.Equal(10f, Rotation.Angle(clip.curves[0].rotations[1].value, Quaternion.Identity), 2);
        Assert.Equal(["Start", "Full", "End"], clip.events.Select(e => e.parameter));
        // The event at 5 s is moved to the clip's end at 1 s, where playback can still reach it.
        Assert.Equal(1f, clip.events[^1].time);
        // A bone that names a parent not in the list is rejected.
        Assert.Throws<ArgumentException>(() => Skeleton.Build(new Node("R"), [new("Arm", "Hips", default, Quaternion.Identity)]));
    }
}
