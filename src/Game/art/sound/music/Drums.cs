using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Hand percussion and a soft kick; the note's pitch tunes the drum (and picks the grain of the shaker).</summary>
internal sealed class Drums : Instrument
{
    /// <summary>Which drum this is.</summary>
    public enum Kind { Shaker, Conga, Clap, Kick }

    public static readonly Drums shaker = new(Kind.Shaker), conga = new(Kind.Conga), clap = new(Kind.Clap), kick = new(Kind.Kick);

    readonly Kind kind;

    Drums(Kind kind) => this.kind = kind;

    public override float[] Play(int pitch, float seconds, float velocity) => kind switch
    {
        Kind.Shaker => Shaker(pitch, velocity),
        Kind.Conga => Conga(Pitch.Hz(pitch), velocity, pitch),
        Kind.Clap => Clap(velocity, pitch),
        _ => Kick(velocity, pitch),
    };

    static float[] Shaker(int seed, float velocity)
    {
        var s = Synth.Noise(0.12f, 1f, seed);
        Filter.High(s, 5500f);
        Filter.Band(s, 9000f, 0.7f);
        // Louder strokes are a longer throw of the beads.
        Shape.Decay(s, 0.018f + 0.02f * velocity, 0.006f);
        return Synth.Gain(s, velocity);
    }

    static float[] Conga(float hz, float velocity, int seed)
    {
        var s = new float[Synth.Frames(0.5f)];
        Tones.Drop(s, 0f, hz * 1.3f, hz, 0.012f, 1f, 0.14f, 0.0015f);
        Tones.Ring(s, 0f, hz * 1.59f, 0.18f, 0.05f, 0.0015f);
        Tones.Burst(s, 0f, 2400f, 0.9f, 0.5f * velocity, 0.005f, seed);
        Shape.FadeOut(s, 0.1f);
        return Synth.Gain(s, velocity);
    }

    static float[] Clap(float velocity, int seed)
    {
        var s = new float[Synth.Frames(0.35f)];
        // A clap is a few quick flesh slaps smeared together, then the ring of the hands' cavity.
        Tones.Burst(s, 0f, 1300f, 1.1f, 0.7f, 0.0035f, seed);
        Tones.Burst(s, 0.009f, 1150f, 1.1f, 0.8f, 0.0035f, seed + 1);
        Tones.Burst(s, 0.018f, 1400f, 1.1f, 0.7f, 0.004f, seed + 2);
        Tones.Burst(s, 0.026f, 1250f, 0.9f, 1f, 0.045f, seed + 3);
        Shape.FadeOut(s, 0.08f);
        return Synth.Gain(s, velocity);
    }

    static float[] Kick(float velocity, int seed)
    {
        var s = new float[Synth.Frames(0.45f)];
        Tones.Drop(s, 0f, 150f, 48f, 0.022f, 1f, 0.13f, 0.001f);
        Tones.Burst(s, 0f, 3000f, 0.7f, 0.25f, 0.0015f, seed);
        Shape.FadeOut(s, 0.12f);
        return Synth.Gain(s, velocity);
    }
}
