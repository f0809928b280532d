using System.Numerics;

namespace Volleyball.Engine.Audio;

/// <summary>Plays a clip from its node, and one-shots over it, into a mixer group; spatial sources pan and fade with distance.</summary>
public sealed class AudioSource : Component
{
    const float lowestPitch = 0.05f, highestPitch = 4f;

    Voice? main;
    int mainGeneration;
    readonly List<(Voice voice, int generation)> shots = new();
    float pitch_ = 1f;
    bool awoke, pausedByGame;

    public AudioClip? clip;

    /// <summary>Linear gain, 0 to 1.</summary>
    public float volume = 1f;

    public bool loop;
    public bool playOnAwake = true;
    public bool mute;

    /// <summary>0 plays flat in both ears; 1 pans and fades with the listener's view of the node.</summary>
    public float spatialBlend;

    /// <summary>Full loudness within this distance, then falling as minDistance / distance up to maxDistance (metres).</summary>
    public float minDistance = 1f, maxDistance = 500f;

    /// <summary>Balance of a flat source, -1 (left) to 1 (right).</summary>
    public float panStereo;

    /// <summary>Null plays into the master group.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> is set (interface sounds of a pause menu).</summary>
    public bool ignoreListenerPause;

    /// <summary>Playback rate: 2 plays an octave higher in half the time.</summary>
    public float pitch
    {
        get => pitch_;
        set => pitch_ = float.IsFinite(value) ? Math.Clamp(value, lowestPitch, highestPitch) : 1f;
    }

    /// <summary>Whether the source's own clip sounds (one-shots do not count).</summary>
    public bool isPlaying
    {
        get
        {
            lock (AudioMixer.gate)
                return Owns(main, mainGeneration) && !main!.finished;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get
        {
            lock (AudioMixer.gate)
                return Owns(main, mainGeneration) ? (float)(main!.position / AudioClip.sampleRate) : 0f;
        }
        set
        {
            lock (AudioMixer.gate)
                if (Owns(main, mainGeneration) && float.IsFinite(value))
                    main!.position = Math.Clamp(value * (double)AudioClip.sampleRate, 0, Math.Max(0, main.clip!.frames - 1));
        }
    }

    static bool Owns(Voice? v, int generation) => v is { active: true } && v.generation == generation;

    protected internal override void Enabled()
    {
        AudioSystem.Add(this);
        if (playOnAwake && !awoke && clip is not null)
            Play();
        awoke = true;
    }

    protected internal override void Disabled()
    {
        Stop();
        StopOneShots();
        AudioSystem.Remove(this);
    }

    protected internal override void Cloned()
    {
        main = null;
        shots.Clear();
        awoke = false;
    }

    /// <summary>Plays <see cref="clip"/> from the start, replacing what it played.</summary>
    public void Play()
    {
        if (clip is null)
            return;
        lock (AudioMixer.gate)
        {
            if (Owns(main, mainGeneration))
                main!.Release();
            main = AudioMixer.Acquire(clip, loop, 1f);
            mainGeneration = main?.generation ?? 0;
            pausedByGame = false;
            Publish(AudioListener.current);
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever sounds, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        lock (AudioMixer.gate)
        {
            if (AudioMixer.Acquire(oneShot, false, MathF.Max(0f, volumeScale)) is { } v)
            {
                shots.Add((v, v.generation));
                Publish(AudioListener.current);
            }
        }
    }

    public void Stop()
    {
        lock (AudioMixer.gate)
        {
            if (Owns(main, mainGeneration))
                main!.Release();
            main = null;
        }
    }

    public void Pause() => pausedByGame = true;

    public void UnPause() => pausedByGame = false;

    void StopOneShots()
    {
        lock (AudioMixer.gate)
        {
            foreach (var (v, g) in shots)
                if (Owns(v, g))
                    v.Release();
            shots.Clear();
        }
    }

    /// <summary>Hands gains and state to this source's voices and lets finished ones go (under the mixer's lock).</summary>
    internal void Publish(AudioListener? listener)
    {
        ComputeGains(listener, out var left, out var right);
        var held = pausedByGame || (AudioListener.pause && !ignoreListenerPause);
        Collect();
        if (main is not null)
            Apply(main, left, right, held);
        foreach (var (v, _) in shots)
            Apply(v, left, right, held);
    }

    /// <summary>Lets voices that ran out go (under the mixer's lock).</summary>
    internal void Collect()
    {
        if (main is not null && (!Owns(main, mainGeneration) || main.finished))
        {
            if (Owns(main, mainGeneration))
                main.Release();
            main = null;
        }
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            var (v, g) = shots[i];
            if (!Owns(v, g) || v.finished)
            {
                if (Owns(v, g))
                    v.Release();
                shots.RemoveAt(i);
            }
        }
    }

    void Apply(Voice v, float left, float right, bool held)
    {
        v.gainLeft = left * v.volumeScale;
        v.gainRight = right * v.volumeScale;
        v.pitch = pitch_;
        v.paused = held;
        if (v == main)
            v.loop = loop;
    }

    void ComputeGains(AudioListener? listener, out float left, out float right)
    {
        var g = mute ? 0f : Math.Clamp(volume, 0f, 1f) * (outputAudioMixerGroup ?? AudioMixer.master).gain * AudioListener.volume;
        var pan = Math.Clamp(panStereo, -1f, 1f);
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend > 0f && listener is { node_: not null } && node_ is not null)
        {
            var offset = node.position - listener.node.position;
            var distance = offset.Length();
            var near = MathF.Max(1e-3f, minDistance);
            var fade = distance <= near ? 1f : near / MathF.Min(distance, MathF.Max(near, maxDistance));
            var side = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset, listener.node.right) / distance, -1f, 1f) : 0f;
            g *= 1f + (fade - 1f) * blend;
            pan += (side - pan) * blend;
        }
        left = g * MathF.Min(1f, 1f - pan);
        right = g * MathF.Min(1f, 1f + pan);
    }
}
