/*
 * Turns a recorded finger swipe into ball targets for a two-player team's serve, pass, set and
 * attack. Frame samples the finger on the clock of the server or of the active player, and the hit
 * callbacks project that swipe onto the ground to aim. A hit callback must read the swipe before
 * it calls OnBallHit, which wipes it and ends serve mode. The touch count picks the kind of hit,
 * and after a pass or set the teammate becomes active and chases the ball.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>The early swipe-played team: the swipe sets the target of its touches (of the first player only, unless it plays both).</summary>
public sealed class HumanTeam : VolleyballTeam
{
    /// <summary>Heights of a serve, an attack, a set and a pass (metres).</summary>
    const float serveHeight = VolleyballCourt.netHeight * 1.3f, attackHeight = VolleyballCourt.netHeight * 1.1f, setHeight = 5f, passHeight = 2f;

    public bool ControlBothPlayers;
    public readonly GestureTracker gestureTracker = new();
    public readonly TzInput input = new();
    public Camera? myCamera;
    /// <summary>
    /// Non-null from StartServe until the team's next hit; Frame uses it to tell serving from rally
    /// play.
    /// </summary>
    public VolleyballPlayer? servingPlayer;
    public System.Numerics.Plane groundPlane = new(Vector3.UnitY, 0f);

    public override void Init(float mySide, int index, VMatch theMatch)
    {
        base.Init(mySide, index, theMatch);
        // One percent of the longer screen side, so 19.2 pixels on a 1920-pixel screen.
        gestureTracker.minDistance = 0.01f * Math.Max(Screen.width, Screen.height);
        myCamera = Camera.main;
    }

    protected override void Frame()
    {
        if (servingPlayer is null)
        {
            Sample(activePlayer.chaseShot.time);
            return;
        }
        Sample(servingPlayer.serve.throwTime);
        if (!servingPlayer.serve.throwBallStarted && CanCompleteSwing())
        {
            servingPlayer.ThrowServeBallInTheAir();
            // The swipe that launched the toss is dropped so that it cannot also aim the serve.
            gestureTracker.Clear();
        }
    }

    /// <summary>
    /// A press starts a new swipe and a release only stops recording, so a finished swipe stays
    /// readable until something clears it.
    /// </summary>
    void Sample(float clock)
    {
        if (input.GetIsButtonDown())
        {
            gestureTracker.Clear();
            input.trackingTouch = true;
        }
        else if (input.GetIsButtonUp())
            input.trackingTouch = false;
        if (input.trackingTouch)
        {
            var p = input.MousePosition();
            gestureTracker.AddPos(new FingerPos(p, p, Time.delta, clock));
        }
    }

    /// <summary>
    /// The second player needs no swipe unless both are controlled; otherwise at least three
    /// samples are required.
    /// </summary>
    public override bool CanCompleteSwing() => (activePlayerIndex == 1 && !ControlBothPlayers) || gestureTracker.Count() > 2;

    /// <summary>The swipe's line from the ball, projected on the ground, at the depth <paramref name="z"/>.</summary>
    public Vector3 HitPositionFromGestureTracker(VolleyballBall ball, float z)
    {
        var b = ball.cachedTransform.position;
        // With fewer than two samples there is no direction, so the target falls on the court's
        // centre line.
        if (gestureTracker.Count() < 2 || myCamera is null)
            return new Vector3(0f, 0f, z);
        var first = gestureTracker.FirstPos();
        var a = Project(first);
        var c = Project(first + (gestureTracker.LastPos() - first));
        var dir = Vec.Normalized(c - a);
        // Sideways shift is the depth to cover times the direction's X: from X = 1 over 8 m with
        // 0.5 it gives 5, then the clamp keeps it within the court's width.
        var x = Math.Clamp(b.X + MathF.Abs(z - b.Z) * dir.X, -halfWidth, halfWidth);
        return new Vector3(x, 0f, z);
    }

    /// <summary>
    /// Casts a camera ray through the screen point to the ground at height zero; the caller has
    /// already checked that a camera exists.
    /// </summary>
    Vector3 Project(Vector3 screen)
    {
        var ray = myCamera!.ScreenPointToRay(screen);
        ray.IntersectPlane(groundPlane.Normal, Vector3.Zero, out var d);
        return ray.GetPoint(d);
    }

    bool SwipeDecides(VolleyballPlayer player) => player.PlayerIndex == 0 || ControlBothPlayers;

    public override void OnCanHitServe(VolleyballPlayer player, VolleyballBall ball)
    {
        // Aims at 90 percent of the opposite half's depth, the minus sign pointing across the net.
        HitBall(ball, HitPositionFromGestureTracker(ball, -myCourtSide * halfLength * 0.9f), serveHeight);
        foreach (var p in players)
            p.RegisterMove(p.ServeReceivePosition());
        OnBallHit(ball);
    }

    public override void OnCanHitBall(VolleyballPlayer player, VolleyballBall ball)
    {
        var other = OtherOf(player);
        var side = myCourtSide;
        // Zero earlier touches means a pass, one a set, two an attack over the net.
        switch (shots)
        {
            case 2:
                {
                    var target = new Vector3((Rng.Range(0, 2) == 0 ? -1f : 0f) * halfWidth, 0f, -side * halfLength * Rng.Range(0.5f, 1f));
                    if (SwipeDecides(player))
                        target = HitPositionFromGestureTracker(ball, -side * halfLength * 0.9f);
                    HitBall(ball, target, attackHeight);
                    foreach (var p in players)
                        p.RegisterMove(p.ServeReceivePosition());
                    break;
                }
            case 1:
                {
                    // From here Frame stamps samples with the teammate's chase clock.
                    activePlayer = other;
                    var s = MathF.Sign(other.cachedTransform.position.X);
                    var target = new Vector3(halfWidth * s * 0.75f, 0f, side * halfLength * 0.25f);
                    // The swipe replaces only X; the set keeps its depth at a quarter of the
                    // team's own half.
                    if (SwipeDecides(player))
                        target = target with { X = HitPositionFromGestureTracker(ball, -side * halfWidth).X };
                    HitBall(ball, target, setHeight);
                    other.StartChaseShot(ball, VolleyballPlayer.spikeShots);
                    break;
                }
            case 0:
                {
                    activePlayer = other;
                    var target = other.cachedTransform.position with { Y = 0f };
                    if (SwipeDecides(player))
                        target = new Vector3(HitPositionFromGestureTracker(ball, -side * halfWidth).X, 0f, side * halfLength * 0.2f);
                    HitBall(ball, target, passHeight);
                    // The chase starts after the hit, and the next line reads the contact point it
                    // works out.
                    other.StartChaseShot(ball, VolleyballPlayer.setupShots);
                    var s = MathF.Sign(other.chaseShot.ballPositionToHit.X);
                    // The passer goes to the other side from that contact: with it at positive X
                    // and a half width of 4, X becomes -2.
                    player.RegisterMove(new Vector3(halfWidth * (-s * 0.5f), 0f, side * 0.7f * halfLength));
                    break;
                }
        }
        shots++;
        OnBallHit(ball);
    }

    public override void OnBallHit(VolleyballBall ball)
    {
        base.OnBallHit(ball);
        gestureTracker.Clear();
        // A finger still held down records nothing more until it is pressed again.
        input.trackingTouch = false;
        servingPlayer = null;
    }

    /// <summary>
    /// Drops a swipe made before the opponents' hit, but a finger still down keeps recording.
    /// </summary>
    public override void OnOtherTeamHitBall(VolleyballTeam team, VolleyballBall ball) => gestureTracker.Clear();

    public override void StartServe(VolleyballBall ball, int servingPlayerIndex)
    {
        base.StartServe(ball, servingPlayerIndex);
        // The index wraps around the team, so with two players index 3 picks the second.
        servingPlayer = players[servingPlayerIndex % players.Count];
        gestureTracker.Clear();
        Log.Info("Start Serve");
    }
}
