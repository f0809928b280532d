/*
 * Builds one brass note by summing three slightly detuned saws per sample, sending the sum through
 * a moving low-pass filter, then applying envelope and gain. Oscillators, filter and buffer are
 * made afresh in each call to Play, so equal arguments give equal samples, as Instrument requires.
 */
using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A bright fanfare voice: detuned saws through a filter that opens on the attack, with a late vibrato.</summary>
internal sealed class Brass : Instrument
{
    static readonly float[] detuneCents = [-5f, 0f, 6f];

    const float vibratoHz = 5.5f, vibratoDepth = 0.004f, vibratoDelaySeconds = 0.22f;
    const float releaseSeconds = 0.16f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float[] Play(int pitch, float seconds, float velocity)
    {
        var hz = Pitch.Hz(pitch);
        var s = new float[Synth.Frames(seconds + releaseSeconds)];
        var oscillators = detuneCents.Select((_, i) => new Oscillator(i * 0.29f)).ToArray();
        var filter = new Svf(hz, 0.9f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.rate;
            var vibrato = 1f + vibratoDepth * Shape.Smooth((t - vibratoDelaySeconds) / 0.2f) * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            var x = 0f;
            for (var o = 0; o < oscillators.Length; o++)
                x += oscillators[o].Saw(hz * vibrato * MathF.Pow(2f, detuneCents[o] / 1200f));
            // The filter opens fast and settles part-way: the blare of a brass attack.
            if (i % 32 == 0)
            {
                var open = Shape.Bump(t, 0f, 0.035f, 0.4f) * 0.6f + 0.4f;
                // Sample 0 comes through here too, so the constructor's tuning is replaced before
                // any sound passes. At velocity 1 the cutoff peaks at 6.5 times the note and
                // settles at 3.5; at velocity 0 it goes from 4 to 2.5, so soft notes are duller as
                // well as quieter.
                filter.Tune(hz * (1.5f + 5f * open * (0.5f + 0.5f * velocity)), 0.9f);
            }
            s[i] = filter.Low(x / oscillators.Length);
        }
        Synth.Envelope(s, new Adsr(0.025f, 0.15f, 0.8f, releaseSeconds), seconds);
        return Synth.Gain(s, velocity);
    }
}
