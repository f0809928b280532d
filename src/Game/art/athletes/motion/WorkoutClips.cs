using System.Collections.Concurrent;
using System.Numerics;
using Volleyball.Engine.Animation;
using C = Volleyball.Game.Art.PoseTarget.Channel;

namespace Volleyball.Game.Art;

/// <summary>The gym's exercise loops: squats, curls with hand weights and presses with a bar; each loop marks where its effort starts ("Start") and where a repetition is complete ("Full").</summary>
public sealed class WorkoutClips
{
    public const string squat = "Squat", curl = "Curl", press = "Press";

    /// <summary>The event the loops raise; the tag says which moment of the repetition it is.</summary>
    public const string eventName = "WorkoutEvent";

    public const string startTag = "Start", fullTag = "Full";

    static readonly ConcurrentDictionary<AthleteFigure, Lazy<WorkoutClips>> cache = new();

    readonly Poser poser_;
    readonly float s_;
    readonly Dictionary<string, AnimationClip> clips_ = new();

    public static WorkoutClips For(AthleteFigure figure) =>
        cache.GetOrAdd(figure, f => new Lazy<WorkoutClips>(() => new WorkoutClips(AthleteClips.For(f).poser))).Value;

    WorkoutClips(Poser poser)
    {
        poser_ = poser;
        s_ = poser.skeleton.figure.scale;
        Add(Squat());
        Add(Curl());
        Add(Press());
    }

    public IReadOnlyDictionary<string, AnimationClip> clips => clips_;

    void Add(AnimationClip clip) => clips_[clip.name] = clip;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Standing tall, feet at hip width.</summary>
    PoseTarget Stand()
    {
        var s = poser_.Rest();
        var foot = poser_.skeleton[AthleteBone.FootL];
        s[C.FootL] = V(-0.15f, foot.Y, foot.Z);
        s[C.FootR] = V(0.15f, foot.Y, foot.Z);
        s[C.FootTurnL] = V(0, -10f, 0);
        s[C.FootTurnR] = V(0, 10f, 0);
        s[C.KneeL] = V(-0.2f, 0, 1f);
        s[C.KneeR] = V(0.2f, 0, 1f);
        return s;
    }

    /// <summary>Arms held out in front; the hips sink back and down on the way to the bottom.</summary>
    AnimationClip Squat()
    {
        const float length = 2f;
        PoseTarget At(float depth)
        {
            var s = Stand();
            s[C.Hips] = V(0, -0.42f * s_ * depth, -0.14f * depth);
            s[C.Spine] = V(28f * depth, 0, 0);
            s[C.Head] = V(-22f * depth, 0, 0);
            var handY = (1.32f - 0.36f * depth) * s_;
            s[C.HandL] = V(-0.24f, handY, 0.5f);
            s[C.HandR] = V(0.24f, handY, 0.5f);
            s[C.HandTurnL] = V(0, 80f, 0);
            s[C.HandTurnR] = V(0, -80f, 0);
            s[C.ElbowL] = V(-1f, -0.4f, 0);
            s[C.ElbowR] = V(1f, -0.4f, 0);
            return s;
        }
        var w = new ClipWriter(poser_).Key(0f, At(0f)).Key(0.8f, At(1f)).Key(1.0f, At(1f)).Key(1.85f, At(0.05f));
        return w.Write(squat, length, loop: true).AddEvent(0.95f, eventName, startTag).AddEvent(1.8f, eventName, fullTag);
    }

    /// <summary>Hand weights lifted from the thighs to the shoulders, elbows kept at the sides.</summary>
    AnimationClip Curl()
    {
        const float length = 1.6f;
        PoseTarget At(float lift)
        {
            var s = Stand();
            s[C.Spine] = V(-3f * lift, 0, 0);
            var y = (0.86f + 0.5f * lift) * s_;
            var z = 0.08f + 0.14f * MathF.Sin(lift * MathF.PI);
            s[C.HandL] = V(-0.21f, y, z);
            s[C.HandR] = V(0.21f, y, z);
            s[C.HandTurnL] = V(-20f * lift, 90f, 0);
            s[C.HandTurnR] = V(-20f * lift, -90f, 0);
            s[C.ElbowL] = V(-0.3f, -1f, -0.6f);
            s[C.ElbowR] = V(0.3f, -1f, -0.6f);
            return s;
        }
        var w = new ClipWriter(poser_).Key(0f, At(0f)).Key(0.65f, At(1f)).Key(0.8f, At(1f)).Key(1.45f, At(0.02f));
        return w.Write(curl, length, loop: true).AddEvent(0.05f, eventName, startTag).AddEvent(1.4f, eventName, fullTag);
    }

    /// <summary>A bar pushed from the shoulders to straight arms overhead, with a little dip of the knees.</summary>
    AnimationClip Press()
    {
        const float length = 1.8f;
        PoseTarget At(float lift, float dip)
        {
            var s = Stand();
            s[C.Hips] = V(0, -0.06f * s_ * dip, 0);
            s[C.Head] = V(-8f * lift, 0, 0);
            var y = (1.42f + 0.6f * lift) * s_;
            s[C.HandL] = V(-0.3f, y, 0.14f - 0.1f * lift);
            s[C.HandR] = V(0.3f, y, 0.14f - 0.1f * lift);
            s[C.HandTurnL] = V(-40f, 0, 0);
            s[C.HandTurnR] = V(-40f, 0, 0);
            s[C.ElbowL] = V(-1f, -0.6f, 0.1f);
            s[C.ElbowR] = V(1f, -0.6f, 0.1f);
            s[C.ClavicleL] = V(6f * lift, 0, 0);
            s[C.ClavicleR] = V(6f * lift, 0, 0);
            return s;
        }
        var w = new ClipWriter(poser_).Key(0f, At(0f, 1f)).Key(0.25f, At(0.1f, 0f)).Key(0.75f, At(1f, 0f)).Key(0.95f, At(1f, 0f)).Key(1.6f, At(0.02f, 0.6f));
        return w.Write(press, length, loop: true).AddEvent(0.1f, eventName, startTag).AddEvent(1.55f, eventName, fullTag);
    }
}
