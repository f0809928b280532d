namespace Volleyball.Engine.Audio;

/// <summary>Float PCM at 44100 Hz, mono or stereo (interleaved), made in code; its samples must not change once it plays.</summary>
public sealed class AudioClip
{
    /// <summary>Frames per second of every clip and of the mixer's output.</summary>
    public const int sampleRate = 44100;

    public AudioClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs a whole number of frames.", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>Interleaved samples, from -1 to 1.</summary>
    public float[] samples { get; }

    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int frames => samples.Length / channels;

    public float length => frames / (float)sampleRate;

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch)";
}
