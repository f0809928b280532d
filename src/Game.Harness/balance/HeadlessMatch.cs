using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Harness;

/// <summary>A match scene loaded on a headless host with the real athletes, apart from the player's record; disposing it forgets everything.</summary>
public sealed class HeadlessMatch : IDisposable
{
    readonly Action<Log.Level, string> previousSink_;
    readonly bool previousVerbose_;

    /// <summary>Loads the match of <paramref name="setup"/>; logged errors go to <paramref name="onError"/>.</summary>
    public HeadlessMatch(BalanceMatch.Setup setup, Action<string>? onError = null)
    {
        host = new HeadlessHost(setup.seed) { frameSeconds = 1f / setup.framesPerSecond };
        previousSink_ = Log.sink;
        previousVerbose_ = Log.verbose;
        Log.verbose = false;
        Log.sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                onError?.Invoke(text);
        };
        MatchServices.playerFlag = static () => 0;
        MatchServices.usedShoe = static () => 0;
        MatchServices.countArcadeGame = static () => { };
        MatchServices.skillLevel = static _ => 0f;
        MatchArt.Reset();
        // The navigator lifts the loading cover, which would otherwise lie over the court and take the swipes.
        UIWiring.Install();
        VMatch.matchParams = new MatchParams { opponentIndex = setup.opponent.ToString(CultureInfo.InvariantCulture) };
        Scenes.Register(MatchScene.sceneName, scene =>
        {
            MatchScene.Build(scene);
            if (setup.playerSide != BalanceMatch.swiperSide && Scenes.FindNode("Match")?.GetComponent<VMatch>() is { } template)
            {
                template.computerPlaysPlayerSide = true;
                template.playerSideOpponent = setup.playerSide;
            }
        });
        World.LoadSceneNow(MatchScene.sceneName);
        match = Scenes.Find<GameStartScript>()!.match!;
        // The intro waits for a tap; these matches start serving at once.
        match.ui.intro = null;
        if (setup.playerSide == BalanceMatch.swiperSide && match.teams[0].players[0] is HumanVPlayer human)
            swiper = new ScriptedSwiper(host, human) { timingNoise = setup.timingNoise };
    }

    public HeadlessHost host { get; }
    public VMatch match { get; }

    /// <summary>Plays the human's side, when the setup left it to the swiper.</summary>
    public ScriptedSwiper? swiper { get; }

    /// <summary>One frame: the swiper's input, then the host's step.</summary>
    public void Frame()
    {
        swiper?.Frame();
        host.Frame();
    }

    public void Dispose()
    {
        Log.sink = previousSink_;
        Log.verbose = previousVerbose_;
        MatchServices.Reset();
        MatchArt.Reset();
        World.Reset();
    }
}
