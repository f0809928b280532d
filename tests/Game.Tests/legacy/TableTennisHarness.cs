/*
 * Sets up a headless host, a log capture and the match parameters, then loads the table-tennis
 * scene when Start is called. Callers may change settings between construction and Start. Dispose
 * must run, since the log sink and the World are shared by all tests.
 */
using Volleyball.Engine;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>A headless table-tennis match scene, with the log's errors kept.</summary>
sealed class TableTennisHarness : IDisposable
{
    public readonly HeadlessHost host;
    public readonly List<string> errors = new();
    public readonly List<string> log = new();
    readonly Action<Log.Level, string> previousSink;

    public TableTennisHarness(int seed = 1, MatchController.MatchParameters? setup = null, float framesPerSecond = 60f)
    {
        host = new HeadlessHost(seed) { frameSeconds = 1f / framesPerSecond };
        previousSink = Log.sink;
        // Errors land in their own list, and everything from Warning up goes to log.
        Log.sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                errors.Add(text);
            if (level >= Log.Level.Warning)
                log.Add(text);
        };
        MatchController.InitParameters = setup ?? new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade };
        TableTennisScene.Register();
    }

    public GameMatchController Start() => Start<GameMatchController>();

    public T Start<T>() where T : MatchController
    {
        World.LoadSceneNow(TableTennisScene.sceneName);
        // One frame runs before the lookup, so the scene's components have started when the caller
        // gets the match. If the scene has no T, the result is null in spite of the return type.
        host.Frame();
        return Scenes.Find<T>()!;
    }

    public void Dispose()
    {
        Log.sink = previousSink;
        World.Reset();
    }
}
