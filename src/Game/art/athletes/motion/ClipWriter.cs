/*
 * Collects timed pose targets and bakes them into an animation clip. Write steps through evenly
 * spaced times, asks At for the blended target, has the poser turn it into bone rotations and
 * stores those as keys. At sorts the collected keys itself, so they may be added in any order, but
 * at least one must exist before sampling.
 */
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Art;

/// <summary>Writes a clip from timed pose targets: a smooth curve through them, sampled into keys for every bone.</summary>
public sealed class ClipWriter
{
    /// <summary>Keys per second written into clips.</summary>
    public const float sampleRate = 30f;

    readonly Poser poser_;
    readonly List<(float time, PoseTarget target)> keys_ = new();

    public ClipWriter(Poser poser) => poser_ = poser;

    public ClipWriter Key(float time, PoseTarget target)
    {
        keys_.Add((time, target));
        return this;
    }

    /// <summary>The target at <paramref name="time"/>; a looping clip wraps around its first key.</summary>
    public PoseTarget At(float time, float length, bool loop)
    {
        var keys = keys_.OrderBy(k => k.time).ToList();
        var n = keys.Count;
        if (n == 1)
            return keys[0].target;
        // Wraps into 0 up to length, negatives included, so a loop's last sample at t = length
        // equals its first.
        if (loop)
            time = ((time % length) + length) % length;
        var i = 0;
        while (i + 1 < n && keys[i + 1].time <= time)
            i++;
        (float t, PoseTarget s) Get(int k)
        {
            if (!loop)
                return keys[Math.Clamp(k, 0, n - 1)];
            // Indices past either end borrow keys from the neighbouring cycle: with 4 keys and
            // length 2, k = 4 gives key 0 at time + 2, and k = -1 gives key 3 at time - 2.
            var wraps = (int)Math.Floor((double)k / n);
            var key = keys[((k % n) + n) % n];
            return (key.time + wraps * length, key.target);
        }
        if (!loop && (time <= keys[0].time || i >= n - 1))
            return time <= keys[0].time ? keys[0].target : keys[n - 1].target;
        var a = Get(i - 1);
        var b = Get(i);
        var c = Get(i + 1);
        var d = Get(i + 2);
        var span = c.t - b.t;
        var u = span > 1e-6f ? Math.Clamp((time - b.t) / span, 0f, 1f) : 0f;
        return PoseTarget.Spline(a.s, b.s, c.s, d.s, u);
    }

    public AnimationClip Write(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        // Both ends get a sample, so 2 s gives 61 frames; the minimum of two keeps the division
        // below from hitting zero.
        var frames = Math.Max(2, (int)MathF.Round(length * sampleRate) + 1);
        var sk = poser_.skeleton;
        for (var f = 0; f < frames; f++)
        {
            var t = length * f / (frames - 1);
            var pose = poser_.Build(At(t, length, loop));
            for (var b = 0; b < AthleteSkeleton.boneCount; b++)
            {
                var bone = (AthleteBone)b;
                clip.AddRotation(AthleteSkeleton.Name(bone), t, pose[bone]);
            }
            clip.AddPosition(AthleteSkeleton.Name(AthleteBone.Hips), t, sk[AthleteBone.Hips] + pose.hipsOffset);
        }
        return clip;
    }
}
