using System.Numerics;

namespace Volleyball.Engine.Animation;

/// <summary>A bone's local rotation at a time of its clip, in seconds.</summary>
public readonly record struct RotationKey(float time, Quaternion value);

/// <summary>A bone's local position at a time of its clip, in seconds.</summary>
public readonly record struct PositionKey(float time, Vector3 value);
