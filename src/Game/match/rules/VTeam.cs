/*
 * Keeps the two players of a side in step with the rally. Init must run first, because the other
 * methods read the player list, myCourtSide and match that it fills. Serve, hit and point events
 * fan out from here to the players. The serve methods and OtherTeamTurn rewrite
 * sideForFirstPlayer, the one sign both players' sides come from, before they tell the players.
 * After a hit, the sign of the ball's landing z decides whether the team-mate plays on or the turn
 * passes over the net.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>One side of the court with its two players: relays the match's events and decides whether a hit goes over.</summary>
public sealed partial class VTeam : Component
{
    public Node? playerTemplate;
    public TeamState state;
    public VolleyballBall? ball;
    public readonly List<VPlayer> players = new();
    public float myCourtSide;
    int activePlayerIndex_;

    /// <summary>X side (sign) of <c>players[0]</c>; <c>players[1]</c> stands on the other side.</summary>
    public float sideForFirstPlayer = -1f;

    public int servingPlayerIndex;
    public int teamIndex;

    public VMatch match { get; private set; } = null!;

    public VPlayer activePlayer
    {
        // A stored index can stand for a player because Init makes each playerTag equal to its
        // place in the list; until one is set this is players[0].
        get => players[activePlayerIndex_];
        set => activePlayerIndex_ = value.playerTag;
    }

    public void Init(float courtSide, VPlayer[] teamPlayers, VMatch owner, VolleyballBall matchBall)
    {
        myCourtSide = courtSide;
        match = owner;
        foreach (var p in teamPlayers)
        {
            p.ball = matchBall;
            // Taken before Add, so the tag equals the list index that activePlayer, OtherPlayer
            // and SideForPlayer rely on.
            p.playerTag = players.Count;
            players.Add(p);
            p.OnTeamInitComplete();
        }
    }

    /// <summary>The player who sets, blocks and supports the serve; <c>players[0]</c> receives.</summary>
    public VPlayer? setupPlayer => players.Count >= 2 ? players[1] : null;

    public VPlayer? OtherPlayer(VPlayer? player)
    {
        if (player is null)
            return players.Count > 0 ? players[0] : null;
        if (players.Count < 2)
            return null;
        // With two players, tag 0 gives (0 + 1) % 2 = 1 and tag 1 gives 0.
        return players[(player.playerTag + 1) % players.Count];
    }

    public float SideForPlayer(VPlayer player) => player.playerTag == 0 ? sideForFirstPlayer : -sideForFirstPlayer;

    /// <summary>
    /// One sign serves both players: side 1 for players[1] stores -1, so players[0] reads -1 and
    /// players[1] reads 1. Null counts as the first player.
    /// </summary>
    public void SetSideForPlayer(VPlayer? player, float side) =>
        sideForFirstPlayer = player is null || player.playerTag == 0 ? side : -side;

    /// <summary>
    /// Only the half matters, so a ball landing beyond the base line still counts for that side;
    /// the exact comparison needs myCourtSide to be 1 or -1.
    /// </summary>
    bool LandsOnMySide(VolleyballBall b) => Mathf.Sign(b.landingPosition.Z) == myCourtSide;

    public void StartServe(VolleyballBall matchBall)
    {
        state.Reset();
        // With myCourtSide -1 and serve side 1, the setup player gets 1 and players[0] gets -1.
        // The receiving methods use the same product without the minus.
        SetSideForPlayer(setupPlayer, -myCourtSide * match.SideForCurrentServe());
        ball = matchBall;
        var server = players[servingPlayerIndex];
        server.StartServe(matchBall);
        OtherPlayer(server)?.OnTeamMateStartServe();
    }

    public void OnOtherTeamStartServe()
    {
        state.Reset();
        SetSideForPlayer(setupPlayer, myCourtSide * match.SideForCurrentServe());
        foreach (var p in players)
            p.OnOtherTeamStartServe();
    }

    public void SetServePositions()
    {
        SetSideForPlayer(setupPlayer, -myCourtSide * match.SideForCurrentServe());
        foreach (var p in players)
            p.SetServePosition();
    }

    public void SetReceiveServePositions()
    {
        SetSideForPlayer(setupPlayer, myCourtSide * match.SideForCurrentServe());
        foreach (var p in players)
            p.SetReceiveServePosition();
    }

    public void SetWaitForSmashPositions()
    {
        // Needs both players in the list; the roles are fixed by index, not by who stands nearer.
        players[0].SetPrepareForSmashPosition();
        players[1].SetSetupSmashPosition();
    }

    public void Clear()
    {
        foreach (var p in players)
            p.Clear();
    }

    public VPlayer PlayerClosestToPos(Vector3 position)
    {
        var best = players[0];
        var bestDistance = float.MaxValue;
        foreach (var p in players)
        {
            // The players' height is dropped, and the position's own height adds the same amount
            // to both distances, so it cannot change who is closest. A tie keeps the earlier
            // player.
            var d = Vector3.DistanceSquared(p.node.position.WithY(0f), position);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }

    public VPlayer PlayerClosestToNet()
    {
        var best = players[0];
        foreach (var p in players)
            if (MathF.Abs(p.node.position.Z) < MathF.Abs(best.node.position.Z))
                best = p;
        return best;
    }

    public void OnPointOver(VTeam teamThatWon)
    {
        foreach (var p in players)
            p.OnPointOver(teamThatWon);
    }

    public void OnHitBall(VolleyballBall matchBall, VPlayer player)
    {
        var across = !LandsOnMySide(matchBall);
        // The match hears of the hit before OtherTeamTurn resets the team's state.
        match.OnBallHit(this, player, matchBall, across);
        if (across)
            OtherTeamTurn(player);
    }

    public void NotifyTeamMateOfHit(VolleyballBall matchBall, VPlayer player)
    {
        if (LandsOnMySide(matchBall))
            OtherPlayer(player)?.OnTeamMateHitBall(matchBall);
    }

    public void IncrementBallTouches(VPlayer player) => state.ballTouches++;

    public void OnOtherTeamHitBall(VTeam hittingTeam, VPlayer playerThatHitBall, VolleyballBall matchBall)
    {
        var onMySide = LandsOnMySide(matchBall);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Is on my side {onMySide} ball landing {matchBall.landingPosition} mySide {myCourtSide}"));
        if (!onMySide)
        {
            foreach (var p in players)
                p.OnOpponentHitBall(matchBall, hittingTeam, playerThatHitBall);
            return;
        }
        // The ball is coming to this half, so the state starts afresh before the players react;
        // players[0] is passed to both as the receiver.
        state.Reset();
        foreach (var p in players)
            p.OnBallHitAcrossNet(matchBall, players[0]);
    }

    /// <summary>This team's shot went over: the players keep the sides they stand on and the setup player blocks.</summary>
    public void OtherTeamTurn(VPlayer playerThatHitBall)
    {
        state.Reset();
        // Only players[0] is measured; the other player is given the opposite side wherever they
        // stand.
        SetSideForPlayer(players[0], Mathf.Sign(players[0].node.position.X));
        var other = match.OtherTeam(this);
        var blocker = setupPlayer;
        foreach (var p in players)
            p.OnOtherTeamStartTurn(other, blocker, playerThatHitBall);
    }
}
