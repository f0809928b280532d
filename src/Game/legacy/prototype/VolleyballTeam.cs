/*
 * Coordinates two players through a rally: who chases the ball, who covers, and what the match is
 * told. OnBallHitAcrossNet starts a possession by setting shots to 0 and picking the chaser. When
 * that player's clock reaches the contact he calls OnCanHitBall, which hands the next touch to his
 * partner, raises shots and reports through OnBallHit. OnOtherTeamHitBall reads the opponents'
 * shots to place the defence. Players are referred to by index, so PlayerIndex must match the
 * place in the players list.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>The early volleyball team model: two players who pass, set and attack against the volleyball ball, taking turns by the touches since the ball crossed.</summary>
public class VolleyballTeam : Component
{
    /// <summary>Half the court's length and width (metres), the net at z = 0.</summary>
    protected const float halfLength = VolleyballCourt.halphLength, halfWidth = VolleyballCourt.halphWidth;

    public Node? playerTemplate;
    public readonly List<VolleyballPlayer> players = new();
    public int activePlayerIndex;

    /// <summary>
    /// Touches since the ball came over; OnCanHitBall reads it before raising it, so 0 means the
    /// first touch is happening now.
    /// </summary>
    public int shots { get; set; }
    public float myCourtSide { get; set; }
    public int teamIndex { get; set; }
    public VMatch? match { get; set; }
    public int netPlayerIndex { get; set; }

    public VolleyballPlayer netPlayer
    {
        get => players[netPlayerIndex];
        set => netPlayerIndex = value.PlayerIndex;
    }

    public VolleyballPlayer defendingPlayer
    {
        get => OtherOf(netPlayer);
        set
        {
            // A team of two keeps its net player: the defender is always the other one.
        }
    }

    public VolleyballPlayer activePlayer
    {
        get => players[activePlayerIndex];
        set => activePlayerIndex = value.PlayerIndex;
    }

    /// <summary>
    /// With two players this maps 0 to 1 and 1 to 0.
    /// </summary>
    protected VolleyballPlayer OtherOf(VolleyballPlayer p) => players[(p.PlayerIndex + 1) % players.Count];

    public virtual void Init(float mySide, int index, VMatch theMatch)
    {
        myCourtSide = mySide;
        teamIndex = index;
        match = theMatch;
        // Only missing players are created, so a repeated call updates the team's fields and keeps
        // the existing pair.
        while (players.Count < 2)
        {
            var n = playerTemplate is not null ? playerTemplate.Clone() : new Node("VolleyballPlayer");
            n.SetActive(true);
            var p = n.GetOrAddComponent<VolleyballPlayer>();
            // The index and the side are taken from the count before the player is added: the
            // first gets index 0 and side 1, the second index 1 and side -1.
            p.PlayerIndex = players.Count;
            p.Init(mySide, players.Count == 0 ? 1f : -1f, this);
            players.Add(p);
        }
    }

    /// <summary>
    /// The last argument says whether the ball will land across the net. A landing at exactly z = 0
    /// has sign 0, which differs from either side and counts as across.
    /// </summary>
    public virtual void OnBallHit(VolleyballBall ball) => match?.OnBallHit(this, ball, MathF.Sign(ball.landingPosition.Z) != MathF.Sign(myCourtSide));

    public virtual void OnOtherTeamHitBall(VolleyballTeam team, VolleyballBall ball)
    {
        Log.Info("OnOtherTeamHitBall " + team.shots);
        var side = myCourtSide;
        // After two touches the attack comes next, so the net player lines up with the attacker's
        // planned place close to the net. The defender covers the other half: an attacker at x = 2
        // sends him to x = -0.5.
        if (team.shots == 2)
        {
            var x = team.activePlayer.chaseShot.myPosition.X;
            netPlayer.RegisterMove(new Vector3(x, 0f, side * halfLength * 0.1f));
            defendingPlayer.RegisterMove(new Vector3(-x * 0.25f, 0f, side * halfLength * 0.6f));
        }
        else if (team.shots == 1)
        {
            // After the first touch no attacker is known yet, so the net player follows the ball's
            // highest point instead and stays a little further back.
            var b = ball.PositionAtTime(ball.apexTime).X;
            netPlayer.RegisterMove(new Vector3(b, 0f, side * halfLength * 0.2f));
            defendingPlayer.RegisterMove(new Vector3(-b * 0.25f, 0f, side * halfLength * 0.6f));
        }
    }

    /// <summary>The ball crossed to this side: the player nearer to where he can meet it chases it, the other makes room.</summary>
    public virtual void OnBallHitAcrossNet(VolleyballBall ball)
    {
        shots = 0;
        // Both players are planned without committing either; StartChaseShot then plans again for
        // the one chosen. The strict comparison gives a tie to the lower index.
        var plans = players.Select(p => p.GetShotParams(ball, VolleyballPlayer.catchShotShots)).ToList();
        var best = 0;
        for (var i = 1; i < players.Count; i++)
            if (Core.Vector3Ex.HorizontalDistance(players[i].cachedTransform.position, plans[i].myPosition) < Core.Vector3Ex.HorizontalDistance(players[best].cachedTransform.position, plans[best].myPosition))
                best = i;
        activePlayerIndex = best;
        activePlayer.StartChaseShot(ball);
        // A ball met at exactly x = 0 counts as the positive side, so the partner always moves two
        // metres off centre.
        var s = activePlayer.chaseShot.ballPositionToHit.X >= 0f ? 1f : -1f;
        OtherOf(activePlayer).RegisterMove(new Vector3(-s * 2f, 0f, myCourtSide * 0.3f * halfLength));
        OnBallHit(ball);
    }

    public virtual void StartServe(VolleyballBall ball, int servingPlayerIndex)
    {
        // The remainder lets the index run past the team's size: 3 picks player 1 in a team of
        // two.
        var server = players[servingPlayerIndex % players.Count];
        activePlayer = server;
        netPlayer = OtherOf(server);
        server.StartServe(ball);
        OtherOf(server).OnTeamMateStartServe();
    }

    public void OnOtherTeamStartServe()
    {
        foreach (var p in players)
            p.OnOtherTeamStartServe();
    }

    /// <summary>
    /// Asked every frame while a swing is due; an override that returns false holds back both the
    /// finishing animation and the hit.
    /// </summary>
    public virtual bool CanCompleteSwing() => true;

    public virtual void OnCanHitServe(VolleyballPlayer player, VolleyballBall ball)
    {
        foreach (var p in players)
            p.RegisterMove(p.ServeReceivePosition());
        OnBallHit(ball);
    }

    /// <summary>
    /// The partner's plan is made from the ball's flight at this moment, so an override that gives
    /// the ball a new flight must do so before calling this.
    /// </summary>
    public virtual void OnCanHitBall(VolleyballPlayer player, VolleyballBall ball)
    {
        var other = OtherOf(player);
        var side = myCourtSide;
        switch (shots)
        {
            case 2:
                // The attacker ends up at the net, so he becomes the net player and his partner
                // turns into the defender.
                netPlayer = player;
                player.RegisterMove(player.NetPosition());
                other.RegisterMove(other.ServeReceivePosition());
                break;
            case 1:
                {
                    activePlayer = other;
                    other.StartChaseShot(ball, VolleyballPlayer.spikeShots);
                    // Looks half as far again past the partner, seen from the player, and sends
                    // the player to the opposite side. From x = 2 with the partner at 0.5 the
                    // point is -0.25, so the player goes to x = 2; with the partner at 1 it is 0.5
                    // and he goes to -2.
                    var s = MathF.Sign((other.cachedTransform.position.X - player.cachedTransform.position.X) * 1.5f + player.cachedTransform.position.X);
                    player.RegisterMove(new Vector3(-s * 2f, 0f, side * halfLength * 0.75f));
                    break;
                }
            case 0:
                {
                    activePlayer = other;
                    other.StartChaseShot(ball, VolleyballPlayer.setupShots);
                    var s = MathF.Sign(other.chaseShot.ballPositionToHit.X);
                    player.RegisterMove(new Vector3(-s * 2f, 0f, side * 0.8f * halfLength));
                    break;
                }
        }
        // Raised before the report, so whoever reads shots from there sees this touch included.
        shots++;
        OnBallHit(ball);
    }

    /// <summary>The early model never fired the ball from a team's touch.</summary>
    public void HitBall(VolleyballBall ball, Vector3 position, float height) { }
}
