namespace Volleyball.Game.UI;

/// <summary>A marker component for nodes that hold a sequence of animation elements; it does nothing itself.</summary>
public sealed class UIAnimationSequence : Volleyball.Engine.Component
{
}
