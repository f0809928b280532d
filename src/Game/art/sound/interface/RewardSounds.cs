using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Money and ceremony: the coin register's ka-ching and the stadium horn that opens a match.</summary>
internal static class RewardSounds
{
    public static AudioClip KaChing(string name)
    {
        var s = new float[Synth.Frames(1.3f)];
        // "Ka": the drawer's catch and a dull knock.
        Tones.Burst(s, 0f, 2200f, 1.2f, 0.5f, 0.004f, 1);
        Tones.Burst(s, 0.035f, 1800f, 1.2f, 0.6f, 0.005f, 2);
        Tones.Ring(s, 0.035f, 140f, 0.5f, 0.02f, 0.002f);
        // "Ching": the bell, a fifth, then coins settling.
        foreach (var (hz, level) in new[] { (1318.5f, 0.55f), (1975.5f, 0.45f) })
        {
            Tones.Ring(s, 0.09f, hz, level, 0.35f, 0.0008f);
            Tones.Ring(s, 0.09f, hz * 2.76f, level * 0.3f, 0.12f, 0.0008f);
            Tones.Ring(s, 0.09f, hz * 5.4f, level * 0.12f, 0.05f, 0.0008f);
        }
        var dice = new Dice(3);
        for (var i = 0; i < 7; i++)
        {
            var at = 0.14f + i * 0.05f + dice.Range(0f, 0.03f);
            Tones.Ring(s, at, dice.Range(3500f, 6000f), 0.12f * (1f - i / 8f), 0.03f, 0.0005f);
        }
        return Finish.OneShot(name, s, 0.7f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Horn(string name)
    {
        const float seconds = 1.2f;
        var s = new float[Synth.Frames(seconds + 0.1f)];
        // Two reeds a major third apart, scooping up to pitch as the air arrives.
        float[] pitches = [349.2f, 440f];
        for (var p = 0; p < pitches.Length; p++)
        {
            var osc = new Oscillator(p * 0.4f);
            var filter = new Svf(2400f, 0.8f);
            for (var i = 0; i < s.Length; i++)
            {
                var t = i / (float)Synth.rate;
                var hz = pitches[p] * (0.95f + 0.05f * Shape.Smooth(t / 0.07f)) * (1f + 0.003f * MathF.Sin(2f * MathF.PI * 6f * t));
                var level = Shape.Smooth(t / 0.03f) * (1f - Shape.Smooth((t - seconds) / 0.08f));
                s[i] += filter.Low(osc.Saw(hz)) * level * 0.5f;
            }
        }
        return Finish.OneShot(name, s, 0.8f);
    }
}
