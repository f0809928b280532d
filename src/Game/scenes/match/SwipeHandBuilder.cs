using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.UI;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The tutorial's swiping hand: a pointing hand over a growing line from a start ring to an end ring, with a fading streak behind the fingertip.</summary>
public static class SwipeHandBuilder
{
    const float handSize = 100f, ringSize = 54f, lineWidth = 12f, streakWidth = 30f;

    /// <summary>Seconds of one swipe.</summary>
    const float swipeSeconds = 1.1f;

    /// <summary>The fingertip's place in the hand picture, from its centre, in interface units.</summary>
    static readonly Vector2 fingertip = new(-0.06f * handSize, 0.38f * handSize);

    public static UIHand Build(Node interfaceRoot)
    {
        // The line and the rings are siblings of the hand: they stay where the swipe starts and ends.
        var line = Shape(interfaceRoot, "HandLine", "white", lineWidth, 10f, S.great.WithAlpha(0.7f));
        line.pivot = Pivot.Bottom;
        var start = Shape(interfaceRoot, "HandStart", "ring", ringSize, ringSize, S.great);
        var end = Shape(interfaceRoot, "HandEnd", "circle", ringSize * 0.6f, ringSize * 0.6f, S.great.WithAlpha(0.85f));

        var hand = WidgetTools.AddNode(interfaceRoot, "Hand");
        var streak = WidgetTools.AddNode(hand, "Streak");
        var trail = streak.AddComponent<SwipeTrail>();
        trail.head = Shape(streak, "Head", "circle", streakWidth, streakWidth, Color.white.WithAlpha(0.8f));
        trail.tail = Shape(streak, "Tail", "gradient", streakWidth, 10f, Color.white.WithAlpha(0.8f));
        trail.tail.pivot = Pivot.Top;
        // The picture hangs below and right of the fingertip, which is the point that swipes.
        var picture = S.Add<Sprite>(hand, "Picture", -fingertip, handSize, handSize);
        picture.Set(InterfaceArt.Icons, "hand");
        picture.depth = 6;

        var ui = hand.AddComponent<UIHand>();
        ui.handSprite = picture;
        ui.trail = line;
        ui.startSprite = start;
        ui.endSprite = end;
        ui.swipeTrail = trail;
        ui.spriteThatChangeColor.AddRange([line, start, end]);
        ui.useLine = true;
        ui.useHermite = true;
        ui.duration = swipeSeconds;
        ui.alphaRange = new Core.FloatRange(0.6f, 1f);
        hand.SetActive(false);
        line.node.SetActive(false);
        start.node.SetActive(false);
        end.node.SetActive(false);
        return ui;
    }

    static Sprite Shape(Node parent, string name, string shape, float width, float height, Color colour)
    {
        var s = S.Add<Sprite>(parent, name, Vector2.Zero, width, height);
        s.Set(InterfaceArt.Shapes, shape);
        s.color = colour;
        s.depth = 5;
        return s;
    }
}
