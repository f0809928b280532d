using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>Watches a match frame by frame: counts hits, crossings, blocks and dives, and tells how each point ended.</summary>
sealed class BalanceWatch
{
    readonly VMatch match_;
    readonly BalanceResult result_;
    float lastFlightTime_;
    int points_;
    bool net_;

    public BalanceWatch(VMatch match, BalanceResult result)
    {
        match_ = match;
        result_ = result;
        var ball = match.ball;
        var onNet = ball.onHitNet;
        ball.onHitNet = b =>
        {
            net_ = true;
            onNet?.Invoke(b);
        };
    }

    /// <summary>False once a position of the ball or a player is not a finite number.</summary>
    public bool finite { get; private set; } = true;

    public void Frame()
    {
        var ball = match_.ball;
        var t = ball.flight.timeOfFlight;
        if (ball.flight.active && t < lastFlightTime_ && ball.shotProperties.playerToSendShot is { } hitter)
        {
            result_.touches++;
            if (ball.crossesNet)
                result_.crossings++;
            if (ball.shotProperties.block)
                result_.blocks++;
            else if (hitter.tasks.activeTask is GenericHitBallTask { state.shot.type: VolleyballShotType.DiveShot })
                result_.dives++;
        }
        lastFlightTime_ = t;

        var points = match_.score.totalScores[0] + match_.score.totalScores[1];
        if (points != points_)
        {
            points_ = points;
            Point();
        }
        finite = Finite(ball.node.position);
        foreach (var team in match_.teams)
            foreach (var p in team.players)
                finite &= Finite(p.node.position);
    }

    /// <summary>The point just ended: by the net, out, dropped on the hitter's half, or in for the hitter's side (an ace when it was the serve).</summary>
    void Point()
    {
        result_.rallies++;
        var shot = match_.ball.shotProperties;
        var hitter = shot.playerToSendShot?.team;
        var scorer = match_.score.totalScores[0] > lastScore0_ ? 0 : 1;
        lastScore0_ = match_.score.totalScores[0];
        var fault = net_ || hitter is null || hitter.teamIndex != scorer;
        if (fault && shot.isServe)
            result_.serveFaults++;
        if (net_)
            result_.nets++;
        else if (hitter is not null && hitter.teamIndex == scorer)
        {
            if (shot.isServe)
                result_.aces++;
            else
                result_.kills++;
        }
        else if (VolleyballCourt.IsInsideCourt(match_.ball.node.position))
            result_.drops++;
        else
        {
            result_.outs++;
            if (hitter?.teamIndex == 0)
                result_.playerSideOuts++;
        }
        net_ = false;
    }

    int lastScore0_;

    static bool Finite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
