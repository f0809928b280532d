using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Match;

/// <summary>A headless match scene with stand-in athletes, isolated from the player's record.</summary>
sealed class MatchHarness : IDisposable
{
    public readonly HeadlessHost host;
    public readonly List<string> errors = new();
    readonly Action<Log.Level, string> previousSink;

    public MatchHarness(int seed = 1, float framesPerSecond = 60f, MatchParams? parameters = null, bool realAthletes = false)
    {
        host = new HeadlessHost(seed) { frameSeconds = 1f / framesPerSecond };
        previousSink = Log.sink;
        Log.sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                errors.Add(text);
        };
        MatchServices.playerFlag = static () => 0;
        MatchServices.usedShoe = static () => 0;
        MatchServices.countArcadeGame = static () => { };
        MatchServices.skillLevel = static _ => 0f;
        MatchArt.athlete = realAthletes ? null : StandInAthlete;
        VMatch.matchParams = parameters ?? new MatchParams();
        UIWiring.Install();
        MatchScene.Register();
    }

    /// <summary>A box body with a hand above the shoulder: enough for the tests, never the game's look.</summary>
    static MatchArt.Athlete StandInAthlete()
    {
        var root = new Node("StandIn");
        var body = new Node("Body");
        body.SetParent(root, false);
        body.localPosition = new Vector3(0f, 0.9f, 0f);
        body.localScale = new Vector3(0.4f, 1.8f, 0.3f);
        body.AddComponent<MeshRenderer>().mesh = new Mesh { name = "StandInBox" };
        var hand = new Node("RightHand");
        hand.SetParent(root, false);
        hand.localPosition = new Vector3(0.25f, 2.2f, 0.2f);
        return new MatchArt.Athlete(root, hand, null);
    }

    /// <summary>Loads the match scene; with <paramref name="computerSide"/> the player's side is played by the computer.</summary>
    public VMatch Start(bool computerSide)
    {
        if (computerSide)
            Scenes.Register(MatchScene.sceneName, scene =>
            {
                MatchScene.Build(scene);
                Scenes.FindNode("Match")!.GetComponent<VMatch>()!.computerPlaysPlayerSide = true;
            });
        World.LoadSceneNow(MatchScene.sceneName);
        var match = Scenes.Find<GameStartScript>()!.match!;
        // The intro waits for a tap; these matches start serving at once.
        match.ui.intro = null;
        return match;
    }

    public void Dispose()
    {
        Log.sink = previousSink;
        MatchServices.Reset();
        MatchArt.Reset();
        World.Reset();
    }
}
