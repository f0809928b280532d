using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.Legacy;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.Match;

/// <summary>Every sound goes through the effects or the music group, so the two sliders reach all of them.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class SoundGroupTests
{
    static void EverySourceHasAGroup(string where)
    {
        var sources = Scenes.FindAll<AudioSource>(includeInactive: true);
        Assert.NotEmpty(sources);
        var ungrouped = sources.Where(s => s.outputAudioMixerGroup is null).Select(s => s.node.name).ToList();
        Assert.True(ungrouped.Count == 0, $"{where}: sources without a group: {string.Join(", ", ungrouped)}");
        Assert.All(sources, s => Assert.True(s.outputAudioMixerGroup == AudioMixer.sfx || s.outputAudioMixerGroup == AudioMixer.music, $"{where}: {s.node.name}"));
    }

    [Fact]
    public void No_source_plays_outside_the_effects_and_music_groups()
    {
        using (var h = new MatchHarness(seed: 3))
        {
            MatchArtDefaults.Install();
            h.Start(computerSide: true);
            h.host.RunFor(3f);
            EverySourceHasAGroup("volleyball match");
        }
        using (var tt = new TableTennisHarness())
        {
            tt.Start();
            tt.host.RunFor(3f);
            EverySourceHasAGroup("table-tennis match");
        }
        using (var m = new MenuHost())
        {
            m.Tap("Skills/Column/Settings");
            EverySourceHasAGroup("menu");
        }
    }

    /// <summary>How far the mix strays from a steady tone in the music group over a rally, mixed a frame at a time.</summary>
    static float Stray(float effectsDb)
    {
        const float tone = 0.1f;
        using var h = new MatchHarness(seed: 3);
        // No arenas to build: the court plays on an empty scene.
        MatchArt.arenas = static _ => [];
        MatchArtDefaults.Install();
        AudioMixer.SetFloat(SoundManager.sfxParameter, effectsDb);
        AudioMixer.SetFloat(SoundManager.musicParameter, 0f);
        var music = new Node("Music").AddComponent<AudioSource>();
        music.node.KeepAcrossLoads();
        music.clip = new AudioClip("Tone", Enumerable.Repeat(tone, AudioClip.sampleRate).ToArray());
        music.loop = true;
        music.outputAudioMixerGroup = AudioMixer.music;
        music.Play();

        var match = h.Start(computerSide: true);
        var landed = false;
        match.ball.onHitGround += _ => landed = true;
        var buffer = new float[2 * (int)MathF.Round(AudioClip.sampleRate * h.host.frameSeconds)];
        var furthest = 0f;
        for (var frame = 0; frame < 60 * 60 && !landed; frame++)
        {
            h.host.Frame();
            AudioMixer.Mix(buffer);
            // The first buffer ramps the tone in from silence.
            if (frame > 0)
                furthest = MathF.Max(furthest, buffer.Max(v => MathF.Abs(v - tone)));
        }
        Assert.True(landed, "the rally did not end");
        Assert.True(music.isPlaying);
        return furthest;
    }

    [Fact]
    public void With_the_effects_down_a_rally_leaves_only_the_music_in_the_mix()
    {
        // Heard: the serve and the landing stand out of the tone.
        Assert.True(Stray(0f) > 0.05f);
        // The effects slider's floor leaves them at most at its gain, and a silenced group leaves the tone alone.
        var floor = SoundManager.Decibels(0f);
        Assert.InRange(Stray(floor), 0f, Decibels.ToGain(floor));
        Assert.Equal(0f, Stray(Decibels.silence), 5);
    }
}
