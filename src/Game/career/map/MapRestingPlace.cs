namespace Volleyball.Game.Career;

/// <summary>Where the map's window comes to rest around its focus: the focus in full sight, and as few stages, bands or words cut by the window's edges as can be.</summary>
public static class MapRestingPlace
{
    /// <summary>Interface units between the shifts tried.</summary>
    const float searchStep = 1f;

    /// <summary>
    /// The shift of the window's centre from the focus's centre, along the map's scrolling axis. A span is cut when it reaches into the
    /// window but not wholly into its clear middle; <paramref name="fade"/> at each end of the window counts as cut, since it is faded.
    /// Of the shifts with the fewest cut spans the smallest wins, and of two equally small the one showing what lies further on (below).
    /// </summary>
    public static float Shift(IReadOnlyList<(float min, float max)> spans, (float min, float max) focus, float window, float fade)
    {
        var clear = window / 2f - fade;
        var centre = (focus.min + focus.max) / 2f;
        var reach = clear - (focus.max - focus.min) / 2f;
        if (reach <= 0f)
            return 0f;
        var best = 0f;
        var fewest = int.MaxValue;
        for (var d = 0f; d <= reach; d += searchStep)
            for (var side = -1; side <= 1; side += 2)
            {
                if (d == 0f && side > 0)
                    continue;
                var s = side * d;
                var cut = Cut(spans, centre + s, clear, fade);
                if (cut == 0)
                    return s;
                if (cut < fewest)
                    (fewest, best) = (cut, s);
            }
        return best;
    }

    static int Cut(IReadOnlyList<(float min, float max)> spans, float centre, float clear, float fade)
    {
        var n = 0;
        foreach (var (min, max) in spans)
        {
            var inSight = max > centre - clear - fade && min < centre + clear + fade;
            var whole = min >= centre - clear && max <= centre + clear;
            if (inSight && !whole)
                n++;
        }
        return n;
    }
}
