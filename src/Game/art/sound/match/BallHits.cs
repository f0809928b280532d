using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The ball struck, landing and caught in the net: a hollow body that rings low, the slap of skin, the puff of sand.</summary>
internal static class BallHits
{
    /// <summary>The inflated ball's own ring: a short low tone that sags in pitch as the shell springs back.</summary>
    static void Body(float[] s, float at, float hz, float level, float decaySeconds) =>
        Tones.Drop(s, at, hz * 1.25f, hz, 0.01f, level, decaySeconds, 0.0008f);

    public static AudioClip Serve(string name)
    {
        var s = new float[Synth.Frames(0.35f)];
        Tones.Burst(s, 0f, 2200f, 0.7f, 1f, 0.009f, 11);
        Tones.Burst(s, 0.0015f, 900f, 0.9f, 0.5f, 0.014f, 12);
        Body(s, 0f, 260f, 0.55f, 0.045f);
        Tones.Thud(s, 0f, 400f, 1.2f, 0.03f, 13);
        return Finish.OneShot(name, s, 0.85f);
    }

    public static AudioClip Dig(string name)
    {
        var s = new float[Synth.Frames(0.3f)];
        // Forearms are soft and broad: a dull thump, little slap.
        Tones.Thud(s, 0f, 320f, 2.2f, 0.045f, 21, 0.003f);
        Body(s, 0f, 170f, 0.8f, 0.05f);
        Tones.Burst(s, 0.001f, 700f, 0.8f, 0.25f, 0.012f, 22);
        return Finish.OneShot(name, s, 0.8f);
    }

    public static AudioClip Set(string name)
    {
        var s = new float[Synth.Frames(0.2f)];
        // Ten fingertips meet the ball a hair apart: a soft double pat.
        Tones.Burst(s, 0f, 1500f, 1.1f, 0.7f, 0.006f, 31);
        Tones.Burst(s, 0.011f, 1300f, 1.1f, 0.5f, 0.008f, 32);
        Body(s, 0.002f, 340f, 0.35f, 0.03f);
        return Finish.OneShot(name, s, 0.6f);
    }

    public static AudioClip Spike(string name)
    {
        var s = new float[Synth.Frames(0.4f)];
        // A flat palm at full swing: a bright crack over a hard, short body.
        Tones.Burst(s, 0f, 3200f, 0.6f, 1f, 0.006f, 41);
        Tones.Burst(s, 0.0005f, 1600f, 0.8f, 0.8f, 0.012f, 42);
        Body(s, 0f, 240f, 0.7f, 0.05f);
        Tones.Thud(s, 0f, 500f, 1.5f, 0.025f, 43);
        return Finish.OneShot(name, s, 0.88f);
    }

    public static AudioClip Block(string name)
    {
        var s = new float[Synth.Frames(0.35f)];
        // Two hands, a few milliseconds apart, stiff against the ball.
        Tones.Burst(s, 0f, 1200f, 0.8f, 0.9f, 0.01f, 51);
        Tones.Burst(s, 0.007f, 1700f, 0.8f, 0.6f, 0.009f, 52);
        Body(s, 0f, 200f, 0.8f, 0.06f);
        Tones.Thud(s, 0f, 350f, 1.5f, 0.04f, 53);
        return Finish.OneShot(name, s, 0.85f);
    }

    public static AudioClip Sand(string name) => Finish.OneShot(name, SandPuff(0f, 1f, 61, 0.6f), 0.8f);

    /// <summary>The ball into sand: a soft low puff, a spray of grains, a faint thud under it.</summary>
    static float[] SandPuff(float at, float level, int seed, float seconds, float[]? into = null)
    {
        var s = into ?? new float[Synth.Frames(seconds)];
        Tones.Thud(s, at, 900f, 1.6f * level, 0.09f, seed, 0.008f);
        Tones.Thud(s, at, 160f, 2.5f * level, 0.05f, seed + 1, 0.004f);
        Grains.Crackle(s, at + 0.005f, at + 0.3f, 70, 0.35f * level, 4000f, seed + 2, x => (1f - x) * (1f - x));
        return s;
    }

    public static AudioClip Out(string name)
    {
        var s = new float[Synth.Frames(1.1f)];
        // Three bounces, each lower and sooner than the last, the ball losing its spring in the sand.
        float[] at = [0f, 0.42f, 0.7f];
        float[] level = [1f, 0.45f, 0.18f];
        for (var i = 0; i < at.Length; i++)
        {
            Body(s, at[i], 190f, 0.6f * level[i], 0.04f);
            SandPuff(at[i], level[i], 71 + 10 * i, 0f, s);
        }
        return Finish.OneShot(name, s, 0.75f);
    }

    public static AudioClip Net(string name)
    {
        var s = new float[Synth.Frames(0.8f)];
        // The tape's thunk, the mesh's swish, then the cords slapping as the net settles.
        Body(s, 0f, 150f, 0.5f, 0.04f);
        var swish = Synth.Noise(0.5f, 1f, 81);
        Filter.Moving(swish, Filter.Kind.Band, t => 1800f + 1800f * Shape.Bump(t, 0f, 0.05f, 0.4f), 1.6f);
        Filter.Low(swish, 6000f);
        Shape.Curve(swish, t => Shape.Bump(t, 0f, 0.03f, 0.4f));
        Synth.MixInto(s, swish, 0f, 0.45f);
        var dice = new Dice(82);
        for (var t = 0.02f; t < 0.65f; t += dice.Range(0.025f, 0.05f))
        {
            var fade = 1f - t / 0.65f;
            Tones.Burst(s, t, dice.Range(900f, 1800f), 1.4f, 0.9f * fade * fade, 0.006f, 83 + (int)(t * 1000f));
        }
        Tones.Ring(s, 0f, 95f, 0.15f, 0.2f, 0.01f);
        Tones.Ring(s, 0f, 190f, 0.08f, 0.12f, 0.01f);
        return Finish.OneShot(name, s, 0.7f);
    }
}
