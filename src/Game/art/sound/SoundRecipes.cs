/*
 * Tables that tie each sound or music name to the code that makes it, plus the step that turns a
 * composed song into a finished looping track. GameSounds walks both tables once in its static
 * constructor and wraps each entry in a Lazy, so nothing here is rendered until a name is first
 * asked for. Sound makers return a finished clip, while music entries return a song that Track
 * still has to render and level.
 */
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Which code makes each named sound and track.</summary>
internal static class SoundRecipes
{
    /// <summary>Music sits a little under the effects' loudest peaks.</summary>
    public const float musicPeak = 0.8f;

    /// <summary>
    /// Each maker is handed its own entry's name; the lambdas add a variant number to that. Names
    /// must be unique, since a repeat makes Dictionary.Add throw in GameSounds' static constructor
    /// and leaves that class unusable.
    /// </summary>
    public static readonly (string name, Func<string, AudioClip> make)[] sounds =
    [
        (SoundNames.Serve, BallHits.Serve),
        (SoundNames.Dig, BallHits.Dig),
        (SoundNames.Set, BallHits.Set),
        (SoundNames.Spike, BallHits.Spike),
        (SoundNames.Block, BallHits.Block),
        (SoundNames.BallSand, BallHits.Sand),
        (SoundNames.BallNet, BallHits.Net),
        (SoundNames.BallOut, BallHits.Out),
        (SoundNames.WhistleShort, Whistles.Short),
        (SoundNames.WhistleLong, Whistles.Long),
        (SoundNames.CrowdLoop, Crowd.Murmur),
        (SoundNames.Cheer, Crowd.Cheer),
        (SoundNames.Groan, Crowd.Groan),
        (SoundNames.Applause, Crowd.Applause),
        (SoundNames.WavesLoop, Seaside.Waves),
        (SoundNames.WindLoop, Seaside.Wind),
        (SoundNames.Footstep1, n => Movement.Footstep(n, 1)),
        (SoundNames.Footstep2, n => Movement.Footstep(n, 2)),
        (SoundNames.Footstep3, n => Movement.Footstep(n, 3)),
        (SoundNames.Swing, Movement.Swing),
        (SoundNames.Dive, Movement.Dive),
        (SoundNames.TableBounce, TableTennisSounds.Table),
        (SoundNames.TablePaddle, TableTennisSounds.Paddle),
        (SoundNames.TableFloor, TableTennisSounds.Floor),
        (SoundNames.TableNet, TableTennisSounds.Net),
        (SoundNames.HallLoop, TableTennisSounds.Hall),
        (SoundNames.Click, InterfaceSounds.Click),
        (SoundNames.Hover, InterfaceSounds.Hover),
        (SoundNames.Back, InterfaceSounds.Back),
        (SoundNames.Tab, InterfaceSounds.Tab),
        (SoundNames.Toggle, InterfaceSounds.Toggle),
        (SoundNames.SliderTick, InterfaceSounds.SliderTick),
        (SoundNames.Purchase, RewardSounds.KaChing),
        (SoundNames.Error, InterfaceSounds.Error),
        (SoundNames.Reward, Jingles.Fanfare),
        (SoundNames.Star1, n => Jingles.Star(n, 1)),
        (SoundNames.Star2, n => Jingles.Star(n, 2)),
        (SoundNames.Star3, n => Jingles.Star(n, 3)),
        (SoundNames.LevelUp, Jingles.LevelUp),
        (SoundNames.Notification, InterfaceSounds.Pop),
        (SoundNames.Typing, InterfaceSounds.Typing),
        (SoundNames.CountdownBeep, InterfaceSounds.CountdownBeep),
        (SoundNames.CountdownGo, InterfaceSounds.CountdownGo),
        (SoundNames.MatchStart, RewardSounds.Horn),
        (SoundNames.Victory, Jingles.Victory),
        (SoundNames.Defeat, Jingles.Defeat),
    ];

    /// <summary>
    /// Listing a name here only reports it through GameSounds.loopNames; the seamless wrap has to
    /// come from the clip's maker in the table above.
    /// </summary>
    public static readonly string[] loops = [SoundNames.CrowdLoop, SoundNames.WavesLoop, SoundNames.WindLoop, SoundNames.HallLoop];

    /// <summary>
    /// Holds the Build methods, not built songs, so composing also waits for the first request.
    /// </summary>
    public static readonly (string name, Func<Song> song)[] music =
    [
        (SoundNames.MenuMusic, MenuTheme.Build),
        (SoundNames.MatchMusic, MatchTheme.Build),
        (SoundNames.ShopMusic, ShopTheme.Build),
    ];

    public static MusicTrack Track(string name, Func<Song> compose)
    {
        var song = compose();
        var (left, right) = song.RenderLoop();
        // Both ears share one gain, which keeps their balance: if the louder one peaks at 0.5 once
        // its mean is removed, both are multiplied by 0.8 / 0.5 = 1.6.
        return new MusicTrack(name, Finish.Loop(name, left, right, musicPeak), song.bpm);
    }
}
