/*
 * Builds stereo crowd sounds from layered voices, claps and noise, with different seeds for the
 * two ears so that they don't collapse into a mono image. The dry ears go through Reverb and then
 * to Finish: Murmur as a loop, the others through Stands as one-shots. Seeds are fixed and many
 * values come from one Dice in sequence, so adding, removing or reordering a draw changes all that
 * follow it.
 */
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>The stands: a murmuring loop, cheers and groans that swell and die, and applause.</summary>
internal static class Crowd
{
    /// <summary>
    /// The overlap must stay above zero, as Loops.Seamless throws without frames past the loop's
    /// end. Here 13.5 s are made and the last 1.5 s are blended into the start.
    /// </summary>
    const float murmurSeconds = 12f, overlapSeconds = 1.5f;

    public static AudioClip Murmur(string name)
    {
        var take = murmurSeconds + overlapSeconds;
        var (left, right) = Sides.Both(() => Side(take, 1), () => Side(take, 2));
        // Reverb runs over the whole take before it is cut, so the overhang holds the tail of the
        // loop's end and carries it into the start. The crossfade also hides the take's first
        // moments, where the room is still empty.
        var (wetL, wetR) = Reverb(left, right, 0.8f, 1.3f, 0.55f);
        var frames = Synth.Frames(murmurSeconds);
        return Finish.Loop(name, Loops.Seamless(wetL, frames), Loops.Seamless(wetR, frames), 0.5f);
    }

    /// <summary>One ear of the murmur: a bed of hushed noise and many distant conversations.</summary>
    static float[] Side(float seconds, int seed)
    {
        var s = Synth.Noise(seconds, 0.03f, seed);
        Filter.Band(s, 700f, 0.6f);
        var dice = new Dice(seed + 40);
        // Each of the first seven levels serves a seventh of the take, about 1.9 s. The eighth is
        // needed because the curve can be evaluated at or just past the end, where the index
        // reaches 7.
        var swells = Enumerable.Range(0, 8).Select(_ => dice.Range(0.6f, 1f)).ToArray();
        // A slow rise and fall in the bed, so the crowd breathes.
        Shape.Curve(s, t => 0.7f + 0.3f * swells[(int)(t / seconds * (swells.Length - 1))]);
        Babble.Chatter(s, 0f, seconds, (int)(seconds * 14f), 95f, 260f, 0.16f, seed + 10);
        // Filtering after the chatter is added dulls voices and bed alike, which sets the whole
        // crowd at a distance.
        Filter.Low(s, 2600f);
        return s;
    }

    public static AudioClip Cheer(string name)
    {
        const float seconds = 3.4f;
        var (left, right) = (new float[Synth.Frames(seconds)], new float[Synth.Frames(seconds)]);
        var dice = new Dice(3);
        for (var i = 0; i < 44; i++)
        {
            var into = i % 2 == 0 ? left : right;
            // Multiplying by a second draw pulls most onsets toward zero: the crowd erupts
            // together, with a few stragglers up to 0.35 s. The latest and longest voice ends by
            // 2.75 s, within the buffer.
            var at = dice.Range(0f, 0.35f) * dice.Next();
            var length = dice.Range(0.9f, 2.4f);
            var hz = dice.Range(170f, 420f);
            var vowel = dice.Next() < 0.6f ? Babble.ah : Babble.eh;
            Babble.Voice(into, at, length, hz * 0.9f, hz * dice.Range(1.05f, 1.3f), vowel, dice.Range(0.04f, 0.08f), 300 + i);
        }
        foreach (var (into, seed) in new[] { (left, 5), (right, 6) })
        {
            var bed = Synth.Noise(seconds, 0.15f, seed);
            Filter.Band(bed, 1100f, 0.6f);
            Filter.Low(bed, 6000f);
            Shape.Curve(bed, t => Shape.Bump(t, 0f, 0.3f, seconds));
            Synth.MixInto(into, bed);
            Babble.Claps(into, 0.1f, seconds - 0.3f, t => 70f * Shape.Bump(t, 0f, 0.5f, seconds), 0.12f, seed + 20);
        }
        // One whistle per ear, at different times, added before Stands so that they get the same
        // reverb as the crowd.
        Whistle(left, 0.35f, 0.5f, 0.05f);
        Whistle(right, 0.9f, 0.6f, 0.04f);
        return Stands(name, left, right, 0.85f);
    }

    public static AudioClip Groan(string name)
    {
        const float seconds = 2.6f;
        var (left, right) = (new float[Synth.Frames(seconds)], new float[Synth.Frames(seconds)]);
        var dice = new Dice(4);
        for (var i = 0; i < 36; i++)
        {
            var into = i % 2 == 0 ? left : right;
            var length = dice.Range(1.1f, 2.1f);
            var hz = dice.Range(120f, 240f);
            var vowel = dice.Next() < 0.6f ? Babble.oh : Babble.oo;
            // "Ohhh": the pitch sinks as the hope goes out of it.
            Babble.Voice(into, dice.Range(0f, 0.18f), length, hz, hz * dice.Range(0.62f, 0.75f), vowel, dice.Range(0.05f, 0.09f), 400 + i);
        }
        foreach (var (into, seed) in new[] { (left, 7), (right, 8) })
        {
            var bed = Synth.Noise(seconds, 0.15f, seed);
            Filter.Band(bed, 500f, 0.6f);
            Shape.Curve(bed, t => Shape.Bump(t, 0f, 0.25f, seconds));
            Synth.MixInto(into, bed);
            // Must follow the mix: it muffles the voices along with the bed, whereas Cheer filters
            // only its bed and keeps the voices bright.
            Filter.Low(into, 1800f);
        }
        return Stands(name, left, right, 0.8f);
    }

    public static AudioClip Applause(string name)
    {
        const float seconds = 3.8f;
        var (left, right) = (new float[Synth.Frames(seconds)], new float[Synth.Frames(seconds)]);
        Babble.Claps(left, 0f, seconds - 0.1f, t => 110f * Density(t, seconds), 0.5f, 9);
        // Its own seed and a 5 ms later start keep the right ear's claps from coinciding with the
        // left's.
        Babble.Claps(right, 0.005f, seconds - 0.1f, t => 110f * Density(t, seconds), 0.5f, 10);
        return Stands(name, left, right, 0.8f);
    }

    /// <summary>Applause floods in within a quarter second and thins out over the rest.</summary>
    static float Density(float t, float seconds) => Shape.Smooth(t / 0.25f) * MathF.Pow(1f - Math.Clamp(t / seconds, 0f, 1f), 1.5f);

    /// <summary>A fan's whistle through the fingers, swooping up then down.</summary>
    static void Whistle(float[] into, float at, float seconds, float level)
    {
        var start = Synth.Frames(at);
        // Clips the whistle to the buffer; a start past the end gives a negative count and adds
        // nothing.
        var n = Math.Min(into.Length - start, Synth.Frames(seconds));
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            // Here t is the fraction of the whistle done, not seconds, so the swoop stretches with
            // its length.
            var t = i / (float)Synth.rate / seconds;
            // Climbs from 1800 to 2900 Hz in the first 0.4, then sinks to 2000 Hz. Both branches
            // give 2900 Hz where they meet, so the pitch doesn't jump.
            var hz = t < 0.4f ? 1800f + 1100f * Shape.Smooth(t / 0.4f) : 2900f - 900f * Shape.Smooth((t - 0.4f) / 0.6f);
            phase += hz / Synth.rate;
            into[start + i] += MathF.Sin((float)(2.0 * Math.PI * (phase - Math.Floor(phase)))) * level * Shape.Bump(t, 0f, 0.08f, 1f);
        }
    }

    /// <summary>The crowd heard across the sand: a wash of reverb, then finished as a one-shot.</summary>
    static AudioClip Stands(string name, float[] left, float[] right, float peak)
    {
        // The extra 0.8 s gives the reverb room to die away after the dry sound: a 3.4 s cheer
        // becomes 4.2 s.
        var (wetL, wetR) = Reverb(left, right, 0.75f, 1.2f, 0.4f, 0.8f);
        return Finish.OneShotStereo(name, wetL, wetR, peak);
    }

    /// <summary>The dry sound with the room's reverb over it, lengthened by <paramref name="tailSeconds"/> for the ring-out.</summary>
    static (float[], float[]) Reverb(float[] left, float[] right, float size, float scale, float wet, float tailSeconds = 0f)
    {
        var frames = left.Length + Synth.Frames(tailSeconds);
        var (inL, inR) = (new float[frames], new float[frames]);
        left.CopyTo(inL, 0);
        right.CopyTo(inR, 0);
        // The outputs start as copies of the dry sound because Room only adds to them. They can't
        // be the input arrays themselves: both ears run in parallel and each reads both inputs, so
        // one would pick up the other's wet signal.
        var (outL, outR) = ((float[])inL.Clone(), (float[])inR.Clone());
        // A new Room for each call starts with empty delay lines, so no tail leaks in from an
        // earlier sound.
        new Room(size, 0.5f, scale).Process(inL, inR, outL, outR, wet);
        return (outL, outR);
    }
}
