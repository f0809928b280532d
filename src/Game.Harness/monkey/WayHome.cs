using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Harness;

/// <summary>Whether the player can get from the screen shown now toward the home screen, and by what.</summary>
public static class WayHome
{
    /// <summary>What leads home from here, or null when nothing does.</summary>
    public static string? Find()
    {
        var nav = NavigationManager.instance;
        if (nav is { isCovered: true })
            return "the loading cover (a scene is changing)";
        var vmatch = Scenes.Find<VMatch>();
        var table = Scenes.Find<MatchController>();
        if (nav is not null && vmatch is null && table is null && nav.history.Count == 1 && nav.TopLayer() == nav.startLayer)
            return "home";
        if (Scenes.Find<NewspaperLayer>() is { canExit: true } paper && paper.node.activeInHierarchy)
            return "a touch on the newspaper's page";
        if (BackKeyPops(nav))
            return "the back key closes " + nav!.TopLayer()!.name;
        if (vmatch is { isGameDone: false } && (vmatch.isInTutorial ? vmatch is VMatchTutorial { canSkipTutorial: true } : vmatch.canShowPause))
            return "the back key pauses the match";
        if (table is { isGameDone: false } && (table is TutorialMatchController t ? t.canSkipTutorial : true))
            return "the back key pauses the match";
        if (VisibleButton(b => b is KitButton { isBack: true } || b is NavigationButton { navigationType: NavigationButton.NavigationType.PopLayer }) is { } back)
            return "the button " + back.name;
        // A dialog or a finished match's results: any answer leads on.
        if ((vmatch is { isGameDone: true } || table is { isGameDone: true } || IsDialog(nav?.TopLayer()))
            && VisibleButton(static _ => true) is { } onward)
            return "the button " + onward.name;
        return null;
    }

    static bool IsDialog(Node? layer) => layer is not null && (layer.GetComponent<UIDialog>() is not null || layer.GetComponentInChildren<DialogFrame>() is not null);

    /// <summary>The top screen is entered and gives way to the one below on the back key.</summary>
    static bool BackKeyPops(NavigationManager? nav) =>
        nav?.TopLayer()?.GetComponent<UILayer>() is { isEntered: true, escActivatesPop: true, isActiveAndEnabled: true } && nav.CanPop();

    /// <summary>An enabled button that the pointer reaches at its middle (no dimming or panel over it).</summary>
    static Node? VisibleButton(Func<Button, bool> kind)
    {
        foreach (var b in Scenes.FindAll<Button>())
        {
            if (!b.isActiveAndEnabled || !b.isEnabled || !kind(b) || b.node.GetComponent<Widget>() is not { } w)
                continue;
            var c = w.worldCorners.center;
            if (InterfaceEvents.Raycast(new Vector2(c.X, c.Y), out var hit) && (hit == b.node || hit.IsChildOf(b.node)))
                return b.node;
        }
        return null;
    }
}
