/*
 * Holds a box by two corners; Clamp limits each axis separately, while Lerp follows the straight
 * diagonal from min to max and stops at both ends.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>An authored box of positions.</summary>
public sealed class Vector3Range
{
    public Vector3 min;
    public Vector3 max;

    public Vector3 Clamp(Vector3 position) => new(Limit(position.X, min.X, max.X), Limit(position.Y, min.Y, max.Y), Limit(position.Z, min.Z, max.Z));

    public Vector3 Lerp(float t) => min + (max - min) * Mathf.Clamp01(t);

    static float Limit(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
