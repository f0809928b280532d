using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>The computer's early team: the server tosses a second after taking the ball.</summary>
public sealed class AITeam : VolleyballTeam
{
    const float tossDelay = 1f;

    public override void StartServe(VolleyballBall ball, int servingPlayerIndex)
    {
        base.StartServe(ball, servingPlayerIndex);
        var server = activePlayer;
        Invoke(server.ThrowServeBallInTheAir, tossDelay);
    }
}
