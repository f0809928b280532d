/*
 * Plays the human side with scripted swipes and reads the results from the ball's shot properties.
 * Start creates the harness, the match and the human player, and the calling test must dispose the
 * harness. Tests step the swiper before the host's frame and recognise the human's shots by their
 * sender; the first touch of a team after the serve is the dig. A penalty of 0 means the swipe
 * fell in the green window. The last test runs without a swiper and shows that nothing is served
 * on its own.
 */
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The human player's swipes: the throw, the timed serve, the dig, the aim, and a late swipe's window.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class HumanSwipeTests
{
    /// <summary>
    /// With computerSide false the first player of team 0 is a HumanVPlayer, on which the cast
    /// relies. The fixed seed keeps a run repeatable.
    /// </summary>
    static (MatchHarness harness, VMatch match, HumanVPlayer human) Start(int seed = 5)
    {
        var h = new MatchHarness(seed);
        var match = h.Start(computerSide: false);
        var human = (HumanVPlayer)match.teams[0].players[0];
        return (h, match, human);
    }

    [Fact]
    public void TimedSwipesServeAndDigInTheGreenWindow()
    {
        var (h, match, human) = Start();
        // Start hands over ownership of the harness, so each test disposes it through this
        // otherwise unused variable.
        using var _ = h;
        var swiper = new ScriptedSwiper(h.host, human);
        var serves = new List<VolleyballBall.ShotProperties>();
        var digs = new List<VolleyballBall.ShotProperties>();
        var lastFlight = 0f;
        // Ends once there is one serve and two digs, or after 14,400 frames, so a rally that never
        // gets going fails the assertions below instead of hanging.
        for (var frame = 0; frame < 60 * 240 && (serves.Count == 0 || digs.Count < 2); frame++)
        {
            swiper.Frame();
            h.host.Frame();
            var ball = match.ball;
            // A flight time lower than in the previous frame means that a new flight has begun, so
            // each hit is picked up once, in its first frame.
            if (ball.flight.active && ball.flight.timeOfFlight < lastFlight && ball.shotProperties.playerToSendShot == human)
            {
                // Shot properties are a value type, so the lists keep each shot as it was at the
                // touch even after the ball gets a new one.
                var shot = ball.shotProperties;
                if (shot.isServe)
                    serves.Add(shot);
                else if (match.teams[0].state.ballTouches == 1)
                    digs.Add(shot);
            }
            // Updated in each frame, whoever hit the ball; otherwise the next comparison would use
            // an outdated time and could miss or invent a hit.
            lastFlight = ball.flight.timeOfFlight;
        }

        Assert.Empty(h.errors);
        Assert.NotEmpty(serves);
        Assert.All(serves, s =>
        {
            Assert.Equal(0, s.quantizedPenalty);
            Assert.Equal(6.4f, s.ballLandingPosition.Z, 3);
        });
        Assert.True(digs.Count >= 2, $"the human dug {digs.Count} times");
        Assert.All(digs, d =>
        {
            Assert.Equal(0, d.quantizedPenalty);
            // The human's side has negative Z, so −2 or lower means at least 2 m back from the
            // net.
            Assert.True(d.ballLandingPosition.Z <= -2f, $"a green dig lands at least 2 m from the net, not at {d.ballLandingPosition.Z}");
        });
    }

    [Fact]
    public void AStraightSwipeAimsAtTheBallAndALateDigFallsOutOfTheGreen()
    {
        var (h, match, human) = Start(seed: 7);
        using var _ = h;
        var swiper = new ScriptedSwiper(h.host, human) { shotLateBy = 0.25f };
        VolleyballBall.ShotProperties? serve = null, dig = null;
        var serveFrom = System.Numerics.Vector3.Zero;
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            var shot = match.ball.shotProperties;
            if (shot.playerToSendShot == human && match.ball.flight.active)
            {
                // Only the first serve is kept, together with the point it was hit from, because
                // the aim is judged relative to that point.
                if (shot.isServe && serve is null)
                {
                    serve = shot;
                    serveFrom = match.ball.flight.initialPosition;
                }
                else if (!shot.isServe && match.teams[0].state.ballTouches == 1)
                    dig = shot;
            }
            return dig is not null;
        }, 240f));
        // The swiper's 0.25 s delay leaves the serve in the green; only the dig below shows a
        // penalty.
        Assert.Equal(0, serve!.Value.quantizedPenalty);
        // The serve camera rises with the toss, so a swipe's court points drift by a centimetre or two.
        Assert.InRange(serve.Value.ballLandingPosition.X - serveFrom.X, -0.05f, 0.05f);
        Assert.NotEqual(0, dig!.Value.quantizedPenalty);
    }

    [Fact]
    public void AMasterServeFliesWithSparksUntilTheNextTouch()
    {
        var (h, match, human) = Start();
        using var _ = h;
        // Set before any swipe, so the first serve already sees it. The chance is forced to true,
        // which makes the master serve certain instead of random.
        MatchServices.masterServe = static () => new MasterServeLevel { RandomIsHappening = static () => true };
        var follower = match.ui.trailFollower!;
        var swiper = new ScriptedSwiper(h.host, human);
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return match.ball.shotProperties is { isServe: true } s && s.playerToSendShot == human && match.ball.flight.active;
        }, 60f));
        Assert.True(follower.particles!.activeSelf);
        Assert.Equal(1, follower.activeIndex);
        // Filters by name prefix and active state, so exactly one burst may be switched on however
        // many the follower holds.
        var bursts = follower.node.children.Where(c => c.name.StartsWith("MasterBurst", StringComparison.Ordinal) && c.activeSelf).ToList();
        Assert.Single(bursts);
        Assert.True(bursts[0].GetComponent<Volleyball.Engine.Effects.ParticleSystem>()!.isPlaying);

        // Waits for whichever comes first: a touch by a player after the serve, or the end of the
        // rally.
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return match.ball.shotProperties is { isServe: false, playerToSendShot: not null } || !match.ballInGame;
        }, 60f));
        // A serve that nobody touches ends the rally without a next touch, so the sparks are only
        // checked while the ball is still in play.
        if (match.ballInGame)
            Assert.False(follower.particles.activeSelf);
    }

    [Fact]
    public void NoSwipeMeansNoServe()
    {
        var (h, match, human) = Start();
        using var _ = h;
        h.host.RunFor(5f);
        // After 5 s without a swipe the player must still be in the serve task with the toss not
        // begun, so no timeout serves for them.
        Assert.IsType<ServeTask>(human.tasks.activeTask);
        Assert.False(((ServeTask)human.tasks.activeTask!).state.throwBallStarted);
        Assert.False(match.ballInGame);
    }
}
