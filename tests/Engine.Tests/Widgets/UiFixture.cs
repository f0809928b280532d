using System.Numerics;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>A fresh headless world with one interface root, and small builders for widgets.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost host;
    public readonly UIRoot root;

    public UiFixture(int width = 1280, int height = 720)
    {
        host = new HeadlessHost(width: width, height: height);
        root = new Node("UI").AddComponent<UIRoot>();
    }

    public Node rootNode => root.node;

    public static T Add<T>(Node parent, string name, Vector2 position = default, float w = 100f, float h = 100f) where T : Widget, new()
    {
        var widget = WidgetTools.Add<T>(parent, name);
        widget.node.localPosition = new Vector3(position, 0f);
        widget.SetSize(w, h);
        return widget;
    }

    /// <summary>A plain-colour sprite with a collider.</summary>
    public static Sprite Box(Node parent, string name, Vector2 position, float w = 100f, float h = 100f, int depth = 0)
    {
        var s = Add<Sprite>(parent, name, position, w, h);
        s.depth = depth;
        WidgetCollider.On(s.node);
        return s;
    }

    /// <summary>Screen point of an interface point given in root units (0, 0 at the screen centre).</summary>
    public Vector2 Screen(Vector2 ui) => new Vector2(Engine.Screen.width / 2f, Engine.Screen.height / 2f) + ui * root.pixelScale;

    public static UiDrawList draw => UiDrawList.current;
}

/// <summary>Records the pointer events a node receives.</summary>
internal sealed class PointerProbe : Component, IPointerPress, IPointerClick, IPointerHover
{
    public readonly List<string> log = new();
    public int clicks;

    public void OnPress(bool pressed) => log.Add(pressed ? "down" : "up");

    public void OnClick()
    {
        clicks++;
        log.Add("click");
    }

    public void OnHover(bool over) => log.Add(over ? "enter" : "exit");
}
