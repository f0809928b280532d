/*
 * Loads the shot, skill and opponent assets with `LoadStrict` and checks the numbers that a rally
 * depends on, without starting a match. Loops over the enum values mean that a newly added shot or
 * skill type is checked as well, and fails until its data exists. Each test gets its own headless
 * host, and the world is reset after it.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The match's data assets load strictly and avoid the values that stall or spoil a rally.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchDataTests : IDisposable
{
    /// <summary>
    /// Created for its effect alone, as the tests here do not read it. xUnit builds a new instance
    /// of the class for each test, so each one starts with a new host.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => World.Reset();

    /// <summary>
    /// A step must carry at least one flag that lets it begin: for a block that is jumping or
    /// landing, for other shots waiting, jumping or hitting. `Serve` is skipped and so needs no
    /// descriptor.
    /// </summary>
    [Fact]
    public void EveryShotStepCanStartAndTheServeTimesMatch()
    {
        var config = AssetStore.LoadStrict<AnimationConfig>(AnimationConfig.assetName);
        foreach (var type in Enum.GetValues<VolleyballShotType>())
        {
            if (type == VolleyballShotType.Serve)
                continue;
            var shot = config.shots.Find(s => s.type == type);
            Assert.True(shot is not null, $"no {type} descriptor");
            Assert.NotEmpty(shot.steps);
            foreach (var step in shot.steps)
                Assert.True(type == VolleyballShotType.BlockShot ? step.canJump || step.isLanding : step.canWait || step.canJump || step.canHit,
                    $"a {type} step named '{step.transitionTriggerName}' can never start");
            // The toss and the block are exempt from having a hit step; other shots must make
            // contact 0.05 to 0.2 s into theirs.
            if (type is not (VolleyballShotType.ThrowBall or VolleyballShotType.BlockShot))
            {
                Assert.NotNull(shot.hitStep);
                Assert.InRange(shot.hitStep.hitTime, 0.05f, 0.2f);
            }
        }
        var toss = config.GetDescriptor(VolleyballShotType.ThrowBall);
        var spike = config.GetDescriptor(VolleyballShotType.SpikeShot);
        // The toss has to agree with the spike within 0.1 s: if the spike took 0.8 s to hit, a
        // toss of 0.7 to 0.9 s would pass.
        Assert.InRange(toss.timeToHit, spike.timeToHit - 0.1f, spike.timeToHit + 0.1f);
        Assert.NotNull(config.GetDescriptor(VolleyballShotType.BlockShot).jumpStep);
    }

    [Fact]
    public void SkillWindowsKeepServesAndAttacksOverTheNetAndSetsTowardIt()
    {
        var skills = AssetStore.LoadStrict<PlayerSkill>("PlayerSkill");
        foreach (var type in Enum.GetValues<PlayerSkill.SkillType>())
        {
            var levels = skills.GetShotLevelsList(type);
            Assert.True(levels is { Count: > 0 }, $"no levels for {type}");
            foreach (var level in levels)
            {
                // The order of the three ranges matters: `Take(2)` below holds only the first two
                // to the height, speed and radius rules, while the boost rule covers all three.
                Assert.Equal(3, level.ranges.Count);
                Assert.True(level.greenRange <= level.yellowRange, $"{type}: green wider than yellow");
                if (type is PlayerSkill.SkillType.Serve or PlayerSkill.SkillType.Attack)
                    Assert.All(level.ranges.Take(2), r => Assert.True(r.height > 1f && r.speed > 0f, $"{type} {r.name} does not clear the net"));
                // A negative radius means toward the net, so zero fails too.
                if (type == PlayerSkill.SkillType.Setup)
                    Assert.All(level.ranges.Take(2), r => Assert.True(r.radius < 0f, $"a {r.name} set goes away from the net"));
                if (type is PlayerSkill.SkillType.Setup or PlayerSkill.SkillType.Defense)
                    Assert.All(level.ranges, r => Assert.True(r.boost > 0f, $"{type} {r.name} makes the next touch red"));
            }
        }
        Assert.True(skills.GetShot(PlayerSkill.SkillType.Jump, 0f).height > 0f);
    }

    [Fact]
    public void OpponentsAreManyFoundByDecimalIdAndGetBetter()
    {
        var players = AssetStore.LoadStrict<Players>(Players.assetName);
        players.Init();
        Assert.True(players.players.Count >= 15);
        // A text id is read as a decimal index, so "3" is the fourth entry. Numeric ids are
        // clamped to the list: five past the count gives the last opponent and -3 the first.
        Assert.Same(players.players[3], players.GetPlayer("3"));
        Assert.Same(players.players[^1], players.GetPlayer(players.players.Count + 5));
        Assert.Same(players.players[0], players.GetPlayer(-3));
        // A smaller timing sigma means a better defender; neighbours may be equal, but a later
        // opponent may not have a larger one.
        for (var i = 1; i < players.players.Count; i++)
            Assert.True(players.players[i].defenseTiming.sigma <= players.players[i - 1].defenseTiming.sigma, $"opponent {i} is weaker than {i - 1}");
        Assert.NotEmpty(AssetStore.LoadStrict<VPlayerDefinitions>(VPlayerDefinitions.assetName).definitions);
    }
}
