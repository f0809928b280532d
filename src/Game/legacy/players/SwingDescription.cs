using System.Numerics;

namespace Volleyball.Game.Legacy;

/// <summary>One swing: where the paddle meets the ball from the character's root, its trigger and its timing.</summary>
public struct SwingDescription
{
    public Vector3 displace;
    public string paramName;

    /// <summary>Seconds from the trigger to the contact.</summary>
    public float delayTillHit;

    /// <summary>Seconds from the start of the swing until a swipe may complete it.</summary>
    public float timeToPrepare;

    public SwingDescription(Vector3 displace, string paramName, float delayTillHit, float timeToPrepare)
    {
        this.displace = displace;
        this.paramName = paramName;
        this.delayTillHit = delayTillHit;
        this.timeToPrepare = timeToPrepare;
    }
}
