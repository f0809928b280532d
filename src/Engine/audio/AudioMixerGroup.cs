namespace Volleyball.Engine.Audio;

/// <summary>A bus that sources play into: its volume in decibels multiplies those of the groups above it.</summary>
public sealed class AudioMixerGroup
{
    float volume_;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }

    public AudioMixerGroup? parent { get; }

    /// <summary>Decibels, from -80 (silence) to +20.</summary>
    public float volume
    {
        get => volume_;
        set => volume_ = float.IsFinite(value) ? Math.Clamp(value, Decibels.silence, Decibels.loudest) : 0f;
    }

    public bool mute;

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float gain
    {
        get
        {
            var g = 1f;
            for (var x = this; x is not null; x = x.parent)
                g *= x.mute ? 0f : Decibels.ToGain(x.volume_);
            return g;
        }
    }

    public override string ToString() => name;
}
