using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Online;

public sealed partial class VMatchMultiplayer
{
    /// <summary>Bounds of the catch-up factor on the time scale.</summary>
    const float minCatchUp = 0.001f, maxCatchUp = 10f;

    /// <summary>Time scales while the peer's expected hit is late, and once it is overdue.</summary>
    const float lateScale = 0.1f, overdueScale = 0.025f;

    /// <summary>The side about to play the ball reports its ball clock; the other side speeds up or slows down to it.</summary>
    public void OnRemoteBallTiming(MBallTiming timing)
    {
        if (!float.IsFinite(timing.possesionTime) || activeTeamTag != remoteTeam.teamIndex || !ballInGame)
            return;
        var f = ball.flightTime;
        lastUpdateTime = f;
        if (PendingHit(remotePlayer) is not { } task)
            return;
        var a = task.state.timeToHit / updateDivisor;
        ChangeTimeScale(timeFactor * Math.Clamp(a / MathF.Max(0.000001f, a - (timing.possesionTime - f)), minCatchUp, maxCatchUp));
    }

    void UpdateTime()
    {
        if (isPaused)
            return;
        if (isGameDone || shownNotConnected)
        {
            ChangeTimeScale(timeFactor);
            return;
        }
        if (ballInGame && activeTeamTag == remoteTeam.teamIndex)
        {
            if (PendingHit(remotePlayer) is not { } task)
            {
                ChangeTimeScale(timeFactor);
                return;
            }
            var hitAt = task.state.timeToHit;
            var reported = lastUpdateTime;
            var f = ball.flightTime;
            var m = MathF.Max(0.01f, (hitAt - reported) * 0.5f);
            var t = Mathf.Clamp01((f - reported - m) / m);
            var scale = Mathf.Lerp(Time.scale, lateScale, t);
            if (reported < hitAt && f >= hitAt)
                scale = Mathf.Lerp(scale, overdueScale, t);
            ChangeTimeScale(scale);
            return;
        }
        ChangeTimeScale(timeFactor);
        if (activeTeamTag == humanTeam.teamIndex)
            UpdateHumanTime();
    }

    /// <summary>While the own player waits for the ball, its clock goes to the peer five times per wait.</summary>
    void UpdateHumanTime()
    {
        if (PendingHit(humanPlayer) is not { } task)
            return;
        timeTillSendBallUpdate -= Time.delta;
        if (timeTillSendBallUpdate > 0f)
            return;
        timeTillSendBallUpdate = task.state.timeToHit / updateDivisor;
        new MBallTiming { possesionTime = ball.flightTime }.Send(net);
    }

    /// <summary>The first shot of the player's queue that has not hit yet.</summary>
    static GenericHitBallTask? PendingHit(VPlayer player)
    {
        foreach (var t in player.tasks.taskList)
            if (t is GenericHitBallTask { state.hitBall: false } shot)
                return shot;
        return null;
    }
}
