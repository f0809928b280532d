using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>Hands drags and the wheel on a carousel's empty window to its strip.</summary>
public sealed class CarouselDragRelay : Component, IPointerDrag, IScroll
{
    public Node? target;

    void IPointerDrag.OnDrag(Vector2 delta) => Each<IPointerDrag>(d => d.OnDrag(delta));

    void IPointerDrag.OnDragPress(bool pressed) => Each<IPointerDrag>(d => d.OnDragPress(pressed));

    void IPointerDrag.OnDragStart() => Each<IPointerDrag>(d => d.OnDragStart());

    void IPointerDrag.OnDragEnd() => Each<IPointerDrag>(d => d.OnDragEnd());

    void IScroll.OnScroll(float amount) => Each<IScroll>(s => s.OnScroll(amount));

    void Each<T>(Action<T> call) where T : class
    {
        if (target is null)
            return;
        // A handler may add a component to the strip (a spring on release), so the list is copied first.
        foreach (var c in target.components.ToArray())
            if (c is T t && c.isActiveAndEnabled)
                call(t);
    }
}
