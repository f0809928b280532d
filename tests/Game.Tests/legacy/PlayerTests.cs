/*
 * Tests the rules both kinds of player share, mostly through the person in a running match. The
 * constructor starts a seeded match and runs it until the person has a serve flight, so each test
 * begins with the person about to serve. Shot tests move the ball with BallAt, build a shot with
 * CreateHitParams and read its landing point or spin. The toss tests let the host run and watch
 * serveFlight instead.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The shared player: running speed, the shaping of a shot, spin, the toss.</summary>
public sealed class PlayerTests : IDisposable
{
    readonly StandIns standIns = new();
    readonly TableTennisHarness h = new(5);
    readonly GameMatchController match;

    public PlayerTests()
    {
        match = h.Start();
        h.host.RunUntil(() => match.human!.serveFlight is not null, 10f);
    }

    public void Dispose()
    {
        h.Dispose();
        standIns.Dispose();
    }

    HumanPlayer human => match.human!;

    Table table => match.table;

    /// <summary>The person holds the ball over its own end, ready to shoot from there.</summary>
    void BallAt(Vector3 at)
    {
        // CreateHitParams and the hits work from the ball the person holds, so it is assigned
        // first, and it is detached so that the new position is not tied to a hand.
        human.ball = match.ball;
        match.ball.Detach();
        match.ball.myTransform.position = at;
    }

    [Fact]
    public void The_persons_own_character_is_one_lit_see_through_layer_that_keeps_its_shadow_and_the_opponent_stays_solid()
    {
        static Volleyball.Engine.Graphics.Renderer Body(PlayerBase p) => p.node.FindDeep("Body")!.GetComponent<Volleyball.Engine.Graphics.Renderer>()!;
        var near = Body(human);
        var m = near.sharedMaterial!;
        Assert.Equal((Volleyball.Engine.Graphics.ShaderKind.Skin, true, HumanPlayer.ownCharacterAlpha, true), (m.shader, m.seeThrough, m.color.a, near.castShadows));
        var far = Body(match.computer!).sharedMaterial!;
        Assert.Equal((false, 1f), (far.seeThrough, far.color.a));
    }

    /// <summary>
    /// The share is the part of the gap between lowest and highest speed still left: all of it up
    /// to 3 hits and none from 10 on. Both limits go through TableFootwork.Speed before they are
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    [InlineData(10, 0f)]
    [InlineData(20, 0f)]
    public void The_player_tires_from_the_third_to_the_tenth_hit(int hits, float share)
    {
        human.SetShoe(new ShoeItem { shoesSpeed = 6f, shoesMinSpeed = 4f, shotsToMinSpeed = new MathEx.Range(3f, 10f) });
        human.shotsInPoint = hits;
        Assert.Equal(TableFootwork.Speed(4f) + (TableFootwork.Speed(6f) - TableFootwork.Speed(4f)) * share, human.speed, 3);
    }

    [Fact]
    public void A_wide_aim_lands_inside_the_line_or_clearly_out()
    {
        BallAt(new Vector3(0f, table.tabletopy + 2f, -19f));
        var hw = table.halphwidth;
        var z = table.halphLength * 0.5f;
        // The limit is set above the aim of 0.95, so the shot counts as meant for the table and is
        // pulled in to 0.885 of the half width. In the second case the aim of 1.1 lies past the
        // upper limit of 0.9 and is pushed out to 1.475, keeping its sign.
        human.onTableRangeRange = new MathEx.Range(1.2f, 1.2f);
        var inside = human.CreateHitParams(new Vector3(0.95f * hw, 0f, z), HumanPlayer.heightRange, 0f, 0f, -1f, false, 0f);
        Assert.Equal(0.885f * hw, inside.landingPosition.X, 3);
        human.onTableRangeRange = new MathEx.Range(0.6f, 0.9f);
        var beyond = human.CreateHitParams(new Vector3(-1.1f * hw, 0f, z), HumanPlayer.heightRange, 0f, 0f, -1f, false, 0f);
        Assert.Equal(-1.475f * hw, beyond.landingPosition.X, 3);
    }

    [Fact]
    public void A_deep_shot_with_a_chance_to_miss_of_one_goes_out_about_half_of_the_time()
    {
        BallAt(new Vector3(0f, table.tabletopy + 2f, -19f));
        var outs = 0;
        const int shots = 400;
        for (var i = 0; i < shots; i++)
        {
            // The aim itself is on the table, so a landing point outside either line is the work
            // of the miss chance. Out of 400 shots, between 160 and 240 must go out.
            var p = human.CreateHitParams(new Vector3(2f, 0f, 0.9f * table.halphLength), HumanPlayer.heightRange, 1f, 0.2f, -1f, false, 0f);
            if (MathF.Abs(p.landingPosition.X) > table.halphwidth || MathF.Abs(p.landingPosition.Z) > table.halphLength)
                outs++;
        }
        Assert.InRange(outs / (float)shots, 0.4f, 0.6f);
    }

    /// <summary>
    /// The limit lies between 9.9 and 12 in size and works on both signs. Spin above it passes
    /// through unchanged and is not reduced by the limit.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f)]
    [InlineData(-9.9f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-12f, -12f)]
    public void Spin_below_the_least_is_none_and_the_marker_shows_the_shooters_spin(float spin, float shown)
    {
        BallAt(new Vector3(0f, table.tabletopy + 2f, -19f));
        var p = human.CreateHitParams(new Vector3(0f, 0f, 6f), HumanPlayer.heightRange, 0f, 0f, -1f, false, spin);
        Assert.Equal(shown, p.spinX);
        // The person still has a serve flight from the constructor, so it is cleared to make this
        // a rally shot.
        human.serveFlight = null;
        human.HitBall(p);
        Assert.Equal(shown, match.ui!.spinMarker!.spin);
    }

    [Fact]
    public void After_a_serve_the_marker_shows_the_side_push()
    {
        BallAt(new Vector3(-3f, table.tabletopy + table.netHeight, -13f));
        var p = new HitParams { landingPosition = new Vector3(2f, 0f, 7f), time = 0.5f, heightOverTheNet = 2.3f, spinX = 30f };
        human.HitServe(p);
        // The spin is turned by the table side before spinStrength and the result is turned back
        // for the marker, so the marker shows it from the shooter's view. The last assert rules
        // out a match of zero with zero.
        var s = 30f * -human.tableSide;
        Assert.Equal(human.spinStrength(s, 0.5f) * -human.tableSide, match.ui!.spinMarker!.spin, 3);
        Assert.NotEqual(0f, match.ui.spinMarker.spin);
    }

    [Fact]
    public void A_toss_that_is_not_swiped_falls_and_the_same_player_tosses_again()
    {
        Assert.True(h.host.RunUntil(() => human.readyToTakeServe, 5f));
        // The first flight is kept because a repeated toss is recognised by a new serveFlight
        // object. The opponent's total must stay at 0, so a missed toss costs no point.
        var first = human.serveFlight;
        h.host.Click(new Vector2(640f, 200f), 1);
        Assert.True(first!.thrownServeBall);
        Assert.True(h.host.RunUntil(() => human.serveFlight != first, 3f));
        Assert.Same(match.ball, human.ball);
        Assert.False(human.serveFlight!.thrownServeBall);
        Assert.True(match.ball.isKinematic);
        Assert.Equal(0, match.score.TotalScoreForPlayer(1));
    }

    [Fact]
    public void The_end_of_a_point_drops_a_toss_still_to_come()
    {
        var computer = match.computer!;
        // The person's own serve is dropped first so that the computer can be given the ball. One
        // frame lets its serve begin before the point ends.
        human.OnPointWon(null);
        computer.StartServe(match.ball);
        h.host.Frame();
        foreach (var p in match.players)
            p.OnPointWon(null);
        // The wait gives a delayed toss time to happen. A ball still without gravity shows that it
        // was never thrown.
        h.host.RunFor(1.5f);
        Assert.Null(computer.serveFlight);
        Assert.False(match.ball.myRigidbody.useGravity);
    }
}
