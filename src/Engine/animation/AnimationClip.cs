using System.Numerics;

namespace Volleyball.Engine.Animation;

/// <summary>Keyframed local rotations and positions of named bones over <see cref="length"/> seconds, with timed events.</summary>
public sealed class AnimationClip : Motion
{
    readonly List<BoneCurve> curves_ = new();
    readonly List<AnimationEvent> events_ = new();
    float length_;

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Seconds from the first to the last frame; at least one millisecond.</summary>
    public float length
    {
        get => length_;
        set => length_ = float.IsFinite(value) ? MathF.Max(minimumLengthSeconds, value) : minimumLengthSeconds;
    }

    const float minimumLengthSeconds = 0.001f;

    public bool loop;

    public override bool isLooping => loop;

    public IReadOnlyList<BoneCurve> curves => curves_;

    /// <summary>Events in ascending time.</summary>
    public IReadOnlyList<AnimationEvent> events => events_;

    /// <summary>The curve of <paramref name="bone"/>, made when the clip has none yet.</summary>
    public BoneCurve Curve(string bone)
    {
        foreach (var c in curves_)
            if (c.bone == bone)
                return c;
        var curve = new BoneCurve(bone);
        curves_.Add(curve);
        return curve;
    }

    public BoneCurve? FindCurve(string bone)
    {
        foreach (var c in curves_)
            if (c.bone == bone)
                return c;
        return null;
    }

    public AnimationClip AddRotation(string bone, float time, Quaternion value)
    {
        Curve(bone).AddRotation(time, value);
        return this;
    }

    public AnimationClip AddPosition(string bone, float time, Vector3 value)
    {
        Curve(bone).AddPosition(time, value);
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="function"/>(<paramref name="parameter"/>) on the animated node's components.</summary>
    public AnimationClip AddEvent(float time, string function, string parameter = "")
    {
        if (!float.IsFinite(time))
            throw new ArgumentOutOfRangeException(nameof(time), "An event's time must be finite.");
        var e = new AnimationEvent(Math.Clamp(time, 0f, length_), function, parameter);
        var i = events_.Count;
        while (i > 0 && events_[i - 1].time > e.time)
            i--;
        events_.Insert(i, e);
        return this;
    }

    /// <summary>Maps a playhead in seconds onto the clip: wrapped when looping, else held within its ends.</summary>
    public float WrapTime(float seconds) => loop ? Mathf.Repeat(seconds, length_) : Math.Clamp(seconds, 0f, length_);

    /// <summary>Poses the bones under <paramref name="root"/> as the clip stands at <paramref name="seconds"/> (tools and calibration).</summary>
    public void SampleAt(Node root, float seconds) => SampleAt(Skeleton.Bind(root), seconds);

    public void SampleAt(Skeleton skeleton, float seconds)
    {
        var t = WrapTime(seconds);
        foreach (var c in curves_)
        {
            if (skeleton.Find(c.bone) is not { } bone)
                continue;
            if (c.hasRotation)
                bone.localRotation = c.SampleRotation(t);
            if (c.hasPosition)
                bone.localPosition = c.SamplePosition(t, bone.localPosition);
        }
    }
}
