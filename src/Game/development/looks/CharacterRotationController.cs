/*
 * Orbits a target node and the preview camera around a point in front of the character.
 * SetRotationEnabled records the target's pose as the start of the orbit, so the caller must place
 * the node before the call, as CharacterView.ShowBodyPart does. Frame turns drags into a velocity,
 * Orbit adds it to the total angles and rebuilds both poses from the start pose, and Frame then
 * eases the camera towards the target. CharacterView leaves the camera alone while this component
 * is enabled.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>Drags the preview camera round the character within limits; released, the orbit coasts and slows.</summary>
public sealed class CharacterRotationController : Component
{
    /// <summary>The orbit's limits and how far it swings out when looking up from below.</summary>
    public sealed class RotationControllerSettings
    {
        public bool useHorizontalLimits;
        /// <summary>
        /// Turning the horizontal limits on needs a range as well, since this one pins the yaw to
        /// 0.
        /// </summary>
        public FloatRange horizontalAngleLimits = new(0f, 0f);
        public bool useVerticalLimits = true;
        public FloatRange verticalAngleLimits = new(-30f, 30f);
        /// <summary>
        /// The extra distance runs from 0.2 at a pitch of -30 degrees to 0 at level; at -15 it is
        /// 0.1.
        /// </summary>
        public FloatRange extension = new(0.2f, 0f);
        public FloatRange extensionAngleRange = new(-30f, 0f);
    }

    /// <summary>Degrees of yaw for a drag across the whole screen, and of pitch for a drag up it.</summary>
    const float yawPerScreen = 360f, pitchPerScreen = 90f;

    /// <summary>Below this speed (degrees a frame) the orbit rests.</summary>
    const float restSpeed = 0.2f;

    static CharacterRotationController? instance_;

    public Node? playerModel;
    public Camera? displayCamera;
    public float cameraMoveSpeed = 1f, cameraRotationSpeed = 1f;
    public bool enableRotation;
    /// <summary>
    /// rot holds the total yaw (X) and pitch (Y) in degrees since the start pose; rotVelocity holds
    /// the step for one frame.
    /// </summary>
    public Vector3 rot, rotVelocity;
    public bool rotStarted;
    public Vector3 inPoint, curPoint, point;
    public float friction = 1.5f;
    public Node? rotationTransform;
    public Vector3 lookAtPoint, startPosition;
    public Quaternion startRotation = Quaternion.Identity;
    public RotationControllerSettings settings = new();

    static CharacterRotationController() => World.RegisterReset(static () => instance_ = null);

    public static CharacterRotationController? instance => instance_;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        // Clears the reference only if it is still this one, so a newer controller stays
        // registered.
        if (instance_ == this)
            instance_ = null;
    }

    // Nothing to prepare: the orbit starts when SetRotationEnabled turns it on.
    public void Init()
    {
    }

    public void SetRotationEnabled(Camera? camera, Node? transformToRotate, RotationControllerSettings? newSettings, bool isEnabled)
    {
        if (newSettings is not null)
            settings = newSettings;
        Log.Info("Set Rotation Enabled");
        displayCamera = camera;
        rotationTransform = transformToRotate;
        if (transformToRotate is not null)
        {
            startPosition = transformToRotate.position;
            startRotation = transformToRotate.rotation;
            var model = playerModel?.position ?? startPosition;
            var h = Vector3Ex.OnGround(model - startPosition, 0f);
            var forward = Vector3.Normalize(transformToRotate.forward);
            var along = h.LengthSquared() > 0f ? Vector3.Dot(forward, Vector3.Normalize(h)) : 0f;
            // Follows the view direction until it has covered the ground distance to the model,
            // which puts the pivot at the model's depth but at the height the camera looks at.
            // With the model 4 units away and along at 0.8, the pivot lies 5 units ahead. Without
            // a usable direction to the model it is 1 unit ahead.
            lookAtPoint = MathF.Abs(along) > 1e-4f ? startPosition + forward * (h.Length() / along) : startPosition + forward;
        }
        // Turning rotation off puts the camera on the target pose at once instead of easing it
        // there.
        if (!isEnabled && rotationTransform is not null && displayCamera is not null)
            displayCamera.node.SetPositionAndRotation(rotationTransform.position, rotationTransform.rotation);
        // The angles count from the start pose, so old ones would make the first drag jump.
        rot = rotVelocity = Vector3.Zero;
        enableRotation = isEnabled;
        rotStarted = false;
    }

    protected override void Frame()
    {
        var pointer = new Vector3(Input.mousePosition, 0f);
        if (InputControl.buttonDown)
        {
            if (enableRotation && displayCamera is not null)
            {
                point = displayCamera.ScreenToViewportPoint(pointer);
                rotStarted = point.X is >= 0f and <= 1f && point.Y is >= 0f and <= 1f && point.Z is >= 0f and <= 1f;
                inPoint = pointer;
            }
            else
                rotStarted = false;
        }
        if (!enableRotation)
            rotStarted = false;
        else if (rotStarted)
        {
            curPoint = pointer;
            // Measured from inPoint, which moves on only in Orbit, so a slow drag adds up instead
            // of being lost: on a screen 2400 wide one pixel gives 0.15 degrees and rests, the
            // second makes it 0.3 and turns.
            rotVelocity.X = (curPoint.X - inPoint.X) * yawPerScreen / Math.Max(1, Screen.width);
            rotVelocity.Y = (curPoint.Y - inPoint.Y) * pitchPerScreen / Math.Max(1, Screen.height);
        }
        if (!InputControl.mouseButton && enableRotation)
        {
            // A velocity of 0.9 coasts on with steps of 0.6, 0.4 and 0.27, then rests at 0.18.
            rotVelocity /= friction;
            rotStarted = false;
        }
        if (MathF.Abs(rotVelocity.X) > restSpeed || MathF.Abs(rotVelocity.Y) > restSpeed)
            Orbit();
        if (displayCamera is not null && rotationTransform is not null)
        {
            var cam = displayCamera.node;
            // The share is capped at 1 so that a long frame can't carry the camera past its
            // target. Unscaled time keeps the easing independent of the game's time scale.
            cam.position = Vector3.Lerp(cam.position, rotationTransform.position, Math.Min(1f, cameraMoveSpeed * Time.unscaledDelta));
            cam.rotation = Quaternion.Slerp(cam.rotation, rotationTransform.rotation, Math.Min(1f, cameraRotationSpeed * Time.unscaledDelta));
        }
    }

    void Orbit()
    {
        rot += rotVelocity;
        if (settings.useVerticalLimits)
            rot.Y = settings.verticalAngleLimits.Clamp(rot.Y);
        if (settings.useHorizontalLimits)
            rot.X = settings.horizontalAngleLimits.Clamp(rot.X);
        inPoint = curPoint;
        var extension = settings.extension.Lerp(settings.extensionAngleRange.InverseLerp(rot.Y));
        var g = Vector3Ex.OnGround(lookAtPoint - startPosition, 0f);
        var side = Vector3.Cross(g, Vector3.UnitY);
        // Pitch turns about the horizontal axis across the starting view. A view straight down has
        // no such axis, and normalizing a zero vector would give NaN, so it gets no pitch.
        var pitch = side.LengthSquared() > 0f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), rot.Y * Mathf.Deg2Rad) : Quaternion.Identity;
        // Pitch applies first and yaw second, so the yaw stays about the world's vertical and the
        // horizon doesn't tilt.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rot.X * Mathf.Deg2Rad) * pitch;
        // The camera gets the same pose as the target, so a drag shows at once and the easing has
        // no gap left to close.
        if (displayCamera is not null)
            RotateAround(displayCamera.node, startPosition, startRotation, lookAtPoint, q, extension);
        if (rotationTransform is not null)
            RotateAround(rotationTransform, startPosition, startRotation, lookAtPoint, q, extension);
    }

    /// <summary>
    /// Works from the start pose, not the node's current one, so repeated calls with the same
    /// angles give the same result and errors don't build up. The extension lengthens the arm: 4
    /// units with 0.2 become 4.2.
    /// </summary>
    public static void RotateAround(Node t1, Vector3 startPosition, Quaternion startRotation, Vector3 aroundPoint, Quaternion rotation, float extension)
    {
        var offset = startPosition - aroundPoint;
        if (offset.LengthSquared() > 0f)
            offset += Vector3.Normalize(offset) * extension;
        t1.position = aroundPoint + Vector3.Transform(offset, rotation);
        t1.rotation = rotation * startRotation;
    }
}
