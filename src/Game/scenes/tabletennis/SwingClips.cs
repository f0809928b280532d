using Volleyball.Engine.Animation;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Cuts a racket swing into the part that winds up (held until the swipe completes it) and the part that strikes and follows through.</summary>
/// <remarks>Both parts are retimed so the wind-up lasts the swing's preparation and the strike meets the ball as the match expects.</remarks>
public static class SwingClips
{
    /// <summary>A piece of <paramref name="source"/> with its times moved piece by piece: each pair maps a source time to a new time.</summary>
    public static AnimationClip Retime(AnimationClip source, string name, params (float from, float to)[] map)
    {
        var length = map[^1].to - map[0].to;
        var clip = new AnimationClip(name, length, loop: false);
        foreach (var curve in source.curves)
        {
            foreach (var t in KeyTimes(curve, map[0].from, map[^1].from))
            {
                var at = Warp(t, map) - map[0].to;
                if (curve.hasRotation)
                    clip.AddRotation(curve.bone, at, curve.SampleRotation(t));
                if (curve.hasPosition)
                    clip.AddPosition(curve.bone, at, curve.SamplePosition(t, default));
            }
        }
        return clip;
    }

    /// <summary>The wind-up: from the stance to the backswing, stretched over <paramref name="prepare"/> seconds.</summary>
    public static AnimationClip WindUp(AnimationClip swing, string name, float backswingAt, float prepare) =>
        Retime(swing, name, (0f, 0f), (backswingAt, prepare));

    /// <summary>The strike: from the backswing to the contact in <paramref name="strike"/> seconds, then the follow-through at its own pace.</summary>
    public static AnimationClip Strike(AnimationClip swing, string name, float backswingAt, float contactAt, float strike) =>
        Retime(swing, name, (backswingAt, 0f), (contactAt, strike), (swing.length, strike + swing.length - contactAt));

    static IEnumerable<float> KeyTimes(BoneCurve curve, float from, float to)
    {
        var times = new SortedSet<float> { from, to };
        foreach (var k in curve.rotations)
            if (k.time > from && k.time < to)
                times.Add(k.time);
        foreach (var k in curve.positions)
            if (k.time > from && k.time < to)
                times.Add(k.time);
        return times;
    }

    static float Warp(float t, (float from, float to)[] map)
    {
        for (var i = 1; i < map.Length; i++)
            if (t <= map[i].from || i == map.Length - 1)
            {
                var (a, b) = (map[i - 1], map[i]);
                var span = b.from - a.from;
                return span <= 0f ? b.to : a.to + (t - a.from) / span * (b.to - a.to);
            }
        return map[^1].to;
    }
}
