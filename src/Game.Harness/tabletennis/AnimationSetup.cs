using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Harness;

/// <summary>Plays one swing of a character and keeps, every frame, where its strike box is from the character and how far the state has run: how the paddle offsets are measured.</summary>
public sealed class AnimationSetup : Component
{
    /// <summary>Offsets measured on the first character (no reader).</summary>
    public static readonly Vector3 backhand = new(-1.969088f, 6.295623f, 3.317307f), forehand = new(-4.063288f, 5.912395f, 1.382378f);

    public Animator? myAnimator;
    public Node? myTransform;
    public Vector3 strikeBoxDisplace;
    public float animationTime;
    public Node? strikeBox;
    public string trigger = "";

    protected override void Created()
    {
        myAnimator = node.GetComponentInChildren<Animator>(true);
        myTransform = node;
    }

    protected override void Started()
    {
        myAnimator?.SetTrigger(trigger);
        // A developer stops here to look at the first pose.
        Log.Info($"Animation setup playing {trigger}");
    }

    protected override void Frame()
    {
        if (strikeBox is not null)
            strikeBoxDisplace = strikeBox.position - node.position;
        animationTime = myAnimator?.GetCurrentState().normalizedTime ?? 0f;
    }
}
