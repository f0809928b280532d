/*
 * Moves one volleyball hit between devices as a flat run of fields. Send writes them into a single
 * frame and Deserialize, called by StandardDeserializer, reads them back in the same order.
 * Nothing in the payload marks where a field begins, so a field added, removed or moved on one
 * side shifts the meaning of what follows unless the other side changes too. There is no version
 * check here, unlike in MIntro.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Online;

/// <summary>A volleyball hit as the hitting side saw it: all four players, the ball and the shot.</summary>
public struct MHitBallVolley
{
    public int playerThatHitBallTag;
    public Vector3 ballPosition;
    /// <summary>
    /// The my and opponent fields still hold the sender's point of view after decoding;
    /// VRemotePlayerTeamMate.HitBlock passes the message through FromRemote before it reaches
    /// HitBall.
    /// </summary>
    public Vector3 myPosition;
    public Quaternion myRotation;
    public Vector3 myTeamMatePosition;
    public Quaternion myTeamMateRotation;
    public Vector3 opponentPosition;
    public Quaternion opponentRotation;
    public Vector3 opponentTeamMatePosition;
    public Quaternion opponentTeamMateRotation;
    public float skill;
    public float reductionFactor;
    public int quantizedPenalty;
    public float boost;
    public float prevGreenRange;
    public float prevYellowRange;
    public float attackSkillPoints;
    public Vector3 ballLandingPosition;
    public float height;
    public float timeToLand;
    public bool useTimeToLand;
    public bool block;
    public bool isServe;

    /// <summary>
    /// The payload is 179 bytes: 72 for six vectors, 64 for four quaternions, 32 for eight floats,
    /// 8 for two ints and 3 for the bools. With the 12-byte header the frame is 191 bytes, well
    /// below TzNetworkRelay.maxFrameBytes.
    /// </summary>
    public readonly void Send(TzNetwork network)
    {
        Log.Info("Is Serve " + isServe);
        network.BeginWrite((int)TzNetworkMessageType.HitBall);
        network.AddInt(playerThatHitBallTag);
        network.AddVector3(ballPosition);
        network.AddVector3(myPosition);
        network.AddQuaternion(myRotation);
        network.AddVector3(myTeamMatePosition);
        network.AddQuaternion(myTeamMateRotation);
        network.AddVector3(opponentPosition);
        network.AddQuaternion(opponentRotation);
        network.AddVector3(opponentTeamMatePosition);
        network.AddQuaternion(opponentTeamMateRotation);
        network.AddFloat(skill);
        network.AddFloat(reductionFactor);
        network.AddInt(quantizedPenalty);
        network.AddFloat(boost);
        network.AddFloat(prevGreenRange);
        network.AddFloat(prevYellowRange);
        network.AddFloat(attackSkillPoints);
        network.AddVector3(ballLandingPosition);
        network.AddFloat(height);
        network.AddFloat(timeToLand);
        network.AddBool(useTimeToLand);
        network.AddBool(block);
        network.AddBool(isServe);
        network.EndWrite();
        network.Send();
    }

    /// <summary>
    /// If the frame is too short, a getter throws TzNetworkFrameException and leaves the struct
    /// half filled. The exception skips the callback in StandardDeserializer, and PollMessage logs
    /// it and goes on.
    /// </summary>
    public void Deserialize(TzNetwork network)
    {
        playerThatHitBallTag = network.GetInt();
        ballPosition = network.GetVector3();
        myPosition = network.GetVector3();
        myRotation = network.GetQuaternion();
        myTeamMatePosition = network.GetVector3();
        myTeamMateRotation = network.GetQuaternion();
        opponentPosition = network.GetVector3();
        opponentRotation = network.GetQuaternion();
        opponentTeamMatePosition = network.GetVector3();
        opponentTeamMateRotation = network.GetQuaternion();
        skill = network.GetFloat();
        reductionFactor = network.GetFloat();
        quantizedPenalty = network.GetInt();
        boost = network.GetFloat();
        prevGreenRange = network.GetFloat();
        prevYellowRange = network.GetFloat();
        attackSkillPoints = network.GetFloat();
        ballLandingPosition = network.GetVector3();
        height = network.GetFloat();
        timeToLand = network.GetFloat();
        useTimeToLand = network.GetBool();
        block = network.GetBool();
        isServe = network.GetBool();
        Log.Info("Is block " + block);
        Log.Info("Is Serve " + isServe);
    }
}
