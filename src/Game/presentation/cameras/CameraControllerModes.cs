/*
 * Runs the camera controller's own modes (circling, easing to a point, following a node) and the
 * shake laid over them. RotateAround, MoveTo and TrackTransform only store fields; the node moves
 * later, in LateFrame, which picks one placement step per frame. An assigned behaviour comes
 * before circling, and circling before moving and following. The shake runs last, since it adds to
 * the position the chosen step has just written.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

public sealed partial class CameraController
{
    public void RotateAround(Vector3 rotatePoint, Vector3 lookPoint, float radius, float fromAngle, float toAngle, float duration)
    {
        cameraOffsetMode = CameraOffsetMode.NoOffset;
        rotateAround = rotatePoint;
        rotateLookPoint = lookPoint;
        rotateDistance = radius;
        startAngle = fromAngle;
        endAngle = toAngle;
        rotateDuration = duration;
        // Leaves shouldMove and trackedTransform as they are: LateFrame tests rotate first, so
        // they have no effect until MoveTo or TrackTransform clears it.
        rotate = true;
        rotateDirection = 1;
        rotateTime = 0f;
    }

    public void MoveTo(Vector3 destination, Vector3 lookAt, float moveSpeed, float side, CameraOffsetMode offsetMode)
    {
        cameraOffsetMode = offsetMode;
        tableSide = side;
        // Must run before the two lines below it, because this overload clears lookAtPointSet and
        // would otherwise drop the look point.
        MoveTo(destination, moveSpeed);
        lookAtPoint = lookAt;
        lookAtPointSet = true;
    }

    public void MoveTo(Vector3 destination, float moveSpeed)
    {
        lookAtPointSet = false;
        MoveTo(destination, moveSpeed, minDistanceBeforeMove);
        trackedTransform = null;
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

    public void TrackTransform(Node target, Vector3 weights, Vector3Range range)
    {
        trackedTransform = target;
        trackedTransformWeights = weights;
        tracketTransformRange = range;
        rotate = false;
    }

    public Vector3 CalculateDestinationPoint(Vector3 destination) => cameraOffsetMode switch
    {
        CameraOffsetMode.ServeOffset => destination + Side(activeSetting.offsetFromServe),
        CameraOffsetMode.NormalOffset => destination + Side(activeSetting.offsetFromPlayer),
        _ => destination,
    };

    public Vector3 CalculateLookAtPoint(Vector3 lookAt) =>
        cameraOffsetMode == CameraOffsetMode.NoOffset ? lookAt : lookAt + Side(activeSetting.lookAtOffset);

    /// <summary>
    /// Mirrors an offset along Z by court side: with tableSide -1, (0, 2, 3) becomes (0, 2, -3).
    /// </summary>
    Vector3 Side(Vector3 offset) => offset with { Z = offset.Z * tableSide };

    public void ShakeCamera()
    {
        shakeTime = 0f;
        displaceCalculateTime = 0f;
        isInShake = true;
    }

    /// <summary>Cameras follow after every player has moved: the behaviour or the own mode, then the shake on unscaled time.</summary>
    protected override void LateFrame()
    {
        var dt = Time.delta;
        if (behaviour is not null)
            behaviour.Update(dt);
        else if (rotate)
            StepCircle(dt);
        else
            StepMoveAndFollow(dt);
        StepShake();
    }

    void StepCircle(float dt)
    {
        // The floor under rotateDuration avoids dividing by zero. Reaching 1 or 0 turns the
        // direction round, so the camera swings to and fro between the two angles.
        rotateTime = Mathf.Clamp01(rotateTime + dt * rotateDirection / MathF.Max(rotateDuration, 1e-6f));
        if (rotateTime >= 1f)
            rotateDirection = -1;
        else if (rotateTime <= 0f)
            rotateDirection = 1;
        // Smoothstep slows the swing near both ends: rotateTime 0.25 gives 0.15625, and 0.5 gives
        // 0.5. The angles are in radians.
        var h = rotateTime * rotateTime * (3f - 2f * rotateTime);
        var angle = startAngle + (endAngle - startAngle) * h;
        node.position = rotateAround + new Vector3(rotateDistance * MathF.Cos(angle), 0f, rotateDistance * MathF.Sin(angle));
        node.rotation = Rotation.LookRotation(rotateLookPoint - node.position, up_);
    }

    void StepMoveAndFollow(float dt)
    {
        var n = node;
        if (shouldMove)
        {
            // Covers a share of the remaining way: speed 5 and dt 0.02 give a tenth. The clamp
            // stops a long frame from overshooting.
            n.position = Vector3.Lerp(n.position, CalculateDestinationPoint(endPos), Mathf.Clamp01(dt * speed));
            var target = lookAtPointSet ? Rotation.LookRotation(CalculateLookAtPoint(lookAtPoint) - n.position, up_) : defaultRotation;
            if (!trackedTransform.Exists())
                n.rotation = Quaternion.Lerp(n.rotation, target, Mathf.Clamp01(dt * rotationSpeed));
        }
        if (trackedTransform.Exists())
        {
            // Overwrites the eased position, so a tracked node wins over a pending move; the view
            // then aims at the point Vec.up.
            n.position = trackedTransform.position + trackedTransformDisplace;
            n.rotation = Rotation.LookRotation(Vec.up - n.position, up_);
        }
    }

    void StepShake()
    {
        if (!isInShake)
            return;
        var p = CameraSetups.instance.shakeParams;
        if (displaceCalculateTime <= 0f)
        {
            shakeDisplace = new Vector3(p.distanceRangex.Random(), p.distanceRangey.Random(), p.distanceRangez.Random());
            displaceCalculateTime = p.durationTillChange;
        }
        // Added on every frame of the shake, and before the duration check, so even a zero
        // duration displaces one frame.
        node.position += shakeDisplace;
        displaceCalculateTime -= Time.unscaledDelta;
        shakeTime += Time.unscaledDelta;
        if (shakeTime >= p.duration)
            isInShake = false;
    }
}
