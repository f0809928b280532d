using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Online;

public sealed partial class VMatchMultiplayer
{
    /// <summary>This match's own dispatcher: the payload-less types here, every other one through the standard one.</summary>
    public void Deserialize(int type, TzNetwork network)
    {
        switch ((TzNetworkMessageType)type)
        {
            case TzNetworkMessageType.StartServe:
                Log.Info("Remote start serve");
                StartServe(remoteTeam);
                break;
            case TzNetworkMessageType.ThrowBallInTheAir:
                Log.Info("Remote throw in air");
                remotePlayer.ThrowServeBall();
                break;
            case TzNetworkMessageType.RepeatSeve:
                Log.Info("Remote repeat serve");
                ResetServe(remotePlayer);
                break;
            case TzNetworkMessageType.CanCompleteSwing:
                Log.Info("Remote can complete swing");
                break;
            case TzNetworkMessageType.AcceptRematch:
            case TzNetworkMessageType.DeclineRematch:
                break;
            case TzNetworkMessageType.HideIntro:
                remoteIntroPassed = true;
                break;
            default:
                standardDeserializer?.Deserialize(type, network);
                break;
        }
    }

    /// <summary>Places everyone where the hitting side saw them, seen from this side, and replays the hit.</summary>
    /// <remarks>A message naming a hitter other than the two players of a team, or holding a number that is not finite,
    /// is ignored: it cannot come from a sound peer, and replaying it would break the rally for good.</remarks>
    public void OnRemoteHitBall(MHitBallVolley hit)
    {
        if (hit.playerThatHitBallTag is not (0 or 1) || !IsFinite(hit))
        {
            Log.Warning("Ignored a hit message that no peer can have meant");
            return;
        }
        hit.ballLandingPosition = Vector3Ex.Mirror(hit.ballLandingPosition);
        Log.Info("Remote hit ball " + hit.ballLandingPosition);
        remotePlayer.node.position = Vector3Ex.Mirror(hit.myPosition);
        remoteTeamMate.node.position = Vector3Ex.Mirror(hit.myTeamMatePosition);
        humanPlayer.node.position = Vector3Ex.Mirror(hit.opponentPosition);
        humanTeamMate.node.position = Vector3Ex.Mirror(hit.opponentTeamMatePosition);
        // A serve can come while this side still shows the ball in the server's hand.
        ball.node.SetParent(null);
        ball.node.position = Vector3Ex.Mirror(hit.ballPosition);
        if (hit.playerThatHitBallTag != 0)
            remoteTeamMate.HitBlock(hit);
        else
            remotePlayer.Hit(hit);
    }

    public void OnRemoteText(MText message)
    {
        if (!string.IsNullOrEmpty(message.text))
            ui.SetTextToPlayer(remoteTeam, message.text, remoteLineSeconds);
    }

    /// <summary>A chosen chat line: over the own team, to the peer, and the list closes.</summary>
    public void OnEmotionMessage(string message)
    {
        ui.SetTextToPlayer(humanTeam, message, ownLineSeconds);
        new MText { text = message }.Send(net);
        ui.emotions?.Hide();
    }

    static bool IsFinite(in MHitBallVolley h) =>
        IsFinite(h.ballPosition) && IsFinite(h.myPosition) && IsFinite(h.myTeamMatePosition) && IsFinite(h.opponentPosition)
        && IsFinite(h.opponentTeamMatePosition) && IsFinite(h.ballLandingPosition)
        && AllFinite(h.skill, h.reductionFactor, h.boost, h.prevGreenRange, h.prevYellowRange, h.attackSkillPoints, h.height, h.timeToLand);

    static bool IsFinite(Vector3 v) => AllFinite(v.X, v.Y, v.Z);

    static bool AllFinite(params ReadOnlySpan<float> values)
    {
        foreach (var v in values)
            if (!float.IsFinite(v))
                return false;
        return true;
    }
}
