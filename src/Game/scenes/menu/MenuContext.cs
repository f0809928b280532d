using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.SceneBuilders;

/// <summary>What the menu scene's screen builders share: the interface root, the navigator and the top bar.</summary>
public sealed class MenuContext
{
    public required Node uiRoot;
    public required MainNavigationManager navigator;
    public TopNavigationLayer? topBar;

    /// <summary>Registers a screen with the navigator; screens start hidden.</summary>
    public T Register<T>(T screen, bool isScreen = true) where T : Component
    {
        navigator.Register(screen.node, isScreen);
        return screen;
    }

    /// <summary>A button step that opens a registered screen of type T over the current one.</summary>
    public static void Open<T>() where T : Component
    {
        if (NavigationManager.instance is { } nav)
            nav.Push(nav.GetObject<T>(), true);
    }

    /// <summary>A button step that opens a registered screen of type T as a modal layer.</summary>
    public static void OpenModal<T>() where T : Component
    {
        if (NavigationManager.instance is { } nav)
            nav.PushModal(nav.GetObject<T>()?.node);
    }

    public static void Back() => NavigationManager.instance?.Pop(false);
}
