using System.Numerics;

namespace Volleyball.Game.Legacy;

/// <summary>One table-tennis shot: where it lands, how long it flies, how high over the net, how well it was timed and its spin.</summary>
public struct HitParams
{
    public Vector3 landingPosition;
    public float time;
    public float heightOverTheNet;
    public float penalty;
    public float spinX;
}
