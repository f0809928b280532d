/*
 * Checks the ball's flight in two ways: by asking the solved arc for its velocity, times and
 * positions straight after a hit, and by running host frames where the net, the ground or the
 * physics body takes part. The constructor puts one ball into a fresh world and Dispose clears
 * that world again. A hit starts from wherever the ball's node is, so tests place the node first
 * and place it again before repeating a shot. The net stands at Z = 0 and shots start on the
 * negative side.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The computed flights: the net-crossing solver, the simple arc, the net ball and the ground contact.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class FlightTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly VolleyballBall ball;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// ball's node is created.
    /// </summary>
    public FlightTests() => ball = new Node("Ball").AddComponent<VolleyballBall>();

    public void Dispose() => World.Reset();

    /// <summary>
    /// Builds a shot without a hitter. The height must match the one passed to Hit beside it.
    /// </summary>
    VolleyballBall.ShotProperties Shot(float height) => new() { height = height, playerToSendShot = null };

    [Fact]
    public void CrossingShotPassesTheNetHeightAndLandsOnTarget()
    {
        ball.node.position = new Vector3(0f, 3f, -6f);
        var target = new Vector3(0f, 0f, 6f);
        ball.Hit(target, 2.5f, Shot(2.5f));

        // The numbers belong together: 12 m at 13.288 m/s takes 0.903 s, and 3 + 1.107 · 0.903 −
        // 4.905 · 0.903² comes to 0, the ground.
        var v = ball.velocity;
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(1.107f, v.Y, 3);
        Assert.Equal(13.288f, v.Z, 3);
        var time = ball.TimeToReachHeight(0f);
        Assert.Equal(0.903f, time, 3);
        var landing = ball.PositionAtTime(time);
        Assert.Equal(6f, landing.Z, 3);
        // The net is midway between Z = −6 and Z = 6 and forward speed is constant, so half the
        // flight time is the crossing, at the planned 2.5 m.
        Assert.Equal(2.5f, ball.PositionAtTime(time / 2f).Y, 3);
    }

    [Theory]
    [InlineData(1.83f, true)]
    [InlineData(1.84f, false)]
    public void OnlyShotsPlannedAtNetHeightOrBelowAreNetBalls(float height, bool netBall)
    {
        // Events are counted rather than flagged, so a ball that reports the net twice, or the net
        // and then the ground, fails. The two cases differ only in planned height, 1 cm apart.
        var net = 0;
        var ground = 0;
        ball.onHitNet = _ => net++;
        ball.onHitGround = _ => ground++;
        ball.node.position = new Vector3(0f, 2.5f, -5f);
        ball.Hit(new Vector3(0f, 0f, 5f), height, Shot(height));
        host.RunFor(3f);
        Assert.Equal(netBall ? 1 : 0, net);
        Assert.Equal(netBall ? 0 : 1, ground);
        Assert.False(ball.flight.active);
        if (netBall)
            Assert.True(ball.position.Z < 0f, "a net ball falls back on the hitter's side");
        else
            Assert.True(ball.position.Z > 4f, "the ball landed near its target");
    }

    [Fact]
    public void FlatCrossingShotIsRaisedToLastAtLeastAThirdOfASecond()
    {
        // A spike from high up, just behind the net: the straight line already clears the net, so the natural time is 0.
        ball.node.position = new Vector3(0f, 3.2f, -1f);
        // A straight line from 3.2 m at Z = −1 to the ground at Z = 3 passes the net at 3.2 · 3/4
        // = 2.4 m, above the planned 1.9 m, so a minimum time has to shape this arc.
        ball.Hit(new Vector3(0f, 0f, 3f), 1.9f, Shot(1.9f));
        Assert.Equal(0.3f, ball.TimeToReachHeight(0f), 2);
    }

    [Fact]
    public void TimeToLandRaisesTheArcButAShorterTimeKeepsTheNaturalFlight()
    {
        var start = new Vector3(1f, 1f, -7f);
        var target = new Vector3(-1f, 0f, 6f);
        // Measures the flight without a requested time. It puts the ball back at the start first,
        // because the arc depends on where the ball is.
        float Natural()
        {
            ball.node.position = start;
            ball.Hit(target, 2.6f, Shot(2.6f));
            return ball.TimeToReachHeight(0f);
        }
        var natural = Natural();
        // Three requests: half a second longer is granted by a higher arc, 0.3 s shorter is
        // ignored, and the same shorter time is granted once spin is allowed.
        foreach (var (requested, spin, expected) in new[] { (natural + 0.5f, false, natural + 0.5f), (natural - 0.3f, false, natural), (natural - 0.3f, true, natural - 0.3f) })
        {
            ball.node.position = start;
            var shot = Shot(2.6f);
            shot.SetLandingWithTime(target, 2.6f, requested);
            shot.enableTimeToLandThroughSpin = spin;
            ball.Hit(shot);
            var t = ball.TimeToReachHeight(0f);
            Assert.Equal(expected, t, 2);
            // Whatever the flight time, the landing point must not move, so both ground
            // coordinates are checked in each case.
            Assert.Equal(target.X, ball.PositionAtTime(t).X, 2);
            Assert.Equal(target.Z, ball.PositionAtTime(t).Z, 2);
        }
    }

    [Fact]
    public void ALandedBallGoesToThePhysicsEngineUnlessAHitTakesItBackFirst()
    {
        var body = ball.node.AddComponent<Engine.Physics.Rigidbody>();
        ball.node.AddComponent<Engine.Physics.SphereCollider>().radius = ball.radius;
        ball.node.position = new Vector3(0f, 1f, -2f);
        ball.Hit(new Vector3(0f, 0f, -4f), 1.5f, Shot(1.5f));
        // While the computed flight moves the ball the body is kinematic, so the physics engine
        // does not move it as well.
        Assert.True(body.isKinematic);
        Assert.True(host.RunUntil(() => !ball.flight.active, 3f));
        // The handover is checked a few frames after the flight ends, not in the frame of the
        // landing.
        host.Frame(3);
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);

        ball.node.position = new Vector3(0f, 1f, -2f);
        ball.Hit(new Vector3(0f, 0f, -4f), 1.5f, Shot(1.5f));
        host.frameSeconds = 0.005f;
        Assert.True(host.RunUntil(() => !ball.flight.active, 3f));
        // No frame runs between the landing and this hit, so the hit must cancel the handover. The
        // 8 frames after it, 40 ms in all, give a handover left pending the chance to show.
        ball.Hit(new Vector3(0f, 0f, -6f), 1.5f, Shot(1.5f));
        host.Frame(8);
        Assert.True(body.isKinematic);
        Assert.True(ball.flight.active);
    }

    [Fact]
    public void ArcOnTheOwnSideRisesAboveTheBallAndHeightsAboveTheApexAreNeverReached()
    {
        ball.node.position = new Vector3(0f, 2f, -3f);
        ball.Hit(new Vector3(1f, 0f, -5f), 1.9f, Shot(1.9f));
        // The planned 1.9 m lies below the ball's 2 m, so the arc peaks 0.1 m above the start
        // instead. A height of 2.2 m is then out of reach, which is reported as −1 rather than as
        // a time.
        Assert.Equal(2.1f, ball.PositionAtTime(ball.apexTime).Y, 3);
        Assert.Equal(-1f, ball.TimeToReachHeight(2.2f));
        // Taking the ball in hand ends the flight: its time and velocity read zero from then on.
        ball.AttachToParent(new Node("Hand"));
        Assert.Equal(0f, ball.flightTime);
        Assert.Equal(Vector3.Zero, ball.velocity);
    }

    /// <summary>A red dig rises to a share of the incoming arc's top: ahead of a rising ball, at the hit of one hit downward, and no farther than the start when spin cancels gravity.</summary>
    [Theory]
    [InlineData(6f, -9.81f, 5.2349f)]
    [InlineData(-6.7f, -9.81f, 3.4f)]
    [InlineData(-6.7f, 1e-6f, 3.4f)]
    public void TheTopOfTheArcIsAHeightTheBallReaches(float upSpeed, float gravityY, float top)
    {
        ball.node.position = new Vector3(0f, 3.4f, -2f);
        // Fires with a given velocity and gravity, bypassing the shot solver, so upward and
        // downward starts can be set exactly.
        ball.flight.Fire(ball.node.position, new Vector3(0f, upSpeed, 15f), new Vector3(0f, gravityY, 0f));
        host.RunFor(0.3f);
        // Rising at 6 m/s adds 6² / (2 · 9.81) = 1.8349 m to the 3.4 m start, giving 5.2349. The
        // other cases have no peak ahead of the start, so the start height is the top.
        Assert.Equal(top, ball.apexHeight, 3);
    }
}
