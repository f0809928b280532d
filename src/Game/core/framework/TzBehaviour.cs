using Volleyball.Engine;
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Core;

/// <summary>Base of the match characters, the ball and several screens: caches the transform, node and animation controller.</summary>
public abstract class TzBehaviour : Component
{
    Node? cachedTransform_;
    Node? cachedNode_;
    Animator? cachedAnimator_;

    /// <summary>The component's transform (the node carries it).</summary>
    public Node cachedTransform => cachedTransform_ ??= transform;

    public Node cachedNode => cachedNode_ ??= node;

    /// <summary>The animation controller on the same node; looked up again while the node has none.</summary>
    public Animator? cachedAnimator => cachedAnimator_ ??= GetComponent<Animator>();

    /// <summary>Hook that animation events call with a task text; components that react declare their own handler.</summary>
    public void TzAnimationEvent(string task)
    {
    }
}
