/*
 * Plays matches from start to end, with a scripted swiper on the person's side and a watcher that
 * counts points and collects problems. Play runs the frame loop and returns all three, so each
 * test only sets the seed and opponent and judges the outcome. The last test plays no match: it
 * sends one hard shot to a corner and asks whether the person can walk there in time.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Harness;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>Whole matches in the real scene, the person's side played by the scripted swiper.</summary>
public sealed class MatchRunTests
{
    /// <summary>Longest a match may take, in seconds of game time.</summary>
    const float longestMatch = 900f;

    /// <summary>
    /// Each turn of the loop gives the swiper its input first, then advances the frame, then lets
    /// the watcher look at the result. A match that runs out of frames is returned like a finished
    /// one, so the caller must check isGameDone itself.
    /// </summary>
    static (GameMatchController match, TableRallyWatch watch, TableSwiper swiper) Play(TableTennisHarness h)
    {
        var match = h.Start();
        var swiper = new TableSwiper(h.host, match, Rng.seed);
        var watch = new TableRallyWatch(match);
        var frames = (int)(longestMatch / h.host.frameSeconds);
        for (var i = 0; i < frames && !match.isGameDone; i++)
        {
            swiper.Step();
            h.host.Frame();
            watch.Step();
        }
        return (match, watch, swiper);
    }

    static MatchController.MatchParameters Against(int opponent)
    {
        var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade };
        setup.playerDefIndex = opponent;
        return setup;
    }

    [Theory]
    [InlineData(21, 0)]
    [InlineData(22, 7)]
    [InlineData(23, 13)]
    [InlineData(24, 19)]
    public void Seeded_matches_finish_with_every_point_awarded_once_and_no_ball_through_table_or_net(int seed, int opponent)
    {
        using var h = new TableTennisHarness(seed, Against(opponent));
        var (match, watch, swiper) = Play(h);
        Assert.True(match.isGameDone, $"the match against {opponent} did not finish");
        Assert.True(watch.clean, string.Join("; ", watch.problems));
        // The watcher counts points on its own, so a point given twice or left out of the score
        // makes the two numbers differ.
        Assert.Equal(match.score.TotalScoreForPlayer(0) + match.score.TotalScoreForPlayer(1), watch.points);
        // With one swipe for each point the matches could consist of serves alone, so more swipes
        // than points are asked for.
        Assert.True(swiper.swipes > watch.points, "rallies are played, not just served");
        Assert.Empty(h.errors);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void The_scripted_swiper_beats_the_first_opponent(int seed)
    {
        using var h = new TableTennisHarness(seed, Against(0));
        var (match, _, _) = Play(h);
        Assert.True(match.isGameDone);
        // Tag 0 is the person's side, the one the swiper plays.
        Assert.Equal(0, match.score.WinnerTag());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_widest_fast_ball_of_the_first_opponent_is_reached_in_the_starting_shoes(float corner)
    {
        using var h = new TableTennisHarness(41, Against(0));
        var match = h.Start();
        var table = match.table;
        var human = match.human!;
        // The reach depends on the shoes worn, so the test first makes sure that the saved
        // settings still hold the starting pair.
        Assert.Equal(0, Volleyball.Game.Core.PlayerSettings.instance!.model.usedShoe);
        var opponent = match.computer!.playerDeffinition!;
        human.myTransform.position = human.IdlePosition();
        var ball = match.ball;
        ball.Detach();
        ball.myTransform.position = new Vector3(0f, table.tabletopy + 2.5f, table.halphLength * 1.4f);
        // The shortest flight is the time of a swipe without penalty divided by the opponent's
        // power: a factor of 1.25 would leave 0.8 of that time.
        var fastest = human.racketSpeed.TimingForPenalty(0f) / opponent.powerFactor;
        // The sign of corner picks the side. The ball lands at 0.885 of the half width and 0.9 of
        // the half length, so it is wide and deep but still on the table.
        ball.HitBall(new Vector3(corner * 0.885f * table.halphwidth, 0f, -0.9f * table.halphLength), table.netHeight * 1.5f, fastest, 0f, 0f, 0f);
        human.OnOtherPlayerHitBall(ball);
        Assert.True(human.shotParams!.canReachInTime, $"walk {human.shotParams.timeToMoveToPosition:0.00} s for a ball met after {human.shotParams.contactTime:0.00} s");
    }
}
