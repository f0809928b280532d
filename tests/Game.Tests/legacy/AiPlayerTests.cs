/*
 * Drives the computer player of a table tennis match and checks the shots that AIHitParams
 * returns. The constructor starts a match and runs it until the person's serve is in flight. A
 * test then describes the player with a PlayerDef, stages an incoming ball through Receive, and
 * asks for a shot, the last argument telling a serve from a return. Expected landings are
 * fractions of the table's half width and half length, with the person's side at negative z.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The computer's shot decisions: a late reaction goes wide, the score moves its aim, a serve never misses, power shortens the flight.</summary>
public sealed class AiPlayerTests : IDisposable
{
    readonly StandIns standIns = new();
    readonly TableTennisHarness h = new(11);
    readonly GameMatchController match;

    public AiPlayerTests()
    {
        match = h.Start();
        h.host.RunUntil(() => match.human!.serveFlight is not null, 10f);
    }

    public void Dispose()
    {
        h.Dispose();
        standIns.Dispose();
    }

    AiPlayer computer => match.computer!;

    Table table => match.table;

    /// <summary>
    /// Sets only the median and leaves the other parameters at their defaults.
    /// </summary>
    static GaussParams Fixed(float value) => new() { median = value };

    /// <summary>The computer receives a ball the person has just hit, and has had it this long.</summary>
    void Receive(PlayerDeffinition.PlayerDef def, float heldFor)
    {
        computer.playerDeffinition = def;
        computer.ball = match.ball;
        match.ball.Detach();
        match.ball.myTransform.position = new Vector3(0f, table.tabletopy + 2f, -18f);
        match.ball.HitBall(new Vector3(0f, 0f, 9f), 2.3f, 0.5f, 0f, 0f, 0f);
        // The definition and ball are assigned before this call, and shotParams is read only after
        // it. The possession time is then set by hand, so it does not depend on frames run.
        computer.OnOtherPlayerHitBall(match.ball);
        computer.shotParams!.ballPossesionTime = heldFor;
        // The computer hits where it meets the ball, on its own side.
        match.ball.MakeKinematic();
        match.ball.myTransform.position = computer.shotParams.ballAimPosition;
    }

    [Fact]
    public void A_reaction_slower_than_any_spare_time_sends_every_return_wide_but_no_serve()
    {
        // A reaction time of 100 dwarfs the 0.5 the ball has been held.
        var def = new PlayerDeffinition.PlayerDef { reactionTime = Fixed(100f), horizontalPosition = Fixed(0.5f) };
        for (var i = 0; i < 10; i++)
        {
            Receive(def, 0.5f);
            var p = computer.AIHitParams(new Vector3(0f, 0f, -0.9f * table.halphLength), false);
            // The landing is 47.5% of the half width beyond the sideline. The side is left open,
            // hence the absolute value.
            Assert.Equal(1.475f * table.halphwidth, MathF.Abs(p.landingPosition.X), 3);
            // Asked with the same late reaction still in place, so only the serve argument and the
            // target depth differ.
            var serve = computer.AIHitParams(new Vector3(0f, 0f, -0.6f * table.halphLength), true);
            Assert.True(MathF.Abs(serve.landingPosition.X) <= table.halphwidth);
        }
    }

    [Theory]
    [InlineData(-3, 1f)]
    [InlineData(0, 0f)]
    [InlineData(3, -1f)]
    public void Trailing_aims_for_the_line_away_from_the_opponent_and_leading_toward_the_opponent(int lead, float awaySide)
    {
        // At even score the median stays 0.5, the middle of the table; three points either way
        // take it to 0 or 1, one line or the other.
        var def = new PlayerDeffinition.PlayerDef
        {
            horizontalPosition = new GaussParams
            {
                median = 0.5f,
                useScoreAdjustForBest = true,
                bestMedian = 0f,
                scoreDiffForBest = 3,
                useScoreAdjustForWorst = true,
                worstMedian = 1f,
                scoreDiffForWorst = 3,
            },
        };
        // A positive lead gives the computer, side 1, that many points, and a negative one gives
        // them to the person. For -3 this loop runs zero times and the next runs three.
        for (var i = 0; i < lead; i++)
            match.score.AwardPointTo(1);
        for (var i = 0; i < -lead; i++)
            match.score.AwardPointTo(0);
        match.human!.myTransform.position = new Vector3(-3f, 0f, -20f);
        Receive(def, 0.5f);
        // A full shift lands at 88.5% of the half width, still inside the line; at even score the
        // expected x is 0.
        var p = computer.AIHitParams(new Vector3(0f, 0f, -0.5f * table.halphLength), false);
        // The person stands at -x: the line away from them is +x.
        Assert.Equal(awaySide * 0.885f * table.halphwidth, p.landingPosition.X, 2);
    }

    [Fact]
    public void A_badly_timed_serve_never_misses_where_a_return_does()
    {
        var def = new PlayerDeffinition.PlayerDef { timing = Fixed(1f), horizontalPosition = Fixed(0.5f) };
        var returnsOut = 0;
        for (var i = 0; i < 200; i++)
        {
            // Staged anew each round, so one round's shot does not carry into the next.
            Receive(def, 0.5f);
            var serve = computer.AIHitParams(new Vector3(0f, 0f, -0.8f * table.halphLength), true);
            Assert.True(MathF.Abs(serve.landingPosition.Z) <= table.halphLength && MathF.Abs(serve.landingPosition.X) <= table.halphwidth);
            var back = computer.AIHitParams(new Vector3(0f, 0f, -0.9f * table.halphLength), false);
            if (MathF.Abs(back.landingPosition.Z) > table.halphLength || MathF.Abs(back.landingPosition.X) > table.halphwidth)
                returnsOut++;
        }
        // Returns vary from round to round, so the count is held to a band, 20% to 80% of the 200,
        // instead of one number.
        Assert.InRange(returnsOut, 40, 160);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0.5f)]
    public void Power_shortens_the_flight_and_none_leaves_it(float power, float share)
    {
        var def = new PlayerDeffinition.PlayerDef { powerFactor = power, horizontalPosition = Fixed(0.5f) };
        Receive(def, 0.5f);
        var p = computer.AIHitParams(new Vector3(0f, 0f, -0.5f * table.halphLength), false);
        // The baseline is the racket's own time at zero penalty, so no duration is written here:
        // power 0 keeps all of it and power 2 keeps half.
        Assert.Equal(computer.racketSpeed.TimingForPenalty(0f) * share, p.time, 3);
    }
}
