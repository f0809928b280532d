/*
 * Carries one table-tennis hit through a network frame. Send opens the frame, adds eight values,
 * closes it and hands it over; Deserialize takes the values back purely by position. The payload
 * holds no field names, so a change to the order or type in one method needs the same change in
 * the other.
 */
using System.Numerics;

namespace Volleyball.Game.Online;

/// <summary>A table-tennis hit; only the ball, the two players' positions and the shot go on the wire.</summary>
public struct MHitBall
{
    public Vector3 ballPosition;
    public Vector3 myPosition;
    public Quaternion myRotation;
    public Vector3 myTeamMatePosition;
    public Quaternion myTeamMateRotation;
    public Vector3 opponentPosition;
    public Quaternion opponentRotation;
    public Vector3 opponentTeamMatePosition;
    public Quaternion opponentTeamMateRotation;
    public Vector3 pointOnTable;
    public float height;
    public float timeToLand;
    public float penalty;
    public float spinX;

    public readonly void Send(TzNetwork network)
    {
        network.BeginWrite((int)TzNetworkMessageType.HitBall);
        network.AddVector3(ballPosition);
        network.AddVector3(myPosition);
        network.AddVector3(opponentPosition);
        network.AddVector3(pointOnTable);
        network.AddFloat(height);
        network.AddFloat(timeToLand);
        network.AddFloat(penalty);
        network.AddFloat(spinX);
        network.EndWrite();
        network.Send();
    }

    /// <summary>
    /// The rotations and the team mates' positions are not in the frame and keep what they held
    /// before. In a default struct that is zeros, and a zero quaternion is not the identity
    /// rotation.
    /// </summary>
    public void Deserialize(TzNetwork network)
    {
        ballPosition = network.GetVector3();
        myPosition = network.GetVector3();
        opponentPosition = network.GetVector3();
        pointOnTable = network.GetVector3();
        height = network.GetFloat();
        timeToLand = network.GetFloat();
        penalty = network.GetFloat();
        spinX = network.GetFloat();
    }
}
