/*
 * Builds a team on a bare node, with no scene and a null match, then reads back its places, swing
 * permission and reaction to walk requests. The constructor makes a new host for each test, and
 * Dispose resets the shared World after it.
 */
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The early volleyball team model: its places on the court and who may complete a swing.</summary>
public sealed class PrototypeTests : IDisposable
{
    public PrototypeTests() => _ = new HeadlessHost();

    public void Dispose() => World.Reset();

    [Fact]
    public void A_team_of_two_stands_mirrored_and_lets_its_second_player_finish_without_a_swipe()
    {
        var team = new Node("Team").AddComponent<HumanTeam>();
        team.Init(1f, 1, null!);
        Assert.Equal(2, team.players.Count);
        var (first, second) = (team.players[0], team.players[1]);
        Assert.Equal(-first.ServeReceivePosition().X, second.ServeReceivePosition().X);
        // The receive place lies at Z 8 × 0.75 = 6 and the serve place at 8 × 1.2 = 9.6, so the
        // player serves from farther back.
        Assert.Equal(8f * 0.75f, first.ServeReceivePosition().Z);
        Assert.Equal(8f * 1.2f, first.ServePosition().Z);
        Assert.Same(second, team.defendingPlayer);
        team.activePlayer = first;
        Assert.False(team.CanCompleteSwing());
        team.activePlayer = second;
        Assert.True(team.CanCompleteSwing());
        team.ControlBothPlayers = true;
        Assert.False(team.CanCompleteSwing());
    }

    [Fact]
    public void A_walk_asked_for_during_a_shot_waits_for_it_to_end()
    {
        var team = new Node("Team").AddComponent<VolleyballTeam>();
        team.Init(-1f, 0, null!);
        var p = team.players[0];
        // An unfinished shot holds the first request in moveToList. Once isFinished is set, the
        // next request starts the interpolator at once and the list ends empty, the earlier walk
        // included.
        p.chaseShot = new VolleyballPlayer.ShotParams { timeToHit = 1f, timeThatLastAnimFinishes = 2f };
        p.RegisterMove(new System.Numerics.Vector3(1f, 0f, -3f));
        Assert.Single(p.moveToList);
        p.chaseShot.isFinished = true;
        p.RegisterMove(new System.Numerics.Vector3(2f, 0f, -3f));
        Assert.Empty(p.moveToList);
        Assert.True(p.moveInterpolator!.moving);
    }
}
