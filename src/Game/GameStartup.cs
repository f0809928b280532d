using Volleyball.Engine;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.UI;

namespace Volleyball.Game;

/// <summary>What a host calls once before the first frame: the game registers its scenes, assets and systems here.</summary>
public static class GameStartup
{
    /// <summary>The scene a host opens first, once the game has registered it.</summary>
    public const string firstScene = MenuScene.sceneName;

    /// <summary>What a host may call as early as it can, before its window opens: the interface art starts drawing in the
    /// background, and so do the menu backdrop's textures and crowd where a window will show them.</summary>
    /// <remarks>Optional: <see cref="Start"/> does the same when it has not been done.</remarks>
    public static void Prepare()
    {
        Art.InterfaceArt.Install();
        if (Application.platform != Application.Platform.Headless && !backdropMadeAhead)
        {
            backdropMadeAhead = true;
            MenuBackdrop.MakeAhead();
        }
    }

    static bool backdropMadeAhead;

    static GameStartup() => World.RegisterReset(static () => backdropMadeAhead = false);

    public static void Start()
    {
        Prepare();
        Art.Sound.GameSounds.RegisterAll();
        MenuScene.Register();
        MatchArtDefaults.Install();
        MatchScene.Register();
        UIWiring.Install();
        SaveNotice.Install();
        LinkNotice.Install();
        Economy.EconomyWiring.Install();
        Online.OnlineWiring.Install();
        Career.TableTennisWiring.Install();
        TableTennisScene.Register();
    }
}
