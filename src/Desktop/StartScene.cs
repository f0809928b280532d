using Volleyball.Desktop.Demo;
using Volleyball.Engine;
using Volleyball.Game;

namespace Volleyball.Desktop;

/// <summary>Lets the game register itself, then opens its first scene, or the renderer demo while the game has none.</summary>
public static class StartScene
{
    /// <summary>Starts <see cref="Load"/> on a worker thread, for a host to run while its window opens.</summary>
    public static Task Begin() => Task.Run(Load);

    /// <summary>Waits for the build <see cref="Begin"/> started, throwing what it threw, and has the window trim after it
    /// as after any load (the window was not there to see it).</summary>
    public static void Finish(Task build, DesktopHost window)
    {
        build.GetAwaiter().GetResult();
        window.TrimAfterLoad();
    }

    public static void Load()
    {
        GameStartup.Start();
        if (Scenes.Has(GameStartup.firstScene))
        {
            World.LoadSceneNow(GameStartup.firstScene);
            return;
        }
        RendererTestScene.Register();
        World.LoadSceneNow(RendererTestScene.sceneName);
    }
}
