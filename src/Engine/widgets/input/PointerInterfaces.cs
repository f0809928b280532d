using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Told when the pointer goes down on this node's collider (true) and when that press ends (false).</summary>
public interface IPointerPress
{
    void OnPress(bool pressed);
}

/// <summary>Told when a press went down and up on this node's collider without moving far.</summary>
public interface IPointerClick
{
    void OnClick();
}

/// <summary>Told when the pointer, with no button held, moves onto (true) or off (false) this node's collider.</summary>
public interface IPointerHover
{
    void OnHover(bool over);
}

/// <summary>Told while a press that began on this node's collider leaves it (false) or comes back onto it (true).</summary>
public interface IPointerDragOver
{
    void OnDragOver(bool over);
}

/// <summary>Receives the movement of a press that began on this node or on a node under it without its own drag handler.</summary>
public interface IPointerDrag
{
    /// <summary>Movement since the last frame in screen pixels, once the press has moved past the click distance.</summary>
    void OnDrag(Vector2 delta);

    /// <summary>A press began (true) or ended (false) on this node or under it.</summary>
    void OnDragPress(bool pressed) { }

    // Optional: most drag targets only need the movement.
    void OnDragStart() { }

    void OnDragEnd() { }
}

/// <summary>Receives wheel movement over this node or over a node under it without its own scroll handler.</summary>
public interface IScroll
{
    /// <summary>Positive amounts scroll away from the user (towards the start of a list).</summary>
    void OnScroll(float amount);
}

/// <summary>Told when this node becomes the focused node (a press on it) or loses focus.</summary>
public interface ISelect
{
    void OnSelect(bool selected);
}
