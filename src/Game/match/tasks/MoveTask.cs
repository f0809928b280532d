/*
 * Carries the player from a start pose to an end pose at height zero over a set duration. MoveTo
 * or MoveFromTo lays the plan, and Start may lay it again from the pose the player has by then.
 * Each Update advances the clock, sets position and heading and feeds the animation speeds, until
 * the time is up and EndReached snaps the player to the end pose.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Walks the player in a straight line to a point, turning to the walking heading and then to the end heading.</summary>
public sealed class MoveTask : PlayerTask
{
    /// <summary>A walk this close (squared metres) keeps the start heading.</summary>
    const float samePlaceSquared = 0.01f;

    /// <summary>The walk cycle plays at least this speed while the player is not turning.</summary>
    const float minimumWalkAnimationSpeed = 5f;

    public Quaternion transitionRot = Quaternion.Identity;

    /// <summary>Turning speed in degrees per second.</summary>
    public float rotationSpeed = 720f;

    public float preTransitionRotDuration;
    public float postTransitionRotDuration;
    /// <summary>
    /// One-shot request from MoveTo: Start clears it after planning again, since earlier tasks in
    /// the queue may have moved the player meanwhile.
    /// </summary>
    public bool useTransformWhenStarting;

    public Vector3 startPos { get; private set; }
    public Vector3 endPos { get; private set; }
    public Quaternion startRot { get; private set; } = Quaternion.Identity;
    public Quaternion endRot { get; private set; } = Quaternion.Identity;
    public float desiredDuration { get; private set; }

    public void MoveTo(Vector3 end, Quaternion rotation, float duration, bool readPoseWhenStarting)
    {
        useTransformWhenStarting = readPoseWhenStarting;
        MoveFromTo(transform.position, transform.rotation, end, rotation, duration);
    }

    public void MoveFromTo(Vector3 start, Quaternion startRotation, Vector3 end, Quaternion endRotation, float duration)
    {
        // An end with a NaN part falls back to the start, so the player stays in place and only
        // turns to the end heading.
        if (float.IsNaN(end.X) || float.IsNaN(end.Y) || float.IsNaN(end.Z))
            end = start;
        startPos = start.WithY(0f);
        endPos = end.WithY(0f);
        startRot = startRotation;
        endRot = endRotation;
        // A NaN duration becomes zero, which makes the first Update with a running clock jump
        // straight to the end pose.
        desiredDuration = float.IsNaN(duration) ? 0f : duration;
        var d = end - start;
        transitionRot = d.LengthSquared() < samePlaceSquared ? startRotation : Rotation.LookRotation(d);
        // Degrees over degrees per second give seconds: a 90 degree turn at 720 takes 0.125 s.
        preTransitionRotDuration = MathF.Abs(Rotation.Angle(startRot, transitionRot)) / rotationSpeed;
        postTransitionRotDuration = MathF.Abs(Rotation.Angle(transitionRot, endRot)) / rotationSpeed;
    }

    public override void Start(PlayerTask? taskBefore)
    {
        base.Start(taskBefore);
        if (useTransformWhenStarting)
        {
            MoveFromTo(transform.position, transform.rotation, endPos, endRot, desiredDuration);
            useTransformWhenStarting = false;
        }
    }

    public override void Update()
    {
        var dt = Time.delta;
        if (!isActive || dt == 0f)
            return;
        time += dt;
        // Tested before the interpolation, so a zero duration ends here and is never divided by.
        if (desiredDuration <= time)
        {
            isActive = false;
            EndReached();
            return;
        }
        var previous = transform.position;
        var p = Vector3.Lerp(startPos, endPos, Mathf.Clamp01(time / desiredDuration));
        if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z))
        {
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"startPos {startPos} endPos {endPos} duration {desiredDuration}"));
            EndReached();
            return;
        }
        transform.position = p;
        var turning = true;
        // The opening turn wins where a short walk makes both turns overlap. With a duration of 1
        // s and a closing turn of 0.125 s, the closing turn starts after 0.875 s and is half done
        // at 0.9375 s.
        if (time < preTransitionRotDuration)
            transform.rotation = Quaternion.Normalize(Quaternion.Lerp(startRot, transitionRot, Mathf.Clamp01(time / preTransitionRotDuration)));
        else if (time > desiredDuration - postTransitionRotDuration)
            transform.rotation = Quaternion.Normalize(Quaternion.Lerp(transitionRot, endRot, Mathf.Clamp01((time - desiredDuration + postTransitionRotDuration) / postTransitionRotDuration)));
        else
        {
            transform.rotation = transitionRot;
            turning = false;
        }
        // Measured from the distance really covered this frame; the early return above keeps dt
        // from being zero.
        var speed = Vector3.Distance(p, previous) / dt;
        if (!turning)
            speed = MathF.Max(speed, minimumWalkAnimationSpeed);
        SetSpeeds(speed, 0f);
    }

    public void EndReached()
    {
        transform.position = endPos;
        transform.rotation = endRot;
        SetSpeeds(0f, 0f);
    }

    public void SetSpeeds(float speed, float angularSpeed)
    {
        player.SetAnimFloat(VPlayer.speedParameter, speed);
        player.SetAnimFloat(VPlayer.angularSpeedParameter, angularSpeed);
    }
}
