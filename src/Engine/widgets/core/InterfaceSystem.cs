using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Hooks the interface into the frame: input routing early, layout and the draw list late, screen-size changes in both.</summary>
internal static class InterfaceSystem
{
    static bool installed;
    static int lastWidth, lastHeight;

    public static void Install()
    {
        if (installed)
            return;
        installed = true;
        World.earlySystems += Early;
        World.lateSystems += Late;
        World.RegisterReset(Reset);
    }

    static void Early() => Guard(static () =>
    {
        CheckResize();
        InterfaceEvents.Process();
    });

    static void Late() => Guard(static () =>
    {
        CheckResize();
        WorldWidget.PlaceAll();
        InterfaceDrawer.Build(UiDrawList.current);
    });

    /// <summary>A fault in the interface is logged; the frame goes on.</summary>
    static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"The interface step failed: {e}");
        }
    }

    static void CheckResize()
    {
        if (Screen.width == lastWidth && Screen.height == lastHeight)
            return;
        lastWidth = Screen.width;
        lastHeight = Screen.height;
        UIRoot.RaiseResize();
    }

    static void Reset()
    {
        UIRoot.ResetAll();
        InterfaceEvents.ResetState();
        WorldWidget.ResetAll();
        Toggle.ResetAll();
        UiDrawList.current.Clear();
        InterfaceDrawer.Invalidate();
        lastWidth = lastHeight = 0;
    }
}
