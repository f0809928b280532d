using Volleyball.Desktop.Demo;
using Volleyball.Engine;
using Volleyball.Game;

namespace Volleyball.Desktop;

/// <summary>Lets the game register itself, then opens its first scene, or the renderer demo while the game has none.</summary>
public static class StartScene
{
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
