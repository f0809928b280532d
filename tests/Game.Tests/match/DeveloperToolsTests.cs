/*
 * Tests developer helpers against a headless host: each test that needs nodes builds them in a
 * callback that Load registers as a scene and loads at once, then runs frames or calls the
 * component directly. Locals captured by the callback carry the new components back to the test
 * body. The scene registry, world and match services are static, so Dispose resets the services
 * and the world before the next test. The calibration test builds no scene; it measures the shots
 * again and compares them with the stored asset.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Harness;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The developer screens and tools: the opponent list, its buttons, the shooter, the kept node and the shot calibration.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class DeveloperToolsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        MatchServices.Reset();
        World.Reset();
    }

    /// <summary>
    /// Loads before returning, so the variables that build assigns can be used on the next line.
    /// The scene name is the same on each call, and a second call swaps in another builder under
    /// it.
    /// </summary>
    static void Load(Action build)
    {
        Scenes.Register("DeveloperTools", _ => build());
        World.LoadSceneNow("DeveloperTools");
    }

    [Fact]
    public void TheTestScreenListsEveryOpponentAndItsButtonsStartQuickMatches()
    {
        TestScreen? screen = null;
        Load(() =>
        {
            var table = new Node("Table").AddComponent<Grid>();
            var template = new Node("Button");
            template.SetParent(table.node, false);
            template.AddComponent<Button>();
            var game = template.AddComponent<TestGameButton>();
            // The template stays inactive so that the activeSelf filter below counts the generated
            // buttons and not the template itself.
            template.SetActive(false);
            screen = new Node("Screen").AddComponent<TestScreen>();
            screen.table = table;
            screen.buttonTemplate = template;
            // A leftover row already in the table: the exact count below fails if Reset leaves it
            // active beside the new buttons.
            new Node("Stale").SetParent(table.node, false);
        });
        host.Frame();
        screen!.Reset();
        host.Frame();

        var buttons = screen.table!.node.children.Where(static c => c.activeSelf).ToList();
        Assert.Equal(Players.instance.players.Count, buttons.Count);
        // Button order must follow the player list, because the index a button carries is its
        // zero-based position: the third button holds 2.
        Assert.Equal(["a", "b", "c"], buttons.Take(3).Select(static b => b.name));
        Assert.Equal(2, buttons[2].GetComponent<TestGameButton>()!.quickGamePlayerIndex);

        // Clicking the fourth button fills the static match parameters. Its index 3 arrives as the
        // string "3", and a quick match gets sets of 11 points.
        buttons[3].GetComponent<Button>()!.Click();
        var asked = VMatch.matchParams;
        Assert.Equal(MatchParams.GameType.QuickGame, asked.gameType);
        Assert.Equal("3", asked.opponentIndex);
        Assert.Equal(11, asked.numPointsInSet);
    }

    [Fact]
    public void TheShooterFiresABallToThePointAndTellsTheTeam()
    {
        TestShooter? shooter = null;
        Load(() =>
        {
            shooter = new Node("Shooter").AddComponent<TestShooter>();
            shooter.node.position = new Vector3(0f, 2f, -6f);
            shooter.heightAboveTheNet = 3f;
        });
        var team = new Receiver();
        shooter!.team = team;
        shooter.FireTo(new Vector3(1f, 0f, 5f));
        // No frame has run since FireTo, so the team must be told within the call itself, and
        // exactly once.
        var ball = Assert.Single(team.balls);
        Assert.Equal(new Vector3(1f, 0f, 5f), ball.landingPosition);
        Assert.True(host.RunUntil(() => !ball.flight.active, 5f));
        // The target lies at height 0, so the ball's own height is flattened out and the 0.3 m
        // tolerance applies to the horizontal miss alone.
        Assert.True(Vector3.Distance(ball.position.WithY(0f), new Vector3(1f, 0f, 5f)) < 0.3f, $"landed at {ball.position}");
    }

    /// <summary>
    /// Stands in for a team and keeps the balls in the order they were reported.
    /// </summary>
    sealed class Receiver : TestShooter.IBallReceiver
    {
        public readonly List<VolleyballBall> balls = new();

        public void OnBallHitAcrossNet(VolleyballBall ball) => balls.Add(ball);
    }

    [Fact]
    public void AKeptNodeOutlivesASceneLoad()
    {
        Load(() => new Node("Overlay").AddComponent<TestKeepAcrossScenes>());
        // Gives the component one frame in the first scene before the second load replaces that
        // scene.
        host.Frame();
        Load(() => new Node("Other"));
        Assert.NotNull(Scenes.FindNode("Overlay"));
    }

    /// <summary>
    /// The flags are listed as hit, jump, land, release. The cases show a comma-separated list read
    /// without regard to case or to the space after a comma; "swing" raises none of the four, and
    /// neither does an empty operation.
    /// </summary>
    [Theory]
    [InlineData("hit", true, false, false, false)]
    [InlineData("Jump, LAND", false, true, true, false)]
    [InlineData("release,swing", false, false, false, true)]
    [InlineData("", false, false, false, false)]
    public void AnimationEventsRaiseTheirFlags(string operation, bool hit, bool jump, bool land, bool release)
    {
        PlayerSetupScript? setup = null;
        Load(() => setup = new Node("Model").AddComponent<PlayerSetupScript>());
        setup!.TzAnimationEvent(operation);
        Assert.Equal((hit, jump, land, release), (setup.hitBallEventReceived, setup.startJumpEventReceived, setup.landEventReceived, setup.releaseEventReceived));
    }

    /// <summary>How far a hand moves in the steps of the two runs: the ball positions may differ by this much (metres).</summary>
    const float handTravelInStep = 0.01f;

    /// <summary>The animation asset is what the calibration measures from the clips as they are: run the workbench's calibrate command when they change.</summary>
    [Fact]
    public void TheAnimationAssetMatchesAFreshCalibration()
    {
        var stored = AssetStore.LoadStrict<AnimationConfig>(AnimationConfig.assetName);
        // A coarser run than the asset's own, so its moments may come up to that step late.
        const float step = 1f / 1000f;
        var measured = ShotCalibration.Measure(step);
        // Equal type lists, in the same order, also guarantee that the lookup by type in the loop
        // finds a stored shot.
        Assert.Equal(measured.shots.Select(static s => s.type), stored.shots.Select(static s => s.type));
        foreach (var m in measured.shots)
        {
            var s = stored.shots.Find(x => x.type == m.type)!;
            // The range is lopsided because a coarse step finds a moment late rather than early: a
            // stored 0.5000 s accepts a measured 0.4999 to 0.5020 s.
            Assert.InRange(m.timeToHit - s.timeToHit, -1e-4f, 2f * step);
            Assert.True(Vector3.Distance(m.ballWorldOffsetAtHit, s.ballWorldOffsetAtHit) < handTravelInStep, $"{m.type} ball offset");
            // Matching trigger names also prove equal step counts, which makes indexing both lists
            // with the same i valid below.
            Assert.Equal(m.steps.Select(static x => x.transitionTriggerName), s.steps.Select(static x => x.transitionTriggerName));
            for (var i = 0; i < m.steps.Count; i++)
            {
                var (a, b) = (m.steps[i], s.steps[i]);
                Assert.Equal((a.canWait, a.canJump, a.canHit, a.canRelease, a.isLanding), (b.canWait, b.canJump, b.canHit, b.canRelease, b.isLanding));
                Assert.Equal(a.duration, b.duration, 3);
                // The four moments are added up and compared as one total, within the same
                // late-leaning tolerance as the time to hit.
                Assert.InRange(a.hitTime + a.startJumpTime + a.releaseTime + a.landingTime - (b.hitTime + b.startJumpTime + b.releaseTime + b.landingTime), -1e-4f, 2f * step);
                Assert.True(Vector3.Distance(a.ballPosition.cumulativeWorldDisplace, b.ballPosition.cumulativeWorldDisplace) < handTravelInStep, $"{m.type} {a.transitionTriggerName} ball");
                // Body travel is held to 2 mm, tighter than the ball's 1 cm, which allows for the
                // moving hand.
                Assert.True(Vector3.Distance(a.change.cumulativeWorldDisplace, b.change.cumulativeWorldDisplace) < 0.002f, $"{m.type} {a.transitionTriggerName} travel");
            }
        }
    }
}
