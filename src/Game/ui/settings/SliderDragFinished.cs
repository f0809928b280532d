using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Sits beside a slider on its node and tells when a press or drag on it ends.</summary>
public sealed class SliderDragFinished : Component, IPointerDrag
{
    public event Action? onDragFinished;

    // The slider follows the drag itself; only the end of the press is told.
    void IPointerDrag.OnDrag(Vector2 delta)
    {
    }

    void IPointerDrag.OnDragPress(bool pressed)
    {
        if (!pressed)
            onDragFinished?.Invoke();
    }
}
