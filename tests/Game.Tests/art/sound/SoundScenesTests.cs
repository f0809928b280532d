/*
 * Loads the sound scene in a headless host, then checks the music it starts by itself and the
 * effect that a press of Space sets off, frame by frame.
 */
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art.Sound;
using Volleyball.Game.Harness;
using Volleyball.Game.Tests.Saved;

namespace Volleyball.Game.Tests.Art.Sound;

/// <summary>The developer scene: it has ears, plays the first track on the music group, and plays a sound on a key.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SoundScenesTests
{
    [Fact]
    public void TheSoundsScenePlaysMusicAndASoundOnAKey()
    {
        var host = new HeadlessHost();
        // Must exist before the scene loads, because the last assertion searches the lines it
        // gathered.
        using var statics = new GameStatics();
        SoundScenes.Register();
        World.LoadSceneNow(SoundScenes.SceneName);
        host.Frame();

        Assert.NotNull(AudioListener.current);
        var board = Scenes.Find<SoundBoard>()!;
        Assert.True(board.music!.isPlaying);
        Assert.Same(GameSounds.Clip(GameSounds.musicNames.First()), board.music.clip);
        Assert.Same(AudioMixer.music, board.music.outputAudioMixerGroup);

        // The press and the release each get a frame of their own, so the board sees the key go
        // down before it comes up.
        Input.PushKeyDown(Key.Space);
        host.Frame();
        Input.PushKeyUp(Key.Space);
        host.Frame();
        Assert.Same(AudioMixer.sfx, board.effects!.outputAudioMixerGroup);
        Assert.Contains(statics.lines, l => l.StartsWith($"Sound: {GameSounds.soundNames.First()}", StringComparison.Ordinal));
    }
}
