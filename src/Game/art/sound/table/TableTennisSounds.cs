using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The small hard ball: a bright tick on the table, a woody tock off the paddle, bounces dying on the floor, the hall's hum.</summary>
internal static class TableTennisSounds
{
    public static AudioClip Table(string name)
    {
        var s = new float[Synth.Frames(0.15f)];
        TableTick(s, 0f, 1f, 1);
        return Finish.OneShot(name, s, 0.8f);
    }

    /// <summary>The shell's high ring over the board's short knock.</summary>
    static void TableTick(float[] s, float at, float level, int seed)
    {
        Tones.Ring(s, at, 2350f, 0.8f * level, 0.011f, 0.0003f);
        Tones.Ring(s, at, 3900f, 0.4f * level, 0.006f, 0.0003f);
        Tones.Ring(s, at, 190f, 0.35f * level, 0.03f, 0.001f);
        Tones.Burst(s, at, 5000f, 0.7f, 0.5f * level, 0.0012f, seed, 0.0002f);
    }

    public static AudioClip Paddle(string name)
    {
        var s = new float[Synth.Frames(0.15f)];
        // Rubber over wood: lower and rounder than the table, the click softened by the sponge.
        Tones.Ring(s, 0f, 880f, 0.8f, 0.018f, 0.0006f);
        Tones.Ring(s, 0f, 1480f, 0.4f, 0.011f, 0.0006f);
        Tones.Ring(s, 0f, 520f, 0.35f, 0.028f, 0.001f);
        Tones.Burst(s, 0f, 2200f, 0.8f, 0.4f, 0.002f, 2, 0.0004f);
        return Finish.OneShot(name, s, 0.8f);
    }

    public static AudioClip Floor(string name)
    {
        var s = new float[Synth.Frames(1.6f)];
        // Each bounce comes sooner and softer than the last as the ball loses its height.
        const float restitution = 0.8f;
        var gap = 0.34f;
        var at = 0f;
        var level = 1f;
        for (var i = 0; i < 12 && at < 1.45f; i++)
        {
            Tones.Ring(s, at, 1750f, 0.7f * level, 0.009f, 0.0003f);
            Tones.Ring(s, at, 3100f, 0.3f * level, 0.005f, 0.0003f);
            Tones.Ring(s, at, 600f, 0.25f * level, 0.015f, 0.0006f);
            Tones.Burst(s, at, 4000f, 0.7f, 0.35f * level, 0.001f, 10 + i, 0.0002f);
            at += gap;
            gap *= restitution;
            level *= restitution;
        }
        return Finish.OneShot(name, s, 0.75f);
    }

    public static AudioClip Net(string name)
    {
        var s = new float[Synth.Frames(0.2f)];
        // A brush of the mesh and a faint tick of the ball clipping the tape.
        Tones.Burst(s, 0f, 4200f, 0.9f, 0.6f, 0.012f, 20, 0.002f);
        Tones.Ring(s, 0.002f, 1650f, 0.25f, 0.006f, 0.0005f);
        for (var i = 0; i < 4; i++)
            Tones.Burst(s, 0.02f + i * 0.018f, 2600f, 1.5f, 0.2f * (1f - i * 0.22f), 0.004f, 21 + i);
        return Finish.OneShot(name, s, 0.55f);
    }

    const float hallSeconds = 10f, overlapSeconds = 1.5f;

    /// <summary>Hertz of the ventilation's hum: a whole number of cycles in the loop, so it wraps without a seam.</summary>
    const float humHz = 60f;

    public static AudioClip Hall(string name)
    {
        var take = hallSeconds + overlapSeconds;
        var (left, right) = Sides.Both(() => Hum(take, 1), () => Hum(take, 2));
        // Distant rallies at other tables and talk across the hall, heard mostly through the room.
        var (farL, farR) = (new float[left.Length], new float[left.Length]);
        var dice = new Dice(7);
        for (var t = 0.3f; t < take; t += dice.Range(0.35f, 0.8f))
        {
            var into = dice.Next() < 0.5f ? farL : farR;
            TableTick(into, t, dice.Range(0.08f, 0.2f), 30 + (int)(t * 10f));
        }
        Babble.Chatter(farL, 0f, take, (int)(take * 2.5f), 110f, 240f, 0.02f, 8);
        Babble.Chatter(farR, 0f, take, (int)(take * 2.5f), 110f, 240f, 0.02f, 9);
        Filter.Low(farL, 3000f);
        Filter.Low(farR, 3000f);
        new Room(0.88f, 0.35f, 1.6f).Process(farL, farR, left, right, 0.9f);
        var frames = Synth.Frames(hallSeconds);
        var loopL = Loops.Seamless(left, frames);
        var loopR = Loops.Seamless(right, frames);
        AddHum(loopL, 0.02f);
        AddHum(loopR, 0.018f);
        return Finish.Loop(name, loopL, loopR, 0.35f);
    }

    /// <summary>The air handling's rumble and a breath of hiss.</summary>
    static float[] Hum(float seconds, int seed)
    {
        var rumble = Synth.Noise(seconds, 1f, seed);
        Filter.Low(rumble, 180f);
        Filter.Low(rumble, 180f);
        var hiss = Synth.Noise(seconds, 0.015f, seed + 3);
        Filter.Low(hiss, 5000f);
        return Synth.Mix(Synth.Gain(rumble, 1.5f), hiss);
    }

    /// <summary>The hum is added after the crossfade: a steady tone blended with itself out of phase would dip.</summary>
    static void AddHum(float[] loop, float level)
    {
        var cycles = Math.Round(humHz * (double)loop.Length / Synth.rate);
        for (var i = 0; i < loop.Length; i++)
        {
            var p = 2.0 * Math.PI * cycles * i / loop.Length;
            loop[i] += level * (float)(Math.Sin(p) + 0.4 * Math.Sin(2.0 * p));
        }
    }
}
