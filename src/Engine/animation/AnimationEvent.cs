namespace Volleyball.Engine.Animation;

/// <summary>A call a clip makes when its playhead passes <paramref name="time"/> seconds: a method by name with one text argument.</summary>
public readonly record struct AnimationEvent(float time, string function, string parameter = "");
