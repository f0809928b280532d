/*
 * Pulls buffers straight from AudioMixer.Mix, with no sound device, and checks the samples that
 * land in them. Source starts a configured speaker, and Level mixes one buffer and returns its
 * last stereo frame. After a change to a running source or group, a test runs one host frame and
 * one Level call to absorb the ramp, and only the second Level call is compared. Mixer, clock and
 * listener settings are static, so the tests sit in the World collection and do not run side by
 * side.
 */
using System.Numerics;
using Volleyball.Engine.Audio;

namespace Volleyball.Engine.Tests.Audio;

/// <summary>Mixing levels, groups and exposed volumes, spatial pan and fade, headless playheads, the device hand-over and synthesis.</summary>
[Collection("World")]
public sealed class AudioTests
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Holds 256 stereo frames, interleaved left then right, so frame n sits at indices 2n and 2n +
    /// 1.
    /// </summary>
    readonly float[] buffer = new float[2 * 256];

    /// <summary>
    /// A flat signal lets the applied gain be read directly from any settled output sample.
    /// </summary>
    static AudioClip Constant(float seconds, float level = 1f)
    {
        var s = new float[Synth.Frames(seconds)];
        Array.Fill(s, level);
        return new AudioClip("Hum", s);
    }

    static AudioSource Source(AudioClip clip, Action<AudioSource>? setup = null, Vector3 at = default)
    {
        var node = new Node("Speaker") { position = at };
        // The node stays inactive until the clip and setup are in place, because activation is
        // what starts playback unless playOnAwake is off.
        node.SetActive(false);
        var s = node.AddComponent<AudioSource>();
        s.clip = clip;
        setup?.Invoke(s);
        node.SetActive(true);
        return s;
    }

    (float left, float right) Level()
    {
        AudioMixer.Mix(buffer);
        // The first buffer after a change ramps; the last frame has arrived.
        return (buffer[^2], buffer[^1]);
    }

    [Fact]
    public void VolumesGroupsAndExposedParametersSetTheLevel()
    {
        var music = Source(Constant(2f), s =>
        {
            s.volume = 0.5f;
            s.outputAudioMixerGroup = AudioMixer.music;
        });
        Assert.True(music.isPlaying);
        Assert.Equal((0.5f, 0.5f), Level());

        // A change of -6.0206 dB halves the amplitude, so the source volume of 0.5 comes out as
        // 0.5 * 0.5 = 0.25.
        Assert.True(AudioMixer.SetFloat("musicVol", -6.0206f));
        host.Frame();
        Level();
        Assert.Equal(0.25f, Level().left, 3);
        Assert.True(AudioMixer.GetFloat("musicVol", out var db));
        Assert.Equal(-6.0206f, db, 3);

        AudioMixer.SetFloat("sfxVol", -80f);
        AudioMixer.SetFloat("musicVol", -80f);
        host.Frame();
        Level();
        // By the decibel formula -80 dB is still a gain of 0.0001, but exact zeros are required
        // here, so that setting has to mean silence.
        Assert.Equal((0f, 0f), Level());
        Assert.False(AudioMixer.SetFloat("crowdVol", 0f));
        Assert.False(AudioMixer.GetFloat("crowdVol", out _));

        var crowd = AudioMixer.AddGroup("Crowd", AudioMixer.sfx);
        AudioMixer.ExposeVolume("crowdVol", crowd);
        AudioMixer.SetFloat("sfxVol", 0f);
        AudioMixer.SetFloat("masterVol", -6.0206f);
        Assert.True(AudioMixer.SetFloat("crowdVol", -6.0206f));
        // Gain multiplies up the chain of parents: 0.5 for the group itself, 1 for sfx back at 0
        // dB and 0.5 for master give 0.25.
        Assert.Equal(0.25f, crowd.gain, 3);
    }

    [Fact]
    public void SpatialSourcesPanTowardTheirSideAndFadeWithDistance()
    {
        var ears = new Node("Ears").AddComponent<AudioListener>();
        ears.node.rotation = Rotation.AngleAxis(90f, Vector3.UnitY);
        // Turned to face +x, the listener has +z... on its left.
        var source = Source(Constant(2f), s =>
        {
            s.spatialBlend = 1f;
            s.minDistance = 2f;
        }, new Vector3(0, 0, 8f));
        var (left, right) = Level();
        // Loudness falls as minDistance / distance, here 2 / 8 = 0.25, and a source square to the
        // left sends nothing to the right ear.
        Assert.Equal((0.25f, 0f), (left, right));

        source.node.position = new Vector3(1f, 0, 0);
        host.Frame();
        Level();
        // One unit away is inside minDistance, so the level stays at 1 instead of rising to 2, and
        // a source straight ahead reaches both ears undiminished.
        Assert.Equal((1f, 1f), Level());
    }

    [Fact]
    public void HeadlessPlayheadsRunOutWithUnscaledTimeAndStopForTheListenerPause()
    {
        var shortClip = Constant(0.5f);
        var once = Source(shortClip);
        var looping = Source(shortClip, s => s.loop = true);
        var fast = Source(shortClip, s => s.pitch = 2f);
        // With game time stopped, only unscaled time can move the playheads. The 0.5 s clip lasts
        // 0.25 s at pitch 2, so the fast source is done by 0.3 s and the plain one by 0.55 s.
        Time.scale = 0f;
        host.RunFor(0.3f);
        Assert.False(fast.isPlaying);
        Assert.True(once.isPlaying);
        Assert.Equal(0.3f, once.time, 1);
        host.RunFor(0.25f);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);

        AudioListener.pause = true;
        var frozen = looping.time;
        host.RunFor(0.2f);
        Assert.Equal(frozen, looping.time);
        AudioListener.pause = false;

        // A one-shot plays beside the source's own clip and leaves isPlaying alone. The looping
        // source also plays at level 1, so the expected 1 asks for a sum held to full scale.
        once.PlayOneShot(Constant(1f));
        Assert.False(once.isPlaying);
        Assert.Equal((1f, 1f), Level());
        looping.Stop();
        Assert.False(looping.isPlaying);
    }

    [Fact]
    public void PitchResamplesTheClip()
    {
        var ramp = new float[1000];
        for (var i = 0; i < ramp.Length; i++)
            ramp[i] = i / 1000f;
        Source(new AudioClip("Ramp", ramp), s => s.pitch = 2f);
        AudioMixer.Mix(buffer);
        // Frame 100 is at index 200, and at pitch 2 it reads clip sample 200, whose value is 0.2.
        // The mono clip must reach both channels alike.
        Assert.Equal(2f * 100 / 1000f, buffer[200], 4);
        Assert.Equal(buffer[200], buffer[201]);
    }

    [Fact]
    public void AnAudioThreadCanPullWhileTheGamePlaysAndStops()
    {
        var clips = new[] { Constant(0.05f, 0.1f), Constant(0.2f, 0.1f), Constant(0.02f, 0.1f) };
        var sources = Enumerable.Range(0, 8).Select(i => Source(clips[i % 3], s => s.playOnAwake = false)).ToArray();
        var running = true;
        var mixed = 0;
        var bad = false;
        var device = new Thread(() =>
        {
            var b = new float[2 * 441];
            while (Volatile.Read(ref running))
            {
                AudioMixer.Mix(b);
                // Only the device thread writes this flag, and the test reads it after Join, so it
                // needs no volatile access.
                bad |= b.Any(v => !float.IsFinite(v) || MathF.Abs(v) > 1f);
                Interlocked.Increment(ref mixed);
            }
        });
        device.Start();
        // Runs at least 400 frames, then goes on until 50 buffers are mixed. The upper bound turns
        // a starved mixer into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 400 || (Volatile.Read(ref mixed) < 50 && frame < 200_000); frame++)
        {
            var s = sources[frame % sources.Length];
            // Multiples of 3 win over multiples of 7, so frame 21 plays and frame 7 stops.
            // One-shots get only clips 1 and 2, since remainder 0 is taken.
            if (frame % 3 == 0)
                s.Play();
            else if (frame % 7 == 0)
                s.Stop();
            else
                s.PlayOneShot(clips[frame % 3], 0.5f);
            host.Frame();
        }
        Volatile.Write(ref running, false);
        device.Join();
        Assert.False(bad);
        Assert.True(mixed >= 50);
    }

    [Fact]
    public void SynthMakesTonesEnvelopesFiltersAndRepeatableNoise()
    {
        var a4 = Synth.Tone(Waveform.Sine, Synth.NoteHz(69), 1f);
        var rises = 0;
        for (var i = 1; i < a4.Length; i++)
            if (a4[i - 1] < 0f && a4[i] >= 0f)
                rises++;
        // Note 69 is 440 Hz, so one second holds 440 cycles. The wave's start has no earlier
        // sample to rise from, which can cost one crossing.
        Assert.InRange(rises, 439, 441);

        var env = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        // Held for 0.5 s: the attack peaks at 0.1 s, the decay is halfway (0.75) at 0.15 s and
        // settles at 0.5, and the release is halfway (0.25) at 0.6 s and done at 0.7 s.
        Assert.Equal([0f, 0.5f, 1f, 0.75f, 0.5f, 0.5f, 0.25f, 0f], new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.5f, 0.6f, 0.7f }.Select(t => MathF.Round(env.Level(t, 0.5f), 3)));

        float Loudness(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / s.Length);
        var high = Synth.Tone(Waveform.Square, 8000f, 0.2f);
        var low = Synth.Tone(Waveform.Square, 100f, 0.2f);
        // Each filter gets a clone, so the plain tone stays intact for the comparison and for
        // later filters.
        Assert.True(Loudness(Synth.LowPass((float[])high.Clone(), 500f)) < 0.15f * Loudness(high));
        Assert.True(Loudness(Synth.LowPass((float[])low.Clone(), 500f)) > 0.8f * Loudness(low));
        Assert.True(Loudness(Synth.HighPass((float[])low.Clone(), 5000f)) < 0.5f * Loudness(low));

        Assert.Equal(Synth.Noise(0.1f, seed: 3), Synth.Noise(0.1f, seed: 3));
        Assert.NotEqual(Synth.Noise(0.1f, seed: 3), Synth.Noise(0.1f, seed: 4));
        var rng = Rng.value;
        Rng.Seed(Rng.seed);
        _ = Synth.Noise(0.1f);
        // Reseeding with the same seed makes the earlier number come up again, which fails if
        // Noise draws from the shared generator.
        Assert.Equal(rng, Rng.value);

        // Pan turns the mono sweep into interleaved stereo, hence the channel count of 2. The
        // length must stay 0.3 s, not double with the sample count.
        var whistle = Synth.Clip("Whistle", Synth.Pan(Synth.Normalize(Synth.Sweep(Waveform.Triangle, 2000f, 3000f, 0.3f)), 0.5f), 2);
        Assert.Equal(0.3f, whistle.length, 3);
        Assert.Equal(2, whistle.channels);
    }
}
