namespace Volleyball.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named value the game sets and transitions read; triggers stay set until a transition uses them.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f);
