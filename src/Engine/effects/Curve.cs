namespace Volleyball.Engine.Effects;

/// <summary>A float over a 0-to-1 span, linear between keys and held beyond the end keys.</summary>
public sealed class Curve
{
    readonly List<(float time, float value)> keys = new();

    public Curve(params (float time, float value)[] points)
    {
        foreach (var p in points)
            Add(p.time, p.value);
    }

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Curve Linear(float start, float end) => new((0f, start), (1f, end));

    public Curve Add(float time, float value)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].time > time)
            i--;
        keys.Insert(i, (time, value));
        return this;
    }

    public float Evaluate(float t)
    {
        var n = keys.Count;
        if (n == 0)
            return 1f;
        if (t <= keys[0].time)
            return keys[0].value;
        for (var i = 1; i < n; i++)
            if (t <= keys[i].time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        return keys[n - 1].value;
    }
}
