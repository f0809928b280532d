/*
 * Drives a camera node in one of two ways, chosen each frame by the rotate flag. RotateAround
 * starts a sweep back and forth along an arc; a MoveTo call ends it and eases the node toward
 * endPos instead. The two Calculate methods add the active setting's offsets when the offset mode
 * asks for them. Nothing here clears shouldMove, so the easing goes on and a later change of look
 * point, mode or side shows on the next frame.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Legacy;

/// <summary>A table-tennis match camera: circles a point, or eases toward a place while turning toward a look point, with authored offsets per table side.</summary>
public sealed class TableCamera : Component
{
    /// <summary>Which authored offset a move adds to its destination.</summary>
    public enum CameraOffsetMode
    {
        NoOffset = 0,
        ServeOffset = 1,
        NormalOffset = 2,
    }

    /// <summary>Offsets of one camera set: from the player in a rally, from the server, and of the look point; z is mirrored by the table side.</summary>
    public sealed class CameraSettings
    {
        public Vector3 offsetFromPlayer;
        public Vector3 offsetFromServe;
        public Vector3 lookAtOffset;
        public Vector3 up = Vector3.UnitY;

        public Vector3 GetOffset(bool isServe) => isServe ? offsetFromServe : offsetFromPlayer;
    }

    public Camera? camera;
    public Vector3 endPos;
    public bool shouldMove;
    public float speed;
    public float rotationSpeed;
    public readonly List<CameraSettings> settings = new();
    public Vector3 lookAtPoint;
    public bool lookAtPointSet;
    public Quaternion defaultRotation = Rotation.Euler(20f, 0f, 0f);
    public float minDistanceBeforeMove = 0.01f;
    public Vector3 up = Vector3.UnitY;
    public Vector3 rotateAround, rotateLookPoint;
    /// <summary>
    /// The angles are radians, as they go straight into MathF.Cos and MathF.Sin; the duration is
    /// the seconds of one sweep from end to end.
    /// </summary>
    public float startAngle, endAngle, rotateDuration, rotateDistance;
    public bool rotate;
    public int rotateDirection = 1;
    public float rotateTime;
    public CameraOffsetMode cameraOffsetMode;
    public int selectedCameraSetting;

    public Vector3 idlePosition { get; private set; }
    public float tableSide { get; set; } = -1f;

    /// <summary>
    /// Wraps the index both ways, since % keeps a negative sign: with 3 settings, -1 gives (-1 + 3)
    /// % 3 = 2. An empty list gives null, which the Calculate methods treat as no offset.
    /// </summary>
    public CameraSettings? activeSetting => settings.Count == 0 ? null : settings[((selectedCameraSetting % settings.Count) + settings.Count) % settings.Count];

    protected override void Created()
    {
        camera ??= node.GetComponent<Camera>();
        idlePosition = node.position;
    }

    public void RotateAround(Vector3 rotatePoint, Vector3 lookPoint, float radius, float fromAngle, float toAngle, float duration)
    {
        // The mode outlives the sweep: the shorter MoveTo overloads leave it alone, so one called
        // next goes to its bare destination.
        cameraOffsetMode = CameraOffsetMode.NoOffset;
        rotateAround = rotatePoint;
        rotateLookPoint = lookPoint;
        rotateDistance = radius;
        startAngle = fromAngle;
        endAngle = toAngle;
        rotateDuration = duration;
        rotate = true;
        rotateDirection = 1;
        rotateTime = 0f;
    }

    public void MoveTo(Vector3 destination, Vector3 lookAt, float moveSpeed, float side, CameraOffsetMode offsetMode)
    {
        cameraOffsetMode = offsetMode;
        tableSide = side;
        // This overload clears lookAtPointSet, so the look point must be set after it.
        MoveTo(destination, moveSpeed);
        lookAtPoint = lookAt;
        lookAtPointSet = true;
    }

    public void MoveTo(Vector3 destination, float moveSpeed)
    {
        lookAtPointSet = false;
        MoveTo(destination, moveSpeed, minDistanceBeforeMove);
    }

    public void MoveTo(Vector3 destination, float moveSpeed, float minDistance)
    {
        rotate = false;
        speed = moveSpeed;
        rotationSpeed = moveSpeed;
        endPos = destination;
        shouldMove = true;
    }

    public void SetLookAtPoint(Vector3 lookAt, float moveSpeed, float side, CameraOffsetMode offsetMode)
    {
        cameraOffsetMode = offsetMode;
        tableSide = side;
        lookAtPoint = lookAt;
    }

    /// <summary>Jumps to where the current move is heading (a camera that should not glide in from its start).</summary>
    public void Snap()
    {
        if (rotate || !shouldMove)
            return;
        // The position comes first because the look direction is measured from it. With no look
        // point, the rotation is left for Frame to ease toward defaultRotation.
        node.position = CalculateDestinationPoint(endPos);
        if (lookAtPointSet)
            node.rotation = Rotation.LookRotation(CalculateLookAtPoint(lookAtPoint) - node.position, up);
    }

    public Vector3 CalculateDestinationPoint(Vector3 destination)
    {
        if (cameraOffsetMode == CameraOffsetMode.NoOffset || activeSetting is not { } s)
            return destination;
        var offset = s.GetOffset(cameraOffsetMode == CameraOffsetMode.ServeOffset);
        // The side affects only z: offset (0, 2, 3) with tableSide -1 adds (0, 2, -3).
        return destination + offset with { Z = offset.Z * tableSide };
    }

    public Vector3 CalculateLookAtPoint(Vector3 lookAt)
    {
        if (cameraOffsetMode == CameraOffsetMode.NoOffset || activeSetting is not { } s)
            return lookAt;
        return lookAt + s.lookAtOffset with { Z = s.lookAtOffset.Z * tableSide };
    }

    protected override void Frame()
    {
        var dt = Time.delta;
        if (rotate)
        {
            // Progress runs from 0 to 1 and back, turning at each end, until a move ends the
            // sweep.
            rotateTime = Math.Clamp(rotateTime + dt * rotateDirection / rotateDuration, 0f, 1f);
            if (rotateTime >= 1f)
                rotateDirection = -1;
            else if (rotateTime <= 0f)
                rotateDirection = 1;
            // Smoothstep slows the sweep near both ends: progress 0.25 gives 0.0625 * 2.5 = 0.156,
            // so an arc from 0 to 2 stands at about 0.31.
            var h = rotateTime * rotateTime * (3f - 2f * rotateTime);
            var angle = startAngle + (endAngle - startAngle) * h;
            node.position = rotateAround + new Vector3(rotateDistance * MathF.Cos(angle), 0f, rotateDistance * MathF.Sin(angle));
            node.rotation = Rotation.LookRotation(rotateLookPoint - node.position, up);
            return;
        }
        if (!shouldMove)
            return;
        // Each frame covers a share of the distance left, so the move slows as it nears: speed 3
        // at dt 0.02 closes 6%. The clamp keeps a long frame from overshooting.
        node.position = Vector3.Lerp(node.position, CalculateDestinationPoint(endPos), Math.Clamp(dt * speed, 0f, 1f));
        var target = lookAtPointSet ? Rotation.LookRotation(CalculateLookAtPoint(lookAtPoint) - node.position, up) : defaultRotation;
        node.rotation = Quaternion.Lerp(node.rotation, target, Math.Clamp(dt * rotationSpeed, 0f, 1f));
    }
}
