using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game;

/// <summary>What a host calls once before the first frame: the game registers its scenes, assets and systems here.</summary>
public static class GameStartup
{
    /// <summary>The scene a host opens first, once the game has registered it.</summary>
    public const string firstScene = "MenuScene";

    public static void Start()
    {
        Art.InterfaceArt.Install();
        MatchScene.Register();
        TableTennisScene.Register();
    }
}
