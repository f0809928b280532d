/*
 * Places a speech bubble beside a followed node and starts the text shown in it. Show and Read
 * prepare the bubble through SetUp and then start a coroutine that hides it again; ShowOnSmall has
 * no such timer, so its text stays until something hides it. Each LateFrame, UpdateWorldPos
 * measures the frame, projects the followed point to the screen and moves the bubble to the inner
 * side of it. Init ends with the node hidden, so SetUp and ShowOnSmall call it before they
 * activate the node.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>A speech bubble of the interface over a point of the 3D scene: it points to the side of the screen it is on and keeps below the top edge.</summary>
/// <remarks>All its timing is unscaled, so it works on while the game is paused or slowed.</remarks>
public sealed partial class MessageBubble : Component
{
    const float popInSeconds = 0.25f;
    const float wholeTextSeconds = 0.2f;
    const float smallInSeconds = 0.2f;
    /// <summary>
    /// Stretches the corner offsets by a tenth, which leaves a gap between the frame and the
    /// followed point.
    /// </summary>
    const float cornerMargin = 1.1f;
    /// <summary>
    /// A share of the bubble's width, added to the gap sideways only.
    /// </summary>
    const float sideShift = 0.1f;

    public Label? label;
    public Label? label2;
    public Label? label3;
    public Label? titleLabel;

    /// <summary>The bubble's frame.</summary>
    public Widget? mWidget;

    public Node? label2Container;
    public float scaleStart = 1.5f;
    public float scaleEnd = 1f;
    public Sprite? bubbleSprite;
    public string bubbleSpriteNameLeft = "";
    public string bubbleSpriteNameRight = "";

    /// <summary>The bubble's tail; it moves to the frame's corner nearest the followed point.</summary>
    public Node? tail;

    public Node? tracked;
    public Vector3 worldPos;
    /// <summary>
    /// World-space offset added to the followed node's position; it has no part in placing a bubble
    /// without a node.
    /// </summary>
    public Vector3 worldDisplace;
    public Camera? camWorld;
    public Vector3 trDisplace;
    public Vector3 blDisplace;
    public float width;
    public bool isAwake;
    public bool initialized;

    public delegate void OnShown();

    float tailX;

    protected override void Created()
    {
        isAwake = true;
        camWorld ??= Camera.main;
        // Measured while the node is still active, since Init below may hide it.
        Measure();
        if (tail is not null)
            tailX = MathF.Abs(tail.localPosition.X);
        Init();
    }

    /// <summary>Offsets from the frame's corners to the bubble's anchor, taken at the present screen scale.</summary>
    void Measure()
    {
        if (mWidget is null)
            return;
        // Only differences of positions are kept, so the bubble's present place does not matter
        // but its scale does. With a centred anchor and a frame 200 wide, trDisplace.X is -110 and
        // blDisplace.X is 110.
        var c = mWidget.worldCorners;
        var own = node.position;
        width = c.topRight.X - c.topLeft.X;
        trDisplace = (own - c.topRight) * cornerMargin;
        blDisplace = (own - c.bottomLeft) * cornerMargin;
    }

    public void Init()
    {
        // Runs once: if a Show came first, the call from Created must not hide the bubble that is
        // already up.
        if (initialized)
            return;
        HideSmall();
        Hide();
        initialized = true;
    }

    public void Hide() => node.SetActive(false);

    public void HideSmall() => label3?.node.SetActive(false);

    public Routine? Show(string title, string text, Color textColour, Node? trackedNode, Vector3 pos, OnShown? callback, float hideIn)
    {
        if (label is not null)
            label.color = textColour;
        SetUp(title, trackedNode, pos);
        if (label is not null)
        {
            // Emptied here because PopIn writes the text; the line of an earlier call must not
            // show under the new title.
            label.text = "";
            label.node.SetActive(true);
        }
        label2?.node.SetActive(false);
        UpdateWorldPos();
        return StartRoutine(PopIn(text, callback, hideIn));
    }

    public Routine? Read(string text, Node? trackedNode, Vector3 pos, OnShown? callback, float hideIn)
    {
        SetUp("", trackedNode, pos);
        if (label2 is not null)
        {
            label2.text = "";
            label2.node.SetActive(true);
        }
        label?.node.SetActive(false);
        UpdateWorldPos();
        return StartRoutine(WholeText(text, callback, hideIn));
    }

    public void ShowOnSmall(string text, Node? trackedNode, Vector3 pos)
    {
        Init();
        tracked = trackedNode;
        if (trackedNode is null)
            worldPos = pos;
        node.SetActive(true);
        if (label3 is not null)
        {
            label3.node.SetActive(true);
            label3.text = text;
            label3.node.localScale = new Vector3(1f, 1.5f, 1f);
            Tween.Scale(label3.node, Vector3.One, smallInSeconds);
        }
        UpdateWorldPos();
    }

    /// <summary>
    /// Leaves the followed node, the visibility and running routines as they are, and Typed adds to
    /// whatever label2 already holds.
    /// </summary>
    public Routine? ProcessStatement(string statement, OnShown? callback, float hideIn) => StartRoutine(Typed(statement, callback, hideIn));

    public Routine RealTimeWaitForSeconds(float seconds) => StartRoutine(RealTimeWait(seconds));

    void SetUp(string title, Node? trackedNode, Vector3 pos)
    {
        Init();
        tracked = trackedNode;
        if (trackedNode is not null)
            worldDisplace = pos;
        else
            worldPos = pos;
        node.SetActive(true);
        if (titleLabel is not null && titleLabel.text != title)
            titleLabel.text = title;
        // A form still running from an earlier call would otherwise hide the new bubble when its
        // own time ran out.
        StopAllRoutines();
    }

    protected override void LateFrame() => UpdateWorldPos();

    public void UpdateWorldPos()
    {
        // Without a live node to follow, the bubble keeps its last place on the screen.
        if (tracked.IsMissing())
            return;
        var cam = camWorld.OrNull() ?? Camera.main;
        if (cam is null || node.parent is not { } parent)
            return;
        Measure();
        worldPos = tracked.position + worldDisplace;
        var s = cam.WorldToScreenPoint(worldPos);
        var top = new Vector3(Screen.width, Screen.height, 0f);
        // A point in the right half gets the bubble on its left, and the other way round, so the
        // bubble extends towards the middle of the screen. With a centred anchor and width 200 the
        // shift is -110 - 20 = -130 on the right and +130 on the left.
        var right = s.X > Screen.width * 0.5f;
        var offset = right
            ? new Vector3(trDisplace.X - sideShift * width, blDisplace.Y, blDisplace.Z)
            : new Vector3(blDisplace.X + sideShift * width, blDisplace.Y, blDisplace.Z);
        if (bubbleSprite is not null)
        {
            var spriteName = right ? bubbleSpriteNameRight : bubbleSpriteNameLeft;
            if (spriteName.Length > 0)
                bubbleSprite.spriteName = spriteName;
        }
        if (tail is not null)
            tail.localPosition = tail.localPosition with { X = right ? tailX : -tailX };
        var p = new Vector3(s.X, s.Y, 0f) + offset;
        // trDisplace.Y is negative for an anchor below the top edge, so the test adds the upper
        // part of the frame to p.Y. At -55 and a screen height of 720, p.Y is held at 665 or less.
        if (top.Y < p.Y - trDisplace.Y)
            p.Y = top.Y + trDisplace.Y;
        // The screen point is converted as if it were a world point, so the interface's world
        // units must match screen pixels; Z is kept to leave the depth unchanged.
        var local = parent.InverseTransformPoint(p);
        node.localPosition = new Vector3(local.X, local.Y, node.localPosition.Z);
    }
}
