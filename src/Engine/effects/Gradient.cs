namespace Volleyball.Engine.Effects;

/// <summary>Colours over a 0-to-1 span, blended linearly between keys and held beyond the end keys.</summary>
public sealed class Gradient
{
    readonly List<(float time, Color color)> keys = new();

    public Gradient(params (float time, Color color)[] points)
    {
        foreach (var p in points)
            Add(p.time, p.color);
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>, for example a colour fading to clear.</summary>
    public static Gradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    public Gradient Add(float time, Color color)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].time > time)
            i--;
        keys.Insert(i, (time, color));
        return this;
    }

    public Color Evaluate(float t)
    {
        var n = keys.Count;
        if (n == 0)
            return Color.white;
        if (t <= keys[0].time)
            return keys[0].color;
        for (var i = 1; i < n; i++)
            if (t <= keys[i].time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return t1 > t0 ? Color.Lerp(c0, c1, (t - t0) / (t1 - t0)) : c1;
            }
        return keys[n - 1].color;
    }
}
