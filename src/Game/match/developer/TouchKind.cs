using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>Names the touch that just set the ball off, for the developer tools that look at touches: toss, serve, dig, set, spike, dive or block.</summary>
public static class TouchKind
{
    public static string Of(VolleyballBall ball, VPlayer hitter) =>
        ball.shotProperties.block ? "block"
        : hitter.tasks.activeTask is ServeTask { state.hitBall: false } ? "toss"
        : ball.shotProperties.isServe ? "serve"
        : hitter.tasks.activeTask is GenericHitBallTask { state.shot: { } shot } ? Of(shot.type)
        : "other";

    public static string Of(VolleyballShotType type) => type switch
    {
        VolleyballShotType.DigShot => "dig",
        VolleyballShotType.OverheadShot => "set",
        VolleyballShotType.DiveShot => "dive",
        VolleyballShotType.SpikeShot => "spike",
        _ => type.ToString(),
    };
}
