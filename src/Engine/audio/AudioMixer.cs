namespace Volleyball.Engine.Audio;

/// <summary>The software mixer: groups with volumes in decibels, exposed volume parameters, and the stereo output the audio device pulls.</summary>
/// <remarks>
/// <see cref="Mix"/> may run on the device's thread. The game thread hands voice settings over under one lock held for
/// a copy, never for the mixing itself. When no device pulls (headless runs), playheads advance with the frame clock.
/// </remarks>
public static class AudioMixer
{
    /// <summary>Most clips sounding at once; more are dropped with a warning.</summary>
    public const int maximumVoices = 64;

    /// <summary>A device that has not pulled for this long (unscaled seconds) counts as gone.</summary>
    const double deviceTimeoutSeconds = 0.25;

    internal static readonly object gate = new();
    static readonly object mixGate = new();
    internal static readonly Voice[] voices = CreateVoices();
    static readonly Snapshot[] snapshots = new Snapshot[maximumVoices];
    static readonly List<AudioMixerGroup> groups_ = new();
    static readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    static long pulls, pullsSeen;
    static double lastPullSeenAt = double.NegativeInfinity;
    static bool warnedFull;

    /// <summary>A voice as the mixing thread sees it for one buffer.</summary>
    struct Snapshot
    {
        public Voice voice;
        public int generation;
        public float[] samples;
        public int channels, frames;
        public double position;
        public float pitch, fromLeft, fromRight, toLeft, toRight;
        public bool loop, finished;
    }

    static AudioMixer()
    {
        ResetGroups();
        World.RegisterReset(Reset);
    }

    static Voice[] CreateVoices()
    {
        var v = new Voice[maximumVoices];
        for (var i = 0; i < v.Length; i++)
            v[i] = new Voice();
        return v;
    }

    public static AudioMixerGroup master { get; private set; } = null!;
    public static AudioMixerGroup music { get; private set; } = null!;
    public static AudioMixerGroup sfx { get; private set; } = null!;

    public static IReadOnlyList<AudioMixerGroup> groups => groups_;

    static void ResetGroups()
    {
        groups_.Clear();
        exposed.Clear();
        master = new AudioMixerGroup("Master", null);
        groups_.Add(master);
        music = AddGroup("Music");
        sfx = AddGroup("SFX");
        ExposeVolume("masterVol", master);
        ExposeVolume("musicVol", music);
        ExposeVolume("sfxVol", sfx);
    }

    static void Reset()
    {
        lock (gate)
        {
            foreach (var v in voices)
                v.Release();
            pullsSeen = pulls;
            lastPullSeenAt = double.NegativeInfinity;
        }
        warnedFull = false;
        ResetGroups();
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public static AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) is not null)
            throw new ArgumentException($"Mixer group '{name}' exists already.", nameof(name));
        var g = new AudioMixerGroup(name, parent ?? master);
        groups_.Add(g);
        return g;
    }

    public static AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groups_)
            if (g.name == name)
                return g;
        return null;
    }

    /// <summary>Lets <see cref="SetFloat"/> set <paramref name="group"/>'s volume by <paramref name="parameter"/>.</summary>
    public static void ExposeVolume(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    /// <summary>Sets an exposed volume in decibels; false when no such parameter is exposed.</summary>
    public static bool SetFloat(string parameter, float db)
    {
        if (!exposed.TryGetValue(parameter, out var g))
            return false;
        g.volume = db;
        return true;
    }

    public static bool GetFloat(string parameter, out float db)
    {
        var found = exposed.TryGetValue(parameter, out var g);
        db = found ? g!.volume : 0f;
        return found;
    }

    // --- voices (game thread) ---------------------------------------------------------------

    /// <summary>A free voice, taken under the lock; null when all are sounding.</summary>
    internal static Voice? Acquire(AudioClip clip, bool loop, float scale)
    {
        foreach (var v in voices)
            if (!v.active)
            {
                v.Begin(clip, loop, scale);
                return v;
            }
        if (!warnedFull)
        {
            warnedFull = true;
            Log.Warning($"All {maximumVoices} voices are sounding; '{clip.name}' was dropped.");
        }
        return null;
    }

    /// <summary>Whether a device pulled recently; if not, the frame clock moves the playheads (called under the lock each frame).</summary>
    internal static bool DevicePulling(double unscaledNow)
    {
        if (pulls != pullsSeen)
        {
            pullsSeen = pulls;
            lastPullSeenAt = unscaledNow;
        }
        return unscaledNow - lastPullSeenAt < deviceTimeoutSeconds;
    }

    /// <summary>Moves every sounding voice on by <paramref name="seconds"/>, as a device would have (called under the lock).</summary>
    internal static void AdvanceWithoutDevice(float seconds)
    {
        foreach (var v in voices)
        {
            if (!v.active || v.paused || v.finished || v.clip is null)
                continue;
            v.position += seconds * AudioClip.sampleRate * v.pitch;
            var frames = v.clip.frames;
            if (v.position < frames)
                continue;
            if (v.loop && frames > 0)
                v.position %= frames;
            else
                v.finished = true;
        }
    }

    // --- output (device thread) -------------------------------------------------------------

    /// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, ...) at 44100 Hz with every sounding voice.</summary>
    public static void Mix(Span<float> interleavedStereo)
    {
        lock (mixGate)
        {
            interleavedStereo.Clear();
            var frames = interleavedStereo.Length / 2;
            int n = 0;
            lock (gate)
            {
                pulls++;
                foreach (var v in voices)
                {
                    if (!v.active || v.paused || v.finished || v.clip is not { } c || c.frames == 0)
                        continue;
                    snapshots[n++] = new Snapshot
                    {
                        voice = v,
                        generation = v.generation,
                        samples = c.samples,
                        channels = c.channels,
                        frames = c.frames,
                        position = v.position,
                        pitch = v.pitch,
                        fromLeft = v.started ? v.lastLeft : v.gainLeft,
                        fromRight = v.started ? v.lastRight : v.gainRight,
                        toLeft = v.gainLeft,
                        toRight = v.gainRight,
                        loop = v.loop,
                    };
                }
            }
            for (var i = 0; i < n; i++)
                MixVoice(ref snapshots[i], interleavedStereo, frames);
            lock (gate)
                for (var i = 0; i < n; i++)
                {
                    ref var s = ref snapshots[i];
                    if (s.voice.generation == s.generation)
                    {
                        s.voice.position = s.position;
                        s.voice.finished |= s.finished;
                        s.voice.lastLeft = s.toLeft;
                        s.voice.lastRight = s.toRight;
                        s.voice.started = true;
                    }
                    s.samples = null!;
                    s.voice = null!;
                }
            for (var i = 0; i < interleavedStereo.Length; i++)
                interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        }
    }

    static void MixVoice(ref Snapshot s, Span<float> output, int frames)
    {
        var samples = s.samples;
        var pos = s.position;
        var step = s.pitch;
        var ramp = frames > 0 ? 1f / frames : 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = (i + 1) * ramp;
            var gl = s.fromLeft + (s.toLeft - s.fromLeft) * t;
            var gr = s.fromRight + (s.toRight - s.fromRight) * t;
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index + 1 < s.frames ? index + 1 : s.loop ? 0 : index;
            if (s.channels == 1)
            {
                var v = samples[index] + (samples[next] - samples[index]) * frac;
                output[i * 2] += v * gl;
                output[i * 2 + 1] += v * gr;
            }
            else
            {
                var l = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * frac;
                var r = samples[index * 2 + 1] + (samples[next * 2 + 1] - samples[index * 2 + 1]) * frac;
                output[i * 2] += l * gl;
                output[i * 2 + 1] += r * gr;
            }
            pos += step;
            if (pos >= s.frames)
            {
                if (!s.loop)
                {
                    s.finished = true;
                    break;
                }
                pos %= s.frames;
            }
        }
        s.position = pos;
    }
}
