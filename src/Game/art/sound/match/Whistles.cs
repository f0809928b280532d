using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The referee's pea whistle: a high tone trilled by the pea spinning in the chamber, over breath.</summary>
internal static class Whistles
{
    const float pitchHz = 3050f;

    /// <summary>How fast the pea spins (Hz) and how much it bends the tone.</summary>
    const float trillHz = 34f, trillBend = 0.025f, trillDepth = 0.45f;

    public static AudioClip Short(string name) => Finish.OneShot(name, Blow(0.3f, 1), 0.75f);

    public static AudioClip Long(string name) => Finish.OneShot(name, Blow(1.1f, 2), 0.75f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Blow(float seconds, int seed)
    {
        var s = new float[Synth.Frames(seconds + 0.06f)];
        var dice = new Dice(seed);
        double phase = 0, trillPhase = 0;
        var breath = new Svf(pitchHz, 5f);
        float wobble = 0f, wobbleTo = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.rate;
            // The pea's speed drifts; the trill's phase runs on smoothly so the drift cannot click.
            if (i % 512 == 0)
                wobbleTo = dice.Range(-0.1f, 0.1f);
            wobble += (wobbleTo - wobble) * 0.002f;
            trillPhase += trillHz * (1f + wobble) / Synth.rate;
            // The blast swells in, sits a touch sharp at first, and breaks off as breath stops.
            var level = Shape.Smooth(t / 0.015f) * (1f - Shape.Smooth((t - seconds) / 0.05f));
            var trill = MathF.Sin((float)(2.0 * Math.PI * (trillPhase - Math.Floor(trillPhase))));
            var hz = pitchHz * (1f + 0.015f * (1f - Shape.Smooth(t / 0.06f))) * (1f + trillBend * trill);
            phase += hz / Synth.rate;
            phase -= Math.Floor(phase);
            var p = (float)(2.0 * Math.PI * phase);
            var tone = MathF.Sin(p) + 0.18f * MathF.Sin(2f * p) + 0.05f * MathF.Sin(3f * p);
            var am = 1f - trillDepth * (0.5f + 0.5f * trill);
            s[i] = level * (tone * am + 0.3f * breath.Band(dice.Signed()));
        }
        return s;
    }
}
