using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>A key of a clip in terms an animator thinks in: where the hips, feet and wrists go and how the spine and head turn (metres and degrees).</summary>
public sealed class PoseTarget
{
    /// <summary>Each value is a vector so that all of them blend alike.</summary>
    public enum Channel
    {
        /// <summary>Hips offset from rest, metres.</summary>
        Hips,
        /// <summary>Hips pitch, yaw, roll.</summary>
        HipsTurn,
        /// <summary>Spine and chest together: pitch (forward +), yaw (to the right +), roll.</summary>
        Spine,
        /// <summary>Neck and head together: pitch, yaw, roll.</summary>
        Head,
        /// <summary>Ankle positions in model space.</summary>
        FootL, FootR,
        /// <summary>Foot pitch (toes down +), yaw, and the toes' bend.</summary>
        FootTurnL, FootTurnR,
        /// <summary>Direction the knees bend toward.</summary>
        KneeL, KneeR,
        /// <summary>Wrist positions in model space.</summary>
        HandL, HandR,
        /// <summary>Hand bend (x), hand side bend (z) and the forearm's twist about itself (y), degrees.</summary>
        HandTurnL, HandTurnR,
        /// <summary>Direction the elbows point.</summary>
        ElbowL, ElbowR,
        /// <summary>Collarbones: raise (x), forward (y).</summary>
        ClavicleL, ClavicleR,
    }

    public const int channelCount = (int)Channel.ClavicleR + 1;

    public readonly Vector3[] values = new Vector3[channelCount];

    public Vector3 this[Channel c]
    {
        get => values[(int)c];
        set => values[(int)c] = value;
    }

    public PoseTarget Copy()
    {
        var s = new PoseTarget();
        values.CopyTo(s.values, 0);
        return s;
    }

    /// <summary>A copy with some channels changed.</summary>
    public PoseTarget With(params (Channel channel, Vector3 value)[] changes)
    {
        var s = Copy();
        foreach (var (c, v) in changes)
            s[c] = v;
        return s;
    }

    /// <summary>Catmull-Rom through p1 and p2 (with neighbours p0 and p3), at <paramref name="t"/> from 0 to 1.</summary>
    public static PoseTarget Spline(PoseTarget p0, PoseTarget p1, PoseTarget p2, PoseTarget p3, float t)
    {
        var s = new PoseTarget();
        var t2 = t * t;
        var t3 = t2 * t;
        for (var i = 0; i < channelCount; i++)
        {
            Vector3 a = p0.values[i], b = p1.values[i], c = p2.values[i], d = p3.values[i];
            s.values[i] = 0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t2 + (3f * b - a - 3f * c + d) * t3);
        }
        return s;
    }
}
