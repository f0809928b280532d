using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The shore around the court: waves rolling in and washing back, and the wind off the sea.</summary>
internal static class Seaside
{
    const float wavesSeconds = 16f, windSeconds = 12f, overlapSeconds = 2f;

    /// <summary>Seconds from one wave to the next; the loop holds a whole number of them.</summary>
    const float wavePeriod = 8f;

    public static AudioClip Waves(string name)
    {
        var take = wavesSeconds + overlapSeconds;
        // The right ear hears each wave break a little later, further down the beach.
        var (left, right) = Sides.Both(() => Shore(take, 0f, 1), () => Shore(take, 0.9f, 2));
        var frames = Synth.Frames(wavesSeconds);
        return Finish.Loop(name, Loops.Seamless(left, frames), Loops.Seamless(right, frames), 0.6f);
    }

    /// <summary>How far into its cycle a wave is: building to the break at 0.35, washing out over the rest.</summary>
    static float Surge(float t, float lag)
    {
        var x = ((t - lag) / wavePeriod % 1f + 1f) % 1f;
        return x < 0.35f ? Shape.Smooth(x / 0.35f) : MathF.Exp(-(x - 0.35f) * 4.5f);
    }

    static float[] Shore(float seconds, float lag, int seed)
    {
        // The swell's roar: dark noise that brightens as the wave breaks.
        var roar = Synth.Noise(seconds, 1f, seed);
        Filter.Moving(roar, Filter.Kind.Low, t => 250f + 1400f * Surge(t, lag), 0.6f);
        Shape.Curve(roar, t => 0.25f + 0.75f * Surge(t, lag));
        // The wash: hiss of foam running up the sand just after the break.
        var wash = Synth.Noise(seconds, 1f, seed + 10);
        Filter.High(wash, 1800f);
        Filter.Low(wash, 7000f);
        Shape.Curve(wash, t => 0.03f + 0.25f * MathF.Pow(Surge(t - 0.4f, lag), 2f));
        var rumble = Synth.Noise(seconds, 1f, seed + 20);
        Filter.Low(rumble, 120f);
        Filter.Low(rumble, 120f);
        var s = Synth.Mix(roar, wash);
        Synth.MixInto(s, rumble, 0f, 2f);
        var dice = new Dice(seed + 30);
        for (var wave = 0f; wave < seconds; wave += wavePeriod)
            Grains.Crackle(s, wave + lag + 2.9f, wave + lag + 6f, 160, 0.12f * dice.Range(0.7f, 1f), 5000f, seed + 40 + (int)wave,
                x => (1f - x) * (1f - x));
        return s;
    }

    public static AudioClip Wind(string name)
    {
        var take = windSeconds + overlapSeconds;
        var frames = Synth.Frames(windSeconds);
        var (left, right) = Sides.Both(() => Gusts(take, 3), () => Gusts(take, 4));
        return Finish.Loop(name, Loops.Seamless(left, frames), Loops.Seamless(right, frames), 0.45f);
    }

    static float[] Gusts(float seconds, int seed)
    {
        var gust = Smooth(seconds, 1.3f, seed);
        var tone = Smooth(seconds, 2.1f, seed + 1);
        var body = Synth.Noise(seconds, 1f, seed);
        Filter.Moving(body, Filter.Kind.Low, t => 300f + 600f * gust(t), 0.7f);
        Shape.Curve(body, t => 0.35f + 0.65f * gust(t));
        // A faint whistle past the posts and parasols, rising in pitch with the gusts.
        var whistle = Synth.Noise(seconds, 1f, seed + 5);
        Filter.Moving(whistle, Filter.Kind.Band, t => 500f + 500f * tone(t) + 300f * gust(t), 6f);
        Shape.Curve(whistle, t => 0.15f * gust(t) * gust(t));
        return Synth.Mix(body, whistle);
    }

    /// <summary>A smooth random curve from 0 to 1, a new target every <paramref name="stepSeconds"/>.</summary>
    static Func<float, float> Smooth(float seconds, float stepSeconds, int seed)
    {
        var dice = new Dice(seed);
        var points = Enumerable.Range(0, (int)(seconds / stepSeconds) + 2).Select(_ => dice.Next()).ToArray();
        return t =>
        {
            var x = Math.Clamp(t / stepSeconds, 0f, points.Length - 1.001f);
            var i = (int)x;
            return points[i] + (points[i + 1] - points[i]) * Shape.Smooth(x - i);
        };
    }
}
