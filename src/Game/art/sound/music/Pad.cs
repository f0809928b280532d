/*
 * Renders one note into a fresh buffer: three detuned saw and triangle pairs are summed,
 * low-passed twice, shaped by an envelope and scaled by velocity.
 */
using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A soft sustained chord voice: three slightly detuned saws and triangles, darkened, swelling in and out.</summary>
internal sealed class Pad(float attackSeconds = 0.35f, float releaseSeconds = 0.9f, float brightness = 4f) : Instrument
{
    static readonly float[] detuneCents = [-7f, 0f, 7f];
    /// <summary>
    /// Indexed together with detuneCents, so it needs an entry for each one; differing phases keep
    /// the three saws from jumping on the same sample at the start.
    /// </summary>
    static readonly float[] startPhases = [0f, 0.37f, 0.71f];

    const float sawShare = 0.35f, highestCutoffHz = 2600f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float[] Play(int pitch, float seconds, float velocity)
    {
        var hz = Pitch.Hz(pitch);
        var s = new float[Synth.Frames(seconds + releaseSeconds)];
        for (var v = 0; v < detuneCents.Length; v++)
        {
            var vhz = hz * MathF.Pow(2f, detuneCents[v] / 1200f);
            var saw = new Oscillator(startPhases[v]);
            var tri = new Oscillator(startPhases[v]);
            for (var i = 0; i < s.Length; i++)
                s[i] += (saw.Saw(vhz) * sawShare + tri.Triangle(vhz) * (1f - sawShare)) / detuneCents.Length;
        }
        // Follows the note up to the cap: at brightness 4, a 440 Hz note gives 1760 Hz, and notes
        // above 650 Hz get 2600 Hz.
        var cutoff = MathF.Min(highestCutoffHz, hz * brightness);
        Filter.Low(s, cutoff);
        Filter.Low(s, cutoff);
        Synth.Envelope(s, new Adsr(attackSeconds, 0.6f, 0.8f, releaseSeconds), seconds);
        return Synth.Gain(s, velocity);
    }
}
