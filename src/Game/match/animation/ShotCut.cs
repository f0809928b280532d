using System.Numerics;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;

namespace Volleyball.Game.Match;

/// <summary>A phase cut out of an art clip: played in place, with its moments as animation events and its travel over the sand apart.</summary>
public sealed class ShotCut
{
    /// <summary>Name of the animation event that announces a phase's moments; its text is one of the words below.</summary>
    public const string eventName = "TzAnimationEvent";

    public const string hitWord = "hit", jumpWord = "jump", landWord = "land", releaseWord = "release";

    /// <summary>Toes this far above their standing height are off the sand (metres).</summary>
    const float liftOff = 0.03f;

    /// <summary>Step of the search for the moments of take-off and landing (seconds).</summary>
    const float searchStep = 1f / 480f;

    ShotCut(AnimationClip clip, Vector3[] travel, float travelStep)
    {
        this.clip = clip;
        travel_ = travel;
        travelStep_ = travelStep;
    }

    readonly Vector3[] travel_;
    readonly float travelStep_;

    public AnimationClip clip { get; }

    /// <summary>How far the art clip's hips travel over the sand from the start of the cut to <paramref name="seconds"/> into it (clip frame, y 0).</summary>
    public Vector3 Travel(float seconds)
    {
        if (travel_.Length == 0)
            return Vector3.Zero;
        var f = Math.Clamp(seconds / travelStep_, 0f, travel_.Length - 1);
        var i = Math.Min((int)f, travel_.Length - 2);
        return i < 0 ? travel_[0] : Vector3.Lerp(travel_[i], travel_[i + 1], f - i);
    }

    /// <summary>The travel over the whole cut.</summary>
    public Vector3 totalTravel => travel_.Length == 0 ? Vector3.Zero : travel_[^1];

    /// <summary>Cuts <paramref name="phase"/> out of the plan's art clip.</summary>
    public static ShotCut Make(AthleteClips clips, ShotPlan plan, ShotPhase phase)
    {
        var art = clips.Shot(plan.clip);
        var source = plan.mirrored ? Mirror(art.clip) : art.clip;
        var skeleton = clips.poser.skeleton;
        var hipsName = AthleteSkeleton.Name(AthleteBone.Hips);
        var rest = skeleton[AthleteBone.Hips];
        var cut = new AnimationClip(phase.trigger, phase.length, loop: false);
        var times = KeyTimes(source, phase);
        foreach (var curve in source.curves)
            foreach (var t in times)
            {
                if (curve.hasRotation)
                    cut.AddRotation(curve.bone, t - phase.from, curve.SampleRotation(t));
                if (curve.hasPosition)
                {
                    var p = curve.SamplePosition(t, Vector3.Zero);
                    // The body stays over the player's place; the travel is the player's to make.
                    cut.AddPosition(curve.bone, t - phase.from, curve.bone == hipsName ? new Vector3(rest.X, p.Y, rest.Z) : p);
                }
            }

        var hips = source.FindCurve(hipsName);
        var steps = Math.Max(1, (int)MathF.Ceiling(phase.length / searchStep));
        var travel = new Vector3[steps + 1];
        var start = hips?.SamplePosition(phase.from, rest) ?? rest;
        for (var i = 0; i <= steps; i++)
        {
            var p = hips?.SamplePosition(phase.from + phase.length * i / steps, rest) ?? rest;
            travel[i] = new Vector3(p.X - start.X, 0f, p.Z - start.Z);
        }

        if (phase.marks.HasFlag(ShotMarks.Hit) && art.contactTime > phase.from && art.contactTime <= phase.to)
            cut.AddEvent(art.contactTime - phase.from, eventName, hitWord);
        if (phase.marks.HasFlag(ShotMarks.Release) && float.IsFinite(phase.releaseAt))
            cut.AddEvent(phase.releaseAt - phase.from, eventName, releaseWord);
        if (phase.marks.HasFlag(ShotMarks.Jump) && FindFeet(source, skeleton, phase, airborne: true) is { } off)
            cut.AddEvent(off - phase.from, eventName, jumpWord);
        if (phase.marks.HasFlag(ShotMarks.Land) && FindFeet(source, skeleton, phase, airborne: false) is { } down)
            cut.AddEvent(down - phase.from, eventName, landWord);
        return new ShotCut(cut, plan.rootMotion ? travel : [], phase.length / steps);
    }

    /// <summary>The source's key times inside the phase, with both ends.</summary>
    static List<float> KeyTimes(AnimationClip source, ShotPhase phase)
    {
        var times = new SortedSet<float> { phase.from, phase.to };
        foreach (var curve in source.curves)
        {
            foreach (var k in curve.rotations)
                if (k.time > phase.from && k.time < phase.to)
                    times.Add(k.time);
            foreach (var k in curve.positions)
                if (k.time > phase.from && k.time < phase.to)
                    times.Add(k.time);
        }
        return times.ToList();
    }

    /// <summary>The first moment of the phase at which both feet are off the sand (or, for a landing, back on it after being off).</summary>
    static float? FindFeet(AnimationClip source, AthleteSkeleton skeleton, ShotPhase phase, bool airborne)
    {
        var standing = MathF.Min(ToeHeights(source, skeleton, 0f).left, ToeHeights(source, skeleton, 0f).right);
        var wasOff = false;
        for (var t = phase.from; t <= phase.to + 1e-6f; t += searchStep)
        {
            var (l, r) = ToeHeights(source, skeleton, t);
            var off = MathF.Min(l, r) > standing + liftOff;
            if (airborne && off)
                return t;
            if (!airborne && wasOff && !off)
                return t;
            wasOff |= off;
        }
        // A landing cut may begin in the air: its landing is the first moment on the sand.
        return airborne ? null : FirstOnSand(source, skeleton, phase, standing);
    }

    static float? FirstOnSand(AnimationClip source, AthleteSkeleton skeleton, ShotPhase phase, float standing)
    {
        var (l0, r0) = ToeHeights(source, skeleton, phase.from);
        if (MathF.Min(l0, r0) <= standing + liftOff)
            return null;
        for (var t = phase.from; t <= phase.to + 1e-6f; t += searchStep)
        {
            var (l, r) = ToeHeights(source, skeleton, t);
            if (MathF.Min(l, r) <= standing + liftOff)
                return t;
        }
        return null;
    }

    /// <summary>Heights of the two toe joints at a time of the clip, by walking the bone chain from the hips.</summary>
    static (float left, float right) ToeHeights(AnimationClip clip, AthleteSkeleton skeleton, float t) =>
        (JointPosition(clip, skeleton, AthleteBone.ToesL, t).Y, JointPosition(clip, skeleton, AthleteBone.ToesR, t).Y);

    static Vector3 JointPosition(AnimationClip clip, AthleteSkeleton skeleton, AthleteBone bone, float t)
    {
        Span<AthleteBone> chain = stackalloc AthleteBone[8];
        var n = 0;
        for (var b = bone; ; b = AthleteSkeleton.Parent(b))
        {
            chain[n++] = b;
            if (AthleteSkeleton.IsRoot(b))
                break;
        }
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var i = n - 1; i >= 0; i--)
        {
            var b = chain[i];
            var curve = clip.FindCurve(AthleteSkeleton.Name(b));
            var local = curve?.SamplePosition(t, skeleton.LocalOffset(b)) ?? skeleton.LocalOffset(b);
            position += Vector3.Transform(local, rotation);
            rotation *= curve?.SampleRotation(t) ?? Quaternion.Identity;
        }
        return position;
    }

    /// <summary>The clip played left for right: each bone's keys go to its twin, mirrored in x.</summary>
    public static AnimationClip Mirror(AnimationClip source)
    {
        var clip = new AnimationClip(source.name, source.length, source.loop);
        foreach (var curve in source.curves)
        {
            var twin = AthleteSkeleton.Name(Pose.Twin(Enum.Parse<AthleteBone>(curve.bone)));
            foreach (var k in curve.rotations)
                clip.AddRotation(twin, k.time, new Quaternion(k.value.X, -k.value.Y, -k.value.Z, k.value.W));
            foreach (var k in curve.positions)
                clip.AddPosition(twin, k.time, k.value with { X = -k.value.X });
        }
        return clip;
    }
}
