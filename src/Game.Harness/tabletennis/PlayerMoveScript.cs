/*
 * Turns key presses into swing triggers and a floor click into a straight walk at a fixed speed.
 * Created finds the animator, the camera and the starting target; each Frame then fires at most
 * one swing and runs Walk. A click in Walk stores the start, target and duration of a walk, and
 * the frames that follow interpolate between them until the time is used up. The Left and Right
 * animator flags stay set for as long as the walk lasts.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Harness;

/// <summary>Drives a character by hand to try its clips: Space and A play the swings, a click on the floor walks it there.</summary>
public sealed class PlayerMoveScript : Component
{
    public const string LeftParamName = "Left", LeftJumpParamName = "LeftJump", RightParamName = "Right", RightJumpParamName = "RightJump";
    public const string BackhandParamName = "Backhand", ForehandParamName = "Forehand";

    /// <summary>
    /// String hashes differ from one process to the next in .NET, so these values may be compared
    /// within a run but not saved.
    /// </summary>
    public static readonly int LeftState = Hash("Left"), RightState = Hash("Right"), LeftJumpState = Hash("LeftJump"), RightJumpState = Hash("RightJump"), BackhandState = Hash("Backhand");

    public Animator? myAnimator;
    public Node? myTransform;
    public float speed = 10f;
    public System.Numerics.Plane floorPlane = new(Vector3.UnitY, 0f);
    public Camera? mainCamera;
    public Vector3 desiredPosition, startPosition;
    public bool move;
    public float moveTime, moveDuration;
    public Vector3 matchTargetPos;

    static int Hash(string name) => StringComparer.Ordinal.GetHashCode(name);

    protected override void Created()
    {
        myAnimator = node.GetComponentInChildren<Animator>(true);
        myTransform = node;
        mainCamera = Camera.main;
        desiredPosition = node.position;
    }

    protected override void Frame()
    {
        // Space wins when both keys go down in the same frame.
        if (Input.GetKeyDown(Key.Space))
            myAnimator?.SetTrigger(BackhandParamName);
        else if (Input.GetKeyDown(Key.A))
            myAnimator?.SetTrigger(ForehandParamName);
        Walk();
    }

    void Walk()
    {
        if (Input.GetMouseButtonDown(0) && mainCamera is not null)
        {
            var ray = mainCamera.ScreenPointToRay(new Vector3(Input.mousePosition, 0f));
            if (ray.IntersectPlane(floorPlane.Normal, Vector3.Zero, out var d))
            {
                var hit = ray.GetPoint(d);
                desiredPosition = new Vector3(hit.X, node.position.Y, hit.Z);
                // The side step follows the way the character goes.
                var right = Vector3.Dot(desiredPosition - node.position, node.right) > 0f;
                // Both flags are written on each click, so a click during a walk can swap sides. A
                // target straight ahead gives a dot product of 0 and counts as left.
                myAnimator?.SetBool(RightParamName, right);
                myAnimator?.SetBool(LeftParamName, !right);
                move = true;
                // A click during a walk starts a new one from wherever the node stands now, with
                // its own duration.
                startPosition = node.position;
                moveTime = 0f;
                moveDuration = Vector3.Distance(startPosition, desiredPosition) / speed;
            }
        }
        desiredPosition = desiredPosition with { Y = node.position.Y };
        if (move)
        {
            moveTime += Time.delta;
            // Five units at speed 10 take 0.5 s, so after 0.1 s f is 0.2. A click on the node's
            // own spot gives duration 0, and f becomes 1 at once instead of dividing by zero.
            var f = moveDuration > 0f ? Math.Clamp(moveTime / moveDuration, 0f, 1f) : 1f;
            node.position = Vector3.Lerp(startPosition, desiredPosition, f);
            if (f >= 1f)
                move = false;
        }
        else
        {
            // Reached from the frame after arrival, since the arriving frame only clears move.
            myAnimator?.SetBool(LeftParamName, false);
            myAnimator?.SetBool(RightParamName, false);
        }
    }

    /// <summary>The jump variant: a click on the floor starts a jump toward it.</summary>
    public void JumpTo(Vector3 point)
    {
        Log.Info($"Pos on floor {point} myPosition {node.position}");
        myAnimator?.SetTrigger(Vector3.Dot(point, node.right) > node.position.X ? RightJumpParamName : LeftJumpParamName);
        matchTargetPos = point;
    }
}
