using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The swipe streak of the tutorial hand: a head and a tail sprite.</summary>
public sealed class SwipeTrail : Component
{
    public Sprite? head, tail;

    public void SetAlpha(float alpha)
    {
        if (head is not null)
            head.alpha = alpha;
        if (tail is not null)
            tail.alpha = alpha;
    }

    public void SetHeight(int height)
    {
        if (tail is not null)
            tail.height = height;
    }

    public void SetWidth(int width)
    {
        if (head is not null)
            head.width = width;
        if (tail is not null)
            tail.width = width;
    }
}
