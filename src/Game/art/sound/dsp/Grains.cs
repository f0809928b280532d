namespace Volleyball.Game.Art.Sound;

/// <summary>Scatters of tiny events: the crackle of sand grains, foam and falling spray.</summary>
internal static class Grains
{
    /// <summary>Adds <paramref name="count"/> clicks of bright noise between the given times, thinning out as <paramref name="densityAt"/> says.</summary>
    public static void Crackle(float[] into, float fromSeconds, float toSeconds, int count, float amplitude, float hz, int seed,
        Func<float, float>? densityAt = null)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < count; i++)
        {
            // Rejection sampling draws the grain times from the density curve.
            var t = dice.Range(fromSeconds, toSeconds);
            var d = densityAt?.Invoke((t - fromSeconds) / MathF.Max(1e-4f, toSeconds - fromSeconds)) ?? 1f;
            if (dice.Next() > d)
                continue;
            var level = amplitude * dice.Range(0.3f, 1f);
            Tones.Burst(into, t, hz * dice.Range(0.7f, 1.5f), 1.2f, level, dice.Range(0.0008f, 0.0025f), seed * 7919 + i, 0.0002f);
        }
    }
}
