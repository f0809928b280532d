using Volleyball.Engine.Audio;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Match;

/// <summary>The game's own ball in a match: silent in the hand, heard when it is hit and when it lands.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class BallSoundTests
{
    static float Loudest()
    {
        var buffer = new float[2048];
        AudioMixer.Mix(buffer);
        return buffer.Max(MathF.Abs);
    }

    [Fact]
    public void The_ball_sounds_at_the_serve_and_on_the_sand()
    {
        using var h = new MatchHarness(seed: 3);
        // No arenas to build: the court plays on an empty scene.
        MatchArt.arenas = static _ => [];
        MatchArtDefaults.Install();
        var match = h.Start(computerSide: true);
        Assert.Equal(0f, Loudest());

        Assert.NotNull(match.ball.hardHit);
        Assert.NotNull(match.ball.softHit);
        Assert.True(h.host.RunUntil(() => Loudest() > 0f, 5f));

        var landed = false;
        match.ball.onHitGround += _ => landed = true;
        Assert.True(h.host.RunUntil(() => landed, 60f));
        Assert.True(Loudest() > 0f);
    }
}
