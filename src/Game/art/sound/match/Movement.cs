using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The players on the sand: footsteps, the whoosh of a swinging arm, a dive into the sand.</summary>
internal static class Movement
{
    /// <summary>A step: heel then toe sinking in, with the crunch of grains.</summary>
    public static AudioClip Footstep(string name, int variant)
    {
        var s = new float[Synth.Frames(0.3f)];
        var dice = new Dice(500 + variant);
        var toe = dice.Range(0.04f, 0.06f);
        Tones.Thud(s, 0f, dice.Range(700f, 1000f), 1.4f, 0.035f, 510 + variant, 0.004f);
        Tones.Thud(s, toe, dice.Range(900f, 1300f), 0.9f, 0.03f, 520 + variant, 0.004f);
        Tones.Thud(s, 0f, 140f, 2f, 0.025f, 530 + variant, 0.003f);
        Grains.Crackle(s, 0f, toe + 0.09f, 45, 0.3f, 3500f, 540 + variant, x => 1f - x);
        return Finish.OneShot(name, s, 0.6f);
    }

    public static AudioClip Swing(string name)
    {
        const float seconds = 0.34f, centre = 0.15f;
        // Air rushing past the arm: noise that rises and falls in pitch as the arm comes through.
        var s = Synth.Noise(seconds, 1f, 601);
        Filter.Moving(s, Filter.Kind.Band, t => 450f + 1500f * Shape.Bump(t, 0f, centre, seconds), 1.6f);
        Shape.Curve(s, t => MathF.Pow(Shape.Bump(t, 0f, centre, seconds), 1.6f));
        return Finish.OneShot(name, s, 0.55f);
    }

    public static AudioClip Dive(string name)
    {
        var s = new float[Synth.Frames(1f)];
        // The body landing, the spray thrown up, and the grains pattering down after.
        Tones.Thud(s, 0f, 110f, 3f, 0.08f, 701, 0.006f);
        Tones.Thud(s, 0.01f, 1200f, 1.4f, 0.18f, 702, 0.015f);
        Grains.Crackle(s, 0f, 0.35f, 160, 0.4f, 4000f, 703, x => 1f - x * 0.7f);
        Grains.Crackle(s, 0.3f, 0.9f, 120, 0.18f, 5000f, 704, x => (1f - x) * (1f - x));
        return Finish.OneShot(name, s, 0.8f);
    }
}
