namespace Volleyball.Engine.Animation;

/// <summary>How a condition compares its parameter: set/true, unset/false, or against a threshold.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f);
