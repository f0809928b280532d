using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>The grounds a card can have.</summary>
public enum CardStyle { White, Sand, Sea, Glass }

public static partial class Kit
{
    /// <summary>A rounded panel with a soft shadow; <paramref name="raised"/> false leaves the shadow off, for a card that only
    /// shows something and reacts to nothing, so it does not read as one of the raised buttons.</summary>
    public static Sprite Card(Node parent, string name, Vector2 at, Vector2 size, CardStyle style = CardStyle.White, bool raised = true)
    {
        var c = Rounded(parent, name, at, size, style switch
        {
            CardStyle.Sand => Palette.sandLight,
            CardStyle.Sea => Palette.seaDeep,
            CardStyle.Glass => Palette.panel.WithAlpha(0.9f),
            _ => Palette.panel,
        }, cornerRadius);
        c.depth = 1;
        if (raised)
            Shadow(c);
        return c;
    }

    /// <summary>A full-screen screen root on its own drawing layer; screens build their content under it.</summary>
    public static Widget ScreenRoot(Node uiRoot, string name, int depth = Layers.screen)
    {
        var w = WidgetTools.Add<Widget>(uiRoot, name);
        Fill(w);
        w.node.AddComponent<Panel>().depth = depth;
        return w;
    }

    /// <summary>A full-screen sprite that dims what lies below and takes every press (dialogs, the loading cover).</summary>
    public static Sprite Scrim(Node parent, string name, Color color)
    {
        var s = Add<Sprite>(parent, name, Vector2.Zero, new Vector2(100f, 100f));
        s.Set(shapes, "white");
        s.color = color;
        s.depth = -5;
        s.SetAnchor(null, 0f, 0f, 0f, 0f);
        WidgetCollider.On(s.node);
        return s;
    }
}
