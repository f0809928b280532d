using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The interface every scene with screens needs: an interface root with a navigator, the loading cover and the shared dialog, and the scene switcher.</summary>
public static class SceneInterface
{
    /// <summary>Builds it for a match scene, whose cover stays up until the match's first frame.</summary>
    public static NavigationManager BuildForMatch()
    {
        Art.InterfaceArt.Install();
        new Node("ScreenNavigation").AddComponent<ScreenNavigation>();
        var ui = new Node("Interface");
        ui.AddComponent<UIRoot>();
        var navigator = WidgetTools.Add<NavigationManager>(ui, "Navigator");
        // Kept up until the match's first frame lifts it; a cover that nothing would lift fades out at once.
        navigator.dontFadeOutLoadingLayer = Match.MatchServices.loadingOver is not null;
        var templates = WidgetTools.AddNode(ui, "Templates");
        templates.SetActive(false);
        navigator.loadingLayerTemplate = LoadingCoverBuilder.Build(templates);
        var dialog = DialogScreen.Build(ui);
        navigator.Register(dialog.node, true);
        dialog.node.SetActive(false);
        return navigator;
    }
}
