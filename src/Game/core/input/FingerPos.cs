using System.Numerics;

namespace Volleyball.Game.Core;

/// <summary>One sample of a swipe: the owner's point, the screen point, the frame time and the owner's time stamp.</summary>
public struct FingerPos
{
    /// <summary>The owner's sample point: a court point in world units, or the screen point itself.</summary>
    public Vector3 pos;

    /// <summary>Pixels from the bottom-left corner, z = 0.</summary>
    public Vector3 screenPos;

    public float deltaTime;

    /// <summary>Seconds, on the owner's clock.</summary>
    public float realTime;

    public FingerPos(Vector3 pos, Vector3 screenPos, float deltaTime, float realTime)
    {
        this.pos = pos;
        this.screenPos = screenPos;
        this.deltaTime = deltaTime;
        this.realTime = realTime;
    }
}
