/*
 * Turns a horizontal drag into a spin of the model about the vertical axis. A press inside the
 * view of the camera on this same node starts the drag, each held frame turns the model by the
 * pointer's movement, and the last step then coasts down. CharacterView.CanRotateCharacter
 * switches this component off whichever value it gets.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>Spins the model by a drag across the camera's view; released, it slows by the friction each frame.</summary>
public sealed class CharacterDesighController : Component
{
    public Node? player;
    public float rot;
    public bool rotStarted;
    public float inX, curX;
    public System.Numerics.Vector3 point;
    public float friction = 1.5f;

    /// <summary>Authored with the spin; the spin reads none of them.</summary>
    public Renderer? displayedObject;
    public int margin = 20;
    public float addScale = 1f, finX, speed = 0.1f;

    protected override void Started() => rot = 0f;

    protected override void Enabled() => rotStarted = false;

    protected override void Disabled() => rotStarted = false;

    protected override void Frame()
    {
        if (InputControl.buttonDown && GetComponent<Camera>() is { } cam)
        {
            point = cam.ScreenToViewportPoint(new System.Numerics.Vector3(Input.mousePosition, 0f));
            rotStarted = point.X is >= 0f and <= 1f && point.Y is >= 0f and <= 1f && point.Z is >= 0f and <= 1f;
            inX = Input.mousePosition.X;
            // A new press stops a spin that is still coasting, even when it lands outside the
            // view.
            rot = 0f;
        }
        if (rotStarted)
        {
            curX = Input.mousePosition.X;
            // Degrees for this frame alone, as inX moves along with the pointer: 27 pixels on a
            // screen 1080 wide give 9.
            rot = (curX - inX) * 360f / Math.Max(1, Screen.width);
            inX = curX;
            Spin();
        }
        if (!InputControl.mouseButton)
        {
            Spin();
            rotStarted = false;
            // With friction 1.5 a step of 9 degrees is followed by 6, then 4.
            rot /= friction;
        }
    }

    void Spin()
    {
        if (player is not null)
            player.rotation = Rotation.AngleAxis(rot, -System.Numerics.Vector3.UnitY) * player.rotation;
    }
}
