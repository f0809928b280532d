using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game;

/// <summary>What a host calls once before the first frame: the game registers its scenes, assets and systems here.</summary>
public static class GameStartup
{
    /// <summary>The scene a host opens first, once the game has registered it.</summary>
    public const string firstScene = "MenuScene";

    /// <summary>Registers the game; a broken data file throws <see cref="Engine.Assets.AssetException"/>.</summary>
    public static void Start()
    {
        Core.ContentCheck.VerifyAll();
        Art.InterfaceArt.Install();
        Art.Sound.GameSounds.RegisterAll();
        MatchScene.Register();
    }
}
