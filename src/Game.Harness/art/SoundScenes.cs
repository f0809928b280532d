/*
 * Registers a scene builder that puts camera and listener on one node, gives it two child audio
 * sources routed to separate mixer groups, and hands both to a SoundBoard, which does the playing.
 */
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Harness;

/// <summary>The developer scene "Sounds": plays the music tracks in turn, and every sound on a key.</summary>
public static class SoundScenes
{
    public const string SceneName = "Sounds";

    public static void Register() => Scenes.Register(SceneName, Build);

    static void Build(Scene scene)
    {
        var ears = new Node("Ears");
        var camera = ears.AddComponent<Camera>();
        camera.clearFlags = Camera.Clear.SolidColor;
        camera.backgroundColor = new Color(0.16f, 0.55f, 0.72f);
        ears.AddComponent<AudioListener>();
        var music = new Node("Music");
        music.SetParent(ears);
        var effects = new Node("Effects");
        effects.SetParent(ears);
        var board = ears.AddComponent<SoundBoard>();
        // SoundBoard asks for its first track in Started and plays nothing while its music source
        // is null, so the sources have to be assigned before that runs.
        board.music = Source(music, AudioMixer.music);
        board.effects = Source(effects, AudioMixer.sfx);
    }

    static AudioSource Source(Node node, AudioMixerGroup group)
    {
        var s = node.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.outputAudioMixerGroup = group;
        return s;
    }
}
