namespace Volleyball.Game.Presentation;

/// <summary>A keyframed float function: cubic Hermite between keys with their tangents, held at the end keys' values beyond them.</summary>
public sealed class AnimationCurve
{
    /// <summary>One key: its time, value and the slopes coming in and going out.</summary>
    public struct Keyframe
    {
        public float time;
        public float value;
        public float inTangent;
        public float outTangent;

        public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
        {
            this.time = time;
            this.value = value;
            this.inTangent = inTangent;
            this.outTangent = outTangent;
        }
    }

    /// <summary>Keys in ascending time.</summary>
    public List<Keyframe> keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] k) => keys.AddRange(k);

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The value at <paramref name="t"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float t)
    {
        var n = keys.Count;
        if (n == 0)
            return 0f;
        if (t <= keys[0].time)
            return keys[0].value;
        if (t >= keys[n - 1].time)
            return keys[n - 1].value;
        var i = 1;
        while (keys[i].time < t)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.time - a.time;
        if (span <= 0f)
            return b.value;
        var u = (t - a.time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * a.value + (u3 - 2f * u2 + u) * span * a.outTangent
            + (-2f * u3 + 3f * u2) * b.value + (u3 - u2) * span * b.inTangent;
    }
}
