using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Core;

/// <summary>Follows one pointer: when a swipe starts, which finger it follows, where that finger is and when the swipe ends.</summary>
/// <remarks>Without touches it falls back to mouse button 0.</remarks>
public sealed class TzInput
{
    /// <summary>The game camera touches are tested through; the main camera when unset.</summary>
    public Camera? myCamera_;

    /// <summary>Set by the owner while a swipe is being tracked.</summary>
    public bool trackingTouch;

    public Camera? myCamera => myCamera_.Exists() ? myCamera_ : Camera.main;

    /// <summary>Finger id of the tracked touch; -1 when none is tracked or the mouse is used.</summary>
    public int trackingFingerId { get; private set; } = -1;

    public bool GetIsButtonDown()
    {
        if (trackingTouch)
            return false;
        trackingFingerId = -1;
        var touches = Input.touches;
        if (touches.Count > 0)
        {
            foreach (var touch in touches)
            {
                var screen = new Vector3(touch.position, 0f);
                if (touch.phase == TouchPhase.Began && InsideView(screen) && !IsHittingUIElement(screen))
                {
                    trackingFingerId = touch.fingerId;
                    return true;
                }
            }
            return false;
        }
        var mouse = new Vector3(Input.mousePosition, 0f);
        return Input.GetMouseButtonDown(0) && !IsHittingUIElement(mouse) && InsideView(mouse);
    }

    public bool GetIsButtonUp()
    {
        if (!trackingTouch)
            return false;
        if (Input.touches.Count == 0)
            return Input.GetMouseButtonUp(0);
        return GetTrackedTouch(out var touch) && touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    public Vector3 MousePosition() =>
        Input.touches.Count > 0 && GetTrackedTouch(out var touch) ? new Vector3(touch.position, 0f) : new Vector3(Input.mousePosition, 0f);

    public bool GetTrackedTouch(out Touch touch)
    {
        foreach (var t in Input.touches)
        {
            if (t.fingerId == trackingFingerId)
            {
                touch = t;
                return true;
            }
        }
        touch = default;
        return false;
    }

    public int GetTouchCount()
    {
        var count = 0;
        foreach (var t in Input.touches)
            if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled) && InsideView(new Vector3(t.position, 0f)))
                count++;
        return count;
    }

    /// <summary>True when the point is over an interface control that is not marked as game input.</summary>
    public static bool IsHittingUIElement(Vector3 screenPosition)
    {
        if (!InterfaceEvents.hasInterfaceCamera || !InterfaceEvents.Raycast(new Vector2(screenPosition.X, screenPosition.Y), out var hit) || hit.IsMissing())
            return false;
        return hit.GetComponent<InputControl>() is null;
    }

    /// <summary>Inside the camera's viewport, edges included; the whole screen when there is no camera at all.</summary>
    bool InsideView(Vector3 screen)
    {
        var camera = myCamera;
        var vp = camera is not null ? camera.ScreenToViewportPoint(screen) : new Vector3(screen.X / Screen.width, screen.Y / Screen.height, 0f);
        return vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f;
    }
}
