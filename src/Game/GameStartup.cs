using Volleyball.Engine;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.UI;

namespace Volleyball.Game;

/// <summary>What a host calls once before the first frame: the game registers its scenes, assets and systems here.</summary>
public static class GameStartup
{
    /// <summary>The scene a host opens first, once the game has registered it.</summary>
    public const string firstScene = MenuScene.sceneName;

    public static void Start()
    {
        Art.InterfaceArt.Install();
        Art.Sound.GameSounds.RegisterAll();
        MenuScene.Register();
        MatchArtDefaults.Install();
        MatchScene.Register();
        UIWiring.Install();
        Economy.EconomyWiring.Install();
        Online.OnlineWiring.Install();
        Career.TableTennisWiring.Install();
        // The menu avatar takes seconds to make: start on it now so the menu itself shows at once.
        if (Application.platform != Application.Platform.Headless)
        {
            MenuAvatar.Warm();
            UI.Kit.UISounds.Prepare();
        }
        TableTennisScene.Register();
    }
}
