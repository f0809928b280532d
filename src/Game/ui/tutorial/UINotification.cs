using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A text bubble pinned to a world point or a moving node, kept on screen, optionally hidden after a time of game time.</summary>
public sealed class UINotification : Component
{
    /// <summary>The bubble's corners are kept this much further off its point than they are.</summary>
    const float displaceMargin = 1.1f;

    /// <summary>Share of the bubble's width that its tail sits in from the side it opens on.</summary>
    const float tailInset = 0.1f;

    const float popSeconds = 0.2f;

    /// <summary>Widest the text runs on one line before it wraps (interface units).</summary>
    const float maxTextWidth = 560f;

    /// <summary>Room between the text and the bubble's edge, each side (interface units).</summary>
    static readonly Vector2 textPadding = new(28f, 18f);

    /// <summary>The bubble's frame and panels, sized to hold the text with its padding.</summary>
    public Widget[] sizedToText = [];

    public Label? text;
    public Node? mTransform;
    public Widget? mWidget;
    public Camera? camWorld;
    public Vector3 worldPos;
    public Vector3 trDisplace, blDisplace;
    public Node? tracked;
    public Vector3 worldDisplace;
    public float duration;
    public float showTime;
    public float width;
    public bool canMove = true;
    bool setUp;

    protected override void Created() => SetUp();

    void SetUp()
    {
        if (setUp)
            return;
        setUp = true;
        mTransform = node;
        mWidget = GetComponent<Widget>();
        camWorld = Camera.main;
        MeasureDisplacement();
    }

    void MeasureDisplacement()
    {
        if (mWidget is null)
            return;
        var c = mWidget.worldCorners;
        var position = node.position;
        width = c.topRight.X - c.topLeft.X;
        trDisplace = (position - c.topRight) * displaceMargin;
        blDisplace = (position - c.bottomLeft) * displaceMargin;
    }

    public void ShowOnWorld(Vector3 worldPosition, string message)
    {
        SetUp();
        tracked = null;
        worldPos = worldPosition;
        // A bubble left over from a timed notice would otherwise count its old time and vanish at once.
        showTime = 0f;
        node.SetActive(true);
        UITools.ChangeText(text, message);
        FitToText();
        Place();
    }

    public void ShowOnTransform(Node? trackedNode, Vector3 displace, string message, float seconds)
    {
        SetUp();
        duration = seconds;
        showTime = 0f;
        tracked = trackedNode;
        worldDisplace = displace;
        node.SetActive(true);
        UITools.ChangeText(text, message);
        FitToText();
        if (text is not null)
        {
            text.node.localScale = new Vector3(0.5f, 0.5f, 1f);
            TweenScale.Begin(text.node, popSeconds, Vector3.One);
        }
        Place();
    }

    public void Hide() => node.SetActive(false);

    /// <summary>A short text keeps one line; a long one wraps at the widest line, and the bubble grows round it.</summary>
    void FitToText()
    {
        if (text is null || sizedToText.Length == 0)
            return;
        text.overflow = Label.Overflow.ResizeFreely;
        if (text.printedSize.X > maxTextWidth)
        {
            text.overflow = Label.Overflow.ResizeHeight;
            text.SetSize(maxTextWidth, text.height);
        }
        var size = text.printedSize + 2f * textPadding;
        foreach (var w in sizedToText)
            w.SetSize(size.X, size.Y);
        if (mWidget is not null && Array.IndexOf(sizedToText, mWidget) >= 0)
            MeasureDisplacement();
    }

    protected override void Frame()
    {
        if (canMove)
            Place();
        showTime += Time.delta;
        if (duration > 0f && showTime > duration)
            node.SetActive(false);
    }

    void Place()
    {
        if (tracked is { isDestroyed: false })
            worldPos = tracked.position + worldDisplace;
        camWorld ??= Camera.main;
        var s = InterfaceProjection.ToScreen(camWorld, worldPos);
        float top = Screen.height;
        var off = blDisplace;
        off.X = s.X > Screen.width / 2f ? trDisplace.X - tailInset * width : blDisplace.X + tailInset * width;
        var pos = new Vector3(s.X, s.Y, 0f) + off;
        if (pos.Y - trDisplace.Y > top)
            pos.Y = top + trDisplace.Y;
        InterfaceProjection.Place(node, pos);
    }
}
