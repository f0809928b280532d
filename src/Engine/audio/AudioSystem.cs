namespace Volleyball.Engine.Audio;

/// <summary>Once a frame, after the late hooks: hands every source's settings to the mixer, and moves playheads when no device pulls.</summary>
internal static class AudioSystem
{
    static readonly List<AudioSource> live = new();

    static AudioSystem()
    {
        World.lateSystems += Run;
        World.RegisterReset(live.Clear);
    }

    public static void Add(AudioSource s)
    {
        if (!live.Contains(s))
            live.Add(s);
    }

    public static void Remove(AudioSource s) => live.Remove(s);

    static void Run()
    {
        var listener = AudioListener.current;
        lock (AudioMixer.gate)
        {
            for (var i = 0; i < live.Count; i++)
                live[i].Publish(listener);
            if (AudioMixer.DevicePulling(Time.unscaledNow))
                return;
            // Settings first, so a pause asked for this frame already holds; then what ran out goes.
            AudioMixer.AdvanceWithoutDevice(Time.unscaledDelta);
            for (var i = 0; i < live.Count; i++)
                live[i].Collect();
        }
    }
}
