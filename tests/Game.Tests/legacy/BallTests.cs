/*
 * Checks the ball's flight, spin and contact rules by playing single shots through the physics
 * rather than whole matches. Each test builds its own BallFixture, which sets the gravity and
 * builds the table with one ball. The ball is placed still, sent off with HitBall, HitServe or
 * Fire, and the host runs until enough contacts are logged or a time has passed. The asserts then
 * read the fixture's contact list and the ball's own spin, counters and position. Place empties
 * the list, so a second shot in the same test starts counting from zero, and disposing the fixture
 * resets the world.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

public sealed class BallTests
{
    /// <summary>A physics step is 0.02 s: a landing is judged to within one step and a fraction of a unit.</summary>
    const float stepSeconds = 0.02f;

    /// <summary>
    /// Each row gives the start x, its height above the table top and start z, then the landing x
    /// and z, the height over the net and the flight time asked for. The last row plays from
    /// positive z to negative z, so the planning is tried in both directions.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, -19f, 4f, 11f, 2.4f, 0.25f)]
    [InlineData(0f, 3f, -19f, -3f, 10f, 2.4f, 0.6f)]
    [InlineData(6f, 2f, -20f, -5f, 12f, 2.2f, 0.45f)]
    [InlineData(-2f, 2.5f, 18f, 3f, -9f, 2.4f, 0.4f)]
    public void A_rally_shot_lands_where_and_when_it_was_asked(float x, float h, float z, float lx, float lz, float hn, float time)
    {
        using var f = new BallFixture();
        f.Place(new Vector3(x, f.table.tabletopy + h, z));
        // The same start, landing point and net height are planned here without spin, only to get
        // c and g. Their root is the natural flight time that the asked time is compared with.
        var flight = new Ball.ParabolicFlight(f.ball.myTransform.position, new Vector3(lx, 0f, lz), hn, Vector3.Zero, f.table);
        var natural = MathF.Sqrt(flight.c / flight.g);
        // The three trailing zeros ask for no spin and no extras, so a spin.Y found afterwards can
        // only come from fitting the shot to the asked time.
        f.ball.HitBall(new Vector3(lx, 0f, lz), hn, time, 0f, 0f, 0f);
        // A time shorter than the natural one pulls the ball down harder; a longer one lifts it higher over the net.
        if (time < natural)
            Assert.True(f.ball.spin.Y < 0f);
        else
            Assert.Equal(0f, f.ball.spin.Y);
        f.RunUntilContacts(1);
        var (t, what, at, _) = f.contacts[0];
        Assert.Equal(Ball.tableTag, what);
        // Contacts come only on whole steps, so the window is two steps early to one step late: a
        // flight of 0.25 s may touch from 0.21 s to 0.27 s.
        Assert.InRange(t, time - 2f * stepSeconds, time + stepSeconds);
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(lx, lz)), 0f, 0.8f);
    }

    [Fact]
    public void A_net_height_below_the_straight_line_is_raised_to_it()
    {
        using var f = new BallFixture();
        var from = new Vector3(0f, f.table.tabletopy + 6f, -20f);
        // A straight line from 6 above the top at z -20 to the top at z 10 is still 6 * 10 / 30 =
        // 2 above it at the net, z 0. The asked 0.5 lies below that line, so the flight has to
        // take its own minimum instead.
        var flight = new Ball.ParabolicFlight(from, new Vector3(0f, 0f, 10f), 0.5f, Vector3.Zero, f.table);
        Assert.Equal(flight.minhn, flight.hn);
        Assert.InRange(flight.minhn, 1.5f, 6f);
    }

    [Fact]
    public void A_serve_bounces_on_the_servers_half_then_lands_on_the_point_keeping_its_side_spin_once()
    {
        using var f = new BallFixture();
        f.Place(new Vector3(-3f, f.table.tabletopy + f.table.netHeight, -13f));
        f.ball.HitServe(new Vector3(2f, 0f, 8f), 2.3f, 0.5f, 0f, 8f, 20f);
        // The side spin is read before the host runs, because it is gone by the second bounce. The
        // check that it is not zero keeps the last assert from passing on a serve that never had
        // any.
        var side = f.ball.spin.X;
        Assert.NotEqual(0f, side);
        f.RunUntilContacts(2);
        var first = f.contacts[0];
        Assert.True(first.at.Z < 0f, "the first bounce is on the server's half");
        // Exact equality, with no tolerance, means the ball leaves the first bounce with the
        // velocity planned by HitServe and not with one worked out from the collision.
        Assert.Equal(f.ball.serveFirstReboundVelocity, first.velocity);
        var second = f.contacts[1];
        Assert.True(second.at.Z > 0f);
        // The flight is planned for the ball's centre at the surface; the ball touches a radius higher, so it lands a little long.
        Assert.InRange(Vector2.Distance(new Vector2(second.at.X, second.at.Z), new Vector2(2f, 8f)), 0f, 1.5f);
        Assert.InRange(second.time, f.ball.landingTime - 2f * stepSeconds, f.ball.landingTime + 3f * stepSeconds);
        Assert.Equal(0f, f.ball.spin.X);
    }

    [Fact]
    public void A_rally_ball_loses_its_side_spin_on_the_table_and_all_spin_on_the_net()
    {
        using var f = new BallFixture();
        f.Place(new Vector3(0f, f.table.tabletopy + 3f, -19f));
        f.ball.HitBall(new Vector3(0f, 0f, 9f), 2.4f, 0.4f, 0f, 15f, 30f);
        // The bounce scales spin.Y, so the value from before the contact is kept to compare with
        // 0.7 of it.
        var spinY = f.ball.spin.Y;
        Assert.NotEqual(0f, f.ball.spin.X);
        f.RunUntilContacts(1);
        Assert.Equal(new Vector3(0f, 0.7f * spinY, 0f), f.ball.spin);
        f.Place(new Vector3(0f, f.table.tabletopy + 1.1f, -6f));
        // Fired flat from z -6 at 80 units a second, the ball needs about 0.075 s, or four steps,
        // to reach the net. It carries spin on two axes, so the zero spin found afterwards is the
        // work of the net.
        f.ball.Fire(new Vector3(0f, 0f, 80f), new Vector3(5f, -3f, 0f), 0f, false, 0f);
        f.RunUntilContacts(1);
        Assert.Equal(Ball.netTag, f.contacts[0].what);
        Assert.Equal(Vector3.Zero, f.ball.spin);
        Assert.Equal(1, f.ball.touchesWithNet);
        Assert.True(f.ball.myTransform.position.Z < 0f, "the net sends the ball back");
    }

    [Fact]
    public void A_ball_off_the_table_is_reported_fallen_once_and_contacts_out_of_play_are_not_counted()
    {
        using var f = new BallFixture();
        f.Place(new Vector3(0f, f.table.tabletopy + 2f, -18f));
        // Out of play must be set before the ball is fired. Dropping 2 units at 5 units a second
        // or faster takes at most 0.4 s, so the 0.6 s run includes the touch that must not be
        // counted.
        f.ball.isBallInGame = false;
        f.ball.Fire(new Vector3(0f, -5f, 12f), Vector3.Zero, 0f, false, 0f);
        f.host.RunFor(0.6f);
        Assert.Equal(0, f.ball.touchesWithTable);
        Assert.Empty(f.contacts);
        f.Place(new Vector3(30f, 40f, 0f));
        f.ball.isBallInGame = true;
        var floor = Scenes.FindNode("Floor")!;
        // With the floor off there is nothing below this point beside the table to touch, so the
        // one entry has to come from onCollision with no hit, which the fixture logs as a fall.
        // Running on for 2.5 s shows that it is not reported again.
        floor.SetActive(false);
        f.ball.Fire(Vector3.Zero, Vector3.Zero, 0f, false, 0f);
        f.host.RunFor(2.5f);
        Assert.Single(f.contacts);
        Assert.Equal("fall", f.contacts[0].what);
    }

    [Fact]
    public void A_ball_come_to_rest_on_the_net_is_dead_once()
    {
        using var f = new BallFixture();
        f.Place(new Vector3(1f, f.table.tabletopy + f.table.netHeight + 0.6f, 0f));
        f.ball.Fire(Vector3.Zero, Vector3.Zero, 0f, false, 0f);
        f.host.RunFor(2f);
        Assert.Equal("fall", f.contacts[^1].what);
        // Touches on the net may come in any number while the ball settles, but the fall is the
        // last entry and the only one of its kind.
        Assert.Single(f.contacts, c => c.what == "fall");
        Assert.All(f.contacts.SkipLast(1), c => Assert.Equal(Ball.netTag, c.what));
        Assert.True(f.ball.myTransform.position.Y > f.table.tabletopy + f.table.netHeight, "it lies on the net");
    }

    [Fact]
    public void The_aim_search_gives_one_point_after_the_bounce_at_a_whole_number_of_steps()
    {
        using var f = new BallFixture();
        f.Place(new Vector3(1f, f.table.tabletopy + 2.5f, 19f));
        f.ball.HitBall(new Vector3(-2f, 0f, -10f), 2.4f, 0.5f, 0f, 0f, 0f);
        var aims = f.ball.FindPositionToAimFor(18.8f, 26.9f, 0.5f);
        var aim = Assert.Single(aims);
        // Both times count from the hit, so their difference is the flight after the bounce. It
        // has to be a whole number of 0.02 s steps: 0.14 s is 7 steps and passes, while 0.15 s
        // would be 7.5 and fail.
        var after = aim.timeToPos - f.ball.landingTime;
        Assert.True(after > 0f);
        Assert.Equal(0f, after / 0.02f - MathF.Round(after / 0.02f), 3);
        Assert.True(MathF.Abs(aim.pos.Z) >= 18.8f - 1.5f);
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    public void A_ball_five_radii_a_step_never_passes_through_the_table_or_the_net(float x, float direction)
    {
        using var f = new BallFixture();
        // Straight down onto the top: a step covers five radii.
        f.Place(new Vector3(x, f.table.tabletopy + 3f, 5f * direction));
        // At 50 units a second the ball moves 1 unit in a 0.02 s step, so it could be above the
        // top at one step and below it at the next without ever overlapping it.
        f.ball.Fire(new Vector3(0f, -50f, 0f), Vector3.Zero, 0f, false, 0f);
        f.RunUntilContacts(1);
        Assert.Equal(Ball.tableTag, f.contacts[0].what);
        f.host.RunFor(0.1f);
        Assert.True(f.ball.myTransform.position.Y > f.table.tabletopy);
        // Flat into the net, and back again from where it bounced.
        f.Place(new Vector3(x, f.table.tabletopy + 0.7f, -4f * direction));
        f.ball.Fire(new Vector3(0f, 0f, 60f * direction), Vector3.Zero, 0f, false, 0f);
        f.RunUntilContacts(1);
        Assert.Equal(Ball.netTag, f.contacts[0].what);
        f.host.RunFor(0.1f);
        // The ball starts at z -4 times the direction and must still be on that side 0.1 s after
        // the touch. For direction 1 it flies toward positive z and has to end at negative z.
        Assert.Equal(-direction, MathF.Sign(f.ball.myTransform.position.Z));
    }
}
