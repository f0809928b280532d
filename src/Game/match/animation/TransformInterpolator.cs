/*
 * Moves a node by elapsed time: MoveTo records the start, end and duration, and Update, which the
 * owner has to call each frame, advances the clock and places the node between them. The
 * completion event is raised on arrival, on a zero-duration jump and on StopMoving, so it does not
 * prove that the target was reached.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>Slides a node in a straight line to a target over a duration, optionally eased.</summary>
public sealed class TransformInterpolator
{
    /// <summary>Signature of the move-complete event.</summary>
    public delegate void InterpolatorEvent(TransformInterpolator interpolator);

    public bool useHermite = true;
    public event InterpolatorEvent? onMoveComplete;

    public TransformInterpolator(Node transform) => this.transform = transform;

    public Vector3 startPos { get; private set; }
    public Vector3 endPos { get; private set; }
    public bool moving { get; private set; }
    public float time { get; private set; }
    public float duration { get; private set; }
    public Node transform { get; }
    public int tag { get; private set; }
    public float currentSpeed { get; private set; }

    /// <summary>
    /// Zero speed gives 0, which MoveTo treats as an immediate jump; a distance of 6 at speed 3
    /// gives 2 seconds.
    /// </summary>
    public float DurationTo(Vector3 to, float speed) => speed == 0f ? 0f : Vector3.Distance(transform.position, to) / speed;

    public void MoveTo(Vector3 to, float moveDuration, int moveTag = 0, bool eased = true)
    {
        useHermite = eased;
        tag = moveTag;
        if (moveDuration == 0f)
        {
            // A jump leaves startPos, endPos, duration and time as the previous move set them.
            transform.position = to;
            currentSpeed = 0f;
            moving = false;
            onMoveComplete?.Invoke(this);
            return;
        }
        startPos = transform.position;
        endPos = to;
        duration = moveDuration;
        time = 0f;
        currentSpeed = Vector3.Distance(startPos, endPos) / moveDuration;
        moving = true;
    }

    public void StopMoving()
    {
        moving = false;
        onMoveComplete?.Invoke(this);
    }

    public void Update()
    {
        if (!moving)
            return;
        var dt = Time.delta;
        time += dt;
        var t = time / duration;
        // The last frame usually overshoots the duration, so the eased share is capped here and
        // the linear one by Clamp01 below.
        var e = useHermite ? MathEx.Hermite(MathF.Min(t, 1f)) : t;
        var previous = transform.position;
        var next = Vector3.Lerp(startPos, endPos, Mathf.Clamp01(e));
        transform.position = next;
        currentSpeed = dt > 0f ? Vector3.Distance(next, previous) / dt : 0f;
        if (t >= 1f)
        {
            // Cleared before the event so that a handler may call MoveTo to chain another move.
            moving = false;
            onMoveComplete?.Invoke(this);
        }
    }
}
