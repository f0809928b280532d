/*
 * Reads presses, releases and positions for one human player from touch or mouse. A press binds
 * trackingFingerId to a finger that began inside this player's view, and later queries follow that
 * finger alone. The caller sets trackingTouch once a press is reported; until then GetIsButtonUp
 * returns false.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public partial class HumanPlayer
{
    /// <summary>A press inside this player's camera view, by the first new touch there or by mouse button 0.</summary>
    public bool GetIsButtonDown()
    {
        if (trackingTouch)
            return false;
        // Forgets the previous finger, so a mouse press is not tied to an old touch.
        trackingFingerId = -1;
        var touches = Input.touches;
        if (touches.Count > 0)
        {
            foreach (var touch in touches)
                if (touch.phase == TouchPhase.Began && InView(new Vector3(touch.position, 0f)))
                {
                    trackingFingerId = touch.fingerId;
                    return true;
                }
            // While fingers are down the mouse is not asked, so one press cannot count twice.
            return false;
        }
        return Input.GetMouseButtonDown(0) && InView(new Vector3(Input.mousePosition, 0f));
    }

    public bool GetIsButtonUp()
    {
        if (!trackingTouch)
            return false;
        if (Input.touches.Count == 0)
            return Input.GetMouseButtonUp(0);
        return GetTrackedTouch(out var touch) && touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    public bool GetTrackedTouch(out Touch touch)
    {
        foreach (var t in Input.touches)
            if (t.fingerId == trackingFingerId)
            {
                touch = t;
                return true;
            }
        touch = default;
        return false;
    }

    public Vector3 MousePosition() => GetTrackedTouch(out var touch) ? new Vector3(touch.position, 0f) : new Vector3(Input.mousePosition, 0f);

    bool InView(Vector3 screen)
    {
        // Without a camera the whole screen counts as this player's view.
        if (view is not { } cam)
            return true;
        var vp = cam.ScreenToViewportPoint(screen);
        return vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f;
    }
}
