using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Core;

/// <summary>Vector helpers for the court: mirroring to the other half, horizontal distances, curves and handedness.</summary>
public static class Vector3Ex
{
    /// <summary>The same point seen from the other side of the court (a half turn about the vertical axis).</summary>
    public static Vector3 Mirror(Vector3 vector) => new(-vector.X, vector.Y, -vector.Z);

    public static Vector3 OnGround(Vector3 vector, float y) => new(vector.X, y, vector.Z);

    public static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static float HorizontalDurationTo(Vector3 vector, Vector3 destination, float speed) =>
        speed == 0f ? 0f : HorizontalDistance(vector, destination) / speed;

    /// <summary>The uniform Catmull-Rom curve from <paramref name="p2"/> (t = 0) to <paramref name="p3"/> (t = 1).</summary>
    public static Vector3 CatmullRomLerp(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t)
    {
        var u = Mathf.Clamp01(t);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * u2 - u3 - u) * p1 + (3f * u3 - 5f * u2 + 2f) * p2 + (u + 4f * u2 - 3f * u3) * p3 + (u3 - u2) * p4);
    }

    public static Vector3 LerpSeparate(Vector3 from, Vector3 to, Vector3 time) => new(
        from.X + (to.X - from.X) * Mathf.Clamp01(time.X),
        from.Y + (to.Y - from.Y) * Mathf.Clamp01(time.Y),
        from.Z + (to.Z - from.Z) * Mathf.Clamp01(time.Z));

    public static Vector3 LerpNotClamped(Vector3 from, Vector3 to, float tNotClamped) => from + (to - from) * tNotClamped;

    /// <summary>The interface position over a world point seen by the main camera; the interface is laid out in screen pixels.</summary>
    public static Vector3 MainCameraWorldToUICameraWorld(Vector3 mainCameraPosition, Vector3 uiTransformPos)
    {
        var camera = Camera.main;
        if (camera is null)
            return uiTransformPos;
        var screen = camera.WorldToScreenPoint(mainCameraPosition);
        return new Vector3(screen.X, screen.Y, uiTransformPos.Z);
    }

    public static Vector3 LeftHandCross(Vector3 a, Vector3 b)
    {
        var c = Vector3.Cross(a, b);
        return new Vector3(c.X, c.Y, -c.Z);
    }

    public static Vector3 GetReverseHandedVector(Vector3 vector) => new(vector.X, vector.Y, -vector.Z);
}
