using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.UI;

/// <summary>Every scene switch: the current scene's loading cover fades in, then the next scene's parameters are stored and the scene loads.</summary>
public sealed class ScreenNavigation : Component
{
    public const string menuScene = "MenuScene";
    public const string volleyballScene = "MatchSceneVolleyball";
    public const string tableTennisScene = "MatchScene";

    /// <summary>Text of the cover while the next scene loads.</summary>
    public const string loadingText = "加载中...";

    static ScreenNavigation? instance_;

    static ScreenNavigation() => World.RegisterReset(static () => instance_ = null);

    public static ScreenNavigation? instance => instance_ is { isDestroyed: false } s ? s : null;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    /// <summary>Fades the cover in and runs <paramref name="onDone"/> when it is opaque; at once without a cover.</summary>
    public void Load(LoadingLayer.OnLoadingDone onDone)
    {
        var cover = NavigationManager.instance?.loading;
        if (cover is null || cover.isDestroyed)
        {
            onDone();
            return;
        }
        UITools.ChangeText(cover.label, loadingText);
        cover.FadeFromTo(0f, 1f, onDone, false);
    }

    public void LoadMain(MainNavigationManager.MainParameters.OpenScreen openScreen) =>
        LoadMain(MainNavigationManager.MainParameters.CreateOpenScreen(openScreen));

    public void LoadMain() => LoadMain(MainNavigationManager.MainParameters.Default());

    public void LoadMain(MainNavigationManager.MainParameters parameters) => Load(() =>
    {
        MainNavigationManager.InitParameters = parameters;
        LoadScene(menuScene);
    });

    public void LoadMatch(MatchParams p) => Load(() =>
    {
        // A quick or career match while the game tutorial is still due becomes the tutorial match.
        if (PlayerSettings.instance is { } player && player.needsGameTutorial() && (int)p.gameType < (int)MatchParams.GameType.Tutorial)
            p.SetTutorial();
        VMatch.matchParams = p;
        LoadScene(volleyballScene);
    });

    /// <summary>Loads a scene of the scene list; a scene missing from it would leave the game under an opaque cover, so the cover is lifted again.</summary>
    public static void LoadScene(string sceneName)
    {
        if (Scenes.Has(sceneName))
        {
            Scenes.Load(sceneName);
            return;
        }
        Log.Error("Scene '" + sceneName + "' is not in the scene list; staying in this scene.");
        NavigationManager.instance?.LoadingOver();
    }
}
