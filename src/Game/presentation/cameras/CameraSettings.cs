using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>An authored entry of a camera's own move-to mode: offsets from the player and the serve, the look offset and the up vector.</summary>
public sealed class CameraSettings
{
    /// <summary>The entry used when a camera has none authored.</summary>
    public static readonly CameraSettings none = new();

    public Vector3 offsetFromPlayer;
    public Vector3 offsetFromServe;
    public Vector3 lookAtOffset;
    public Vector3 up = Vec.up;

    public Vector3 GetOffset(bool isServe) => isServe ? offsetFromServe : offsetFromPlayer;
}
