/*
 * Synthesizes short mono clips for interface events, each by layering a few tones or noise bursts
 * in a new buffer and handing it to Finish.OneShot. Onsets and decays are in seconds, and Tones
 * cuts whatever runs past the buffer, so a longer decay or later onset may need a longer buffer
 * too. Error builds its sound from Buzz, and the two countdown sounds share Beep.
 */
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The interface's small sounds: clicks and ticks kept short, soft and high so they sit over the music.</summary>
internal static class InterfaceSounds
{
    public static AudioClip Click(string name)
    {
        // At 70 ms the main tone, decaying by e every 12 ms, is down to about 0.3 percent, so the
        // buffer's end cuts off next to nothing.
        var s = new float[Synth.Frames(0.07f)];
        Tones.Drop(s, 0f, 1500f, 1000f, 0.006f, 0.8f, 0.012f, 0.0008f);
        Tones.Ring(s, 0f, 2900f, 0.25f, 0.005f, 0.0005f);
        return Finish.OneShot(name, s, 0.5f);
    }

    public static AudioClip Hover(string name)
    {
        var s = new float[Synth.Frames(0.04f)];
        Tones.Ring(s, 0f, 2600f, 1f, 0.006f, 0.001f);
        return Finish.OneShot(name, s, 0.22f);
    }

    public static AudioClip Back(string name)
    {
        var s = new float[Synth.Frames(0.16f)];
        // Two notes falling a fourth: the opposite of going forward.
        Tones.Ring(s, 0f, 880f, 0.8f, 0.025f, 0.002f);
        // The octave above is weaker and dies in half the time, so the note starts bright and then
        // mellows.
        Tones.Ring(s, 0f, 1760f, 0.15f, 0.012f, 0.002f);
        // Enters after two decay times of the first note, which has by then dropped to about 0.14
        // of its level and no longer masks this one.
        Tones.Ring(s, 0.05f, 660f, 0.8f, 0.035f, 0.002f);
        Tones.Ring(s, 0.05f, 1320f, 0.15f, 0.015f, 0.002f);
        return Finish.OneShot(name, s, 0.45f);
    }

    public static AudioClip Tab(string name)
    {
        var s = new float[Synth.Frames(0.08f)];
        Tones.Ring(s, 0f, 1250f, 0.7f, 0.012f, 0.001f);
        // About a fifth above the first tone and 12 ms later, too close to be heard as a separate
        // note.
        Tones.Ring(s, 0.012f, 1870f, 0.5f, 0.014f, 0.001f);
        Tones.Burst(s, 0f, 3500f, 0.8f, 0.25f, 0.01f, 1, 0.003f);
        return Finish.OneShot(name, s, 0.42f);
    }

    public static AudioClip Toggle(string name)
    {
        var s = new float[Synth.Frames(0.09f)];
        // A switch: the catch, then the lever snapping home.
        Tones.Ring(s, 0f, 1600f, 0.5f, 0.006f, 0.0005f);
        Tones.Burst(s, 0f, 4000f, 1f, 0.3f, 0.002f, 2);
        // After 28 ms the first ring has fallen below 1 percent, so the two events stay distinct;
        // the second is higher and louder.
        Tones.Ring(s, 0.028f, 2200f, 0.8f, 0.008f, 0.0005f);
        Tones.Burst(s, 0.028f, 5000f, 1f, 0.35f, 0.002f, 3);
        return Finish.OneShot(name, s, 0.45f);
    }

    public static AudioClip SliderTick(string name)
    {
        var s = new float[Synth.Frames(0.025f)];
        Tones.Ring(s, 0f, 3200f, 1f, 0.003f, 0.0004f);
        return Finish.OneShot(name, s, 0.28f);
    }

    public static AudioClip Typing(string name)
    {
        var s = new float[Synth.Frames(0.03f)];
        Tones.Burst(s, 0f, 4200f, 1.2f, 1f, 0.0025f, 4, 0.0003f);
        Tones.Ring(s, 0f, 2000f, 0.3f, 0.002f, 0.0003f);
        return Finish.OneShot(name, s, 0.25f);
    }

    public static AudioClip Pop(string name)
    {
        var s = new float[Synth.Frames(0.16f)];
        // A bubble: a quick upward chirp with a soft round body.
        var chirp = Synth.Sweep(Waveform.Sine, 380f, 1150f, 0.05f, 1f);
        // Shapes the chirp in place, so it must run before the mix. At the chirp's end, 50 ms in,
        // about 0.19 of the level is left.
        Shape.Decay(chirp, 0.03f, 0.004f);
        Synth.MixInto(s, chirp);
        // Starts 5 ms before the chirp ends, on the pitch it arrives at, and so carries the sound
        // on past it.
        Tones.Ring(s, 0.045f, 1150f, 0.35f, 0.025f, 0.004f);
        return Finish.OneShot(name, s, 0.55f);
    }

    public static AudioClip Error(string name)
    {
        var s = new float[Synth.Frames(0.32f)];
        Buzz(s, 0f);
        // Each buzz lasts 0.11 s, which leaves 50 ms of silence between them and ends the second
        // at 0.27 s, inside the buffer.
        Buzz(s, 0.16f);
        return Finish.OneShot(name, s, 0.5f);
    }

    /// <summary>A low, rough, square-ish tone: two close pitches beating, upper partials filtered off.</summary>
    static void Buzz(float[] s, float at)
    {
        const float seconds = 0.11f;
        var n = Synth.Frames(seconds);
        var start = Synth.Frames(at);
        for (var i = 0; i < n && start + i < s.Length; i++)
        {
            var t = i / (float)Synth.rate;
            var x = 0f;
            // Odd harmonics at 1/k build a square wave; stopping at 15 keeps everything under 2.4
            // kHz. Each pair beats at 7k Hz, so the upper ones give the roughness.
            for (var k = 1; k <= 15; k += 2)
                x += (MathF.Sin(2f * MathF.PI * 150f * k * t) + MathF.Sin(2f * MathF.PI * 157f * k * t)) / k;
            // Smooth clamps its input, so the product is 1 between the 8 ms rise and the 20 ms
            // fall.
            s[start + i] += x * Shape.Smooth(t / 0.008f) * Shape.Smooth((seconds - t) / 0.02f);
        }
    }

    public static AudioClip CountdownBeep(string name) => Finish.OneShot(name, Beep(880f, 0.16f), 0.55f);

    /// <summary>
    /// An octave above the countdown beep and more than twice as long, to stand apart from the
    /// count.
    /// </summary>
    public static AudioClip CountdownGo(string name) => Finish.OneShot(name, Beep(1760f, 0.42f), 0.6f);

    static float[] Beep(float hz, float seconds)
    {
        var s = Synth.Mix(Synth.Tone(Waveform.Sine, hz, seconds), Synth.Tone(Waveform.Sine, hz * 2f, seconds, 0.25f));
        return Synth.Envelope(s, new Adsr(0.004f, 0.05f, 0.7f, 0.05f));
    }
}
