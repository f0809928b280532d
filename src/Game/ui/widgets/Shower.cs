/*
 * Puts its widget each frame on the middle of the followed widget's top edge, then lets the panel
 * push it inside. A clock swinging between 0 and 1 drives the sway, which is added only when that
 * push moved the widget.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Sits on the top centre of another widget, kept inside a panel; when the panel pushes it aside it sways a little.</summary>
public sealed class Shower : Component
{
    const float swayShare = 0.25f;

    public Widget? follow;
    public Panel? constrain;
    public float speed = 1f;
    public Widget? myWidget;
    public float time;
    public int direction = 1;

    protected override void Created() => myWidget = GetComponent<Widget>();

    protected override void Frame()
    {
        time += speed * Time.delta * direction;
        if (time > 1f)
        {
            direction = -1;
            time = 1f;
        }
        else if (time < 0f)
        {
            direction = 1;
            time = 0f;
        }
        if (follow is null || myWidget is null)
            return;
        var c = follow.worldCorners;
        var top = (c.topLeft + c.topRight) / 2f;
        var w = MathF.Abs(c.topRight.X - c.topLeft.X);
        myWidget.node.position = top;
        var p0 = myWidget.node.position;
        constrain?.ConstrainTargetToBounds(myWidget.node, true);
        var p1 = myWidget.node.position;
        // A changed position means the panel pushed. With a followed width of 200, each 0.1 of the
        // Hermite value away from 0.5 shifts x by 5; unpushed, the clock is held back at 0.
        if (p1 != p0)
            myWidget.node.position = new Vector3(p1.X + w * swayShare * (MathEx.Hermite(time) - 0.5f), p1.Y, p1.Z);
        else
            time = 0f;
    }
}
