using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Core;

/// <summary>Marks an interface collider that belongs to game input, and keeps the shared press flags of the drag-to-rotate screens.</summary>
public sealed class InputControl : Component, IPointerPress
{
    static InputControl() => World.RegisterReset(static () => buttonDown = buttonUp = mouseButton = false);

    /// <summary>From a press on a marked collider to the end of that frame.</summary>
    public static bool buttonDown { get; set; }

    /// <summary>Within the frame in which mouse button 0 is released.</summary>
    public static bool buttonUp { get; set; }

    /// <summary>From a press on a marked collider to the frame of the release.</summary>
    public static bool mouseButton { get; set; }

    protected override void Created()
    {
        buttonDown = false;
        buttonUp = false;
    }

    /// <summary>The interface's press report for this node's collider; the release report changes nothing.</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed)
            return;
        buttonDown = true;
        mouseButton = true;
    }

    protected override void Frame()
    {
        if (!Input.GetMouseButtonUp(0))
            return;
        buttonUp = true;
        mouseButton = false;
    }

    protected override void LateFrame()
    {
        buttonDown = false;
        buttonUp = false;
    }
}
