namespace Volleyball.Engine.Audio;

/// <summary>Makes sounds in code at 44100 Hz: oscillators with pitch sweeps, noise, envelopes, one-pole filters and mixing of mono buffers.</summary>
/// <remarks>Buffers are plain float arrays; the shaping calls change them in place and return them so calls chain.</remarks>
public static class Synth
{
    public const int rate = AudioClip.sampleRate;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * rate));

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>The frequency in hertz of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float NoteHz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float[] Tone(Waveform shape, float hz, float seconds, float amplitude = 1f, int seed = 1) =>
        Sweep(shape, hz, hz, seconds, amplitude, seed);

    /// <summary>An oscillator gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> evenly in pitch (a whistle's rise, a ball's thud).</summary>
    public static float[] Sweep(Waveform shape, float fromHz, float toHz, float seconds, float amplitude = 1f, int seed = 1)
    {
        if (shape == Waveform.Noise)
            return Noise(seconds, amplitude, seed);
        var s = new float[Frames(seconds)];
        fromHz = MathF.Max(0f, fromHz);
        toHz = MathF.Max(0f, toHz);
        var logFrom = MathF.Log(MathF.Max(fromHz, 1e-3f));
        var logTo = MathF.Log(MathF.Max(toHz, 1e-3f));
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = s.Length > 1 ? i / (float)(s.Length - 1) : 0f;
            var hz = fromHz == toHz ? fromHz : MathF.Exp(logFrom + (logTo - logFrom) * t);
            var p = (float)(phase - Math.Floor(phase));
            s[i] = amplitude * shape switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => 2f * p - 1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            phase += hz / rate;
        }
        return s;
    }

    /// <summary>White noise from its own generator: the same seed gives the same sound, and the game's random draws stay untouched.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, int seed = 1)
    {
        var s = new float[Frames(seconds)];
        var state = (uint)seed * 2654435761u | 1u;
        for (var i = 0; i < s.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            s[i] = amplitude * (state / (float)uint.MaxValue * 2f - 1f);
        }
        return s;
    }

    /// <summary>Shapes the buffer by <paramref name="envelope"/>, the note held for <paramref name="heldSeconds"/> (default: up to the release).</summary>
    public static float[] Envelope(float[] s, Adsr envelope, float heldSeconds = -1f)
    {
        var held = heldSeconds >= 0f ? heldSeconds : MathF.Max(0f, s.Length / (float)rate - envelope.release);
        for (var i = 0; i < s.Length; i++)
            s[i] *= envelope.Level(i / (float)rate, held);
        return s;
    }

    /// <summary>One-pole low pass: softens what lies above <paramref name="cutoffHz"/> (sand thuds, distant crowd).</summary>
    public static float[] LowPass(float[] s, float cutoffHz)
    {
        var a = Coefficient(cutoffHz);
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>One-pole high pass: thins out what lies below <paramref name="cutoffHz"/> (hiss of waves, clicks).</summary>
    public static float[] HighPass(float[] s, float cutoffHz)
    {
        var a = Coefficient(cutoffHz);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    static float Coefficient(float cutoffHz)
    {
        var hz = Math.Clamp(cutoffHz, 1f, rate / 2f);
        return 1f - MathF.Exp(-2f * MathF.PI * hz / rate);
    }

    public static float[] Gain(float[] s, float gain)
    {
        for (var i = 0; i < s.Length; i++)
            s[i] *= gain;
        return s;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] s, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max > 0f ? Gain(s, peak / max) : s;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/> on; what runs past the end is cut.</summary>
    public static float[] MixInto(float[] target, float[] source, float atSeconds = 0f, float gain = 1f)
    {
        var start = Frames(atSeconds);
        for (var i = 0; i < source.Length && start + i < target.Length; i++)
            target[start + i] += source[i] * gain;
        return target;
    }

    /// <summary>The sum of the parts, as long as the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts)
            length = Math.Max(length, p.Length);
        var mix = new float[length];
        foreach (var p in parts)
            MixInto(mix, p);
        return mix;
    }

    public static float[] Concat(params float[][] parts)
    {
        var all = new float[parts.Sum(static p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }

    /// <summary>Interleaves two mono buffers of equal length into stereo.</summary>
    public static float[] Stereo(float[] left, float[] right)
    {
        if (left.Length != right.Length)
            throw new ArgumentException("Both channels need the same length.", nameof(right));
        var s = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            s[i * 2] = left[i];
            s[i * 2 + 1] = right[i];
        }
        return s;
    }

    /// <summary>Stereo from mono, placed from -1 (left) to 1 (right) at equal power.</summary>
    public static float[] Pan(float[] mono, float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var l = MathF.Cos(angle) * MathF.Sqrt(2f);
        var r = MathF.Sin(angle) * MathF.Sqrt(2f);
        var s = new float[mono.Length * 2];
        for (var i = 0; i < mono.Length; i++)
        {
            s[i * 2] = Math.Clamp(mono[i] * l, -1f, 1f);
            s[i * 2 + 1] = Math.Clamp(mono[i] * r, -1f, 1f);
        }
        return s;
    }

    public static AudioClip Clip(string name, float[] samples, int channels = 1) => new(name, samples, channels);
}
