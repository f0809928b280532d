namespace Volleyball.Engine.Audio;

/// <summary>The ears: spatial sources pan and fade relative to the first live listener (usually on the main camera).</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> live = new();
    static float volume_ = 1f;

    static AudioListener() => World.RegisterReset(static () =>
    {
        live.Clear();
        pause = false;
        volume_ = 1f;
    });

    /// <summary>Halts every source that does not ignore it; scaled time stopping does not halt sound.</summary>
    public static bool pause;

    /// <summary>Linear gain over everything heard, 0 to 1.</summary>
    public static float volume
    {
        get => volume_;
        set => volume_ = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public static AudioListener? current => live.Count > 0 ? live[0] : null;

    protected internal override void Enabled() => live.Add(this);

    protected internal override void Disabled() => live.Remove(this);
}
