/*
 * Checks skill levels, timed trainings, ranks and the ball supply of the player profile. xUnit
 * builds a new instance of the class for each test, so the constructor and Dispose wrap each one
 * in its own host. The constructor swaps in a small skill table whose round numbers make the
 * results easy to work out. Levels are fractions: at 5 points per level, one point adds 0.2. Time
 * passes only when a test advances WallClock.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using SkillType = Volleyball.Game.Core.PlayerSkill.SkillType;

namespace Volleyball.Game.Tests.Core;

public sealed class SkillsAndTrainingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time
    /// PlayerSettings.instance is first read.
    /// </summary>
    readonly GameHost g = new();
    readonly PlayerSettings p;

    public SkillsAndTrainingsTests()
    {
        p = PlayerSettings.instance!;
        // Serve needs 5 points, then 4; Attack 5 per level; the other kinds have no table.
        PlayerSkill.instance!.shots =
        [
            Levels(SkillType.Serve, (5, 1f, 2f), (4, 2f, 4f)),
            Levels(SkillType.Attack, (5, 10f, 20f), (5, 20f, 30f)),
            Levels(SkillType.Defense, (5, 1f, 2f)),
        ];
        // Created here so that a save made by its first access cannot disturb the counts taken in
        // the tests.
        _ = PlayerInventory.instance;
    }

    public void Dispose() => g.Dispose();

    static PlayerSkill.ShotLevels Levels(SkillType type, params (int n, float points, float max)[] levels) => new()
    {
        skillType = type,
        levels = levels.Select(l => new PlayerSkill.Shot { skillPointsToNextLevel = l.n, skillPoints = l.points, skillPointsMax = l.max }).ToList(),
    };

    /// <summary>
    /// Gives 0 when no skill has been stored yet. Once there is a list, Single throws if the kind
    /// is missing or stored twice.
    /// </summary>
    float Stored(ProtoModels.SkillType kind)
    {
        Assert.True(ProtoIO.LoadFromFileCloudSync(PlayerSettings.PlayerFilename, out PlayerModel? stored));
        return stored.skills?.Single(s => s.type == kind).level ?? 0f;
    }

    /// <summary>
    /// Replaces the card's improvements with a single one, so the expected level depends on this
    /// fraction alone.
    /// </summary>
    void UseCoach(SkillType skill, float fraction)
    {
        var coach = CoachCards.instance!.cards[0];
        coach.improvements = [new CoachCard.SkillImprovement { skillType = skill, improvementFraction = fraction }];
        p.items.SetUsedItem(coach);
    }

    void OwnRoomWithBonus(float addFraction)
    {
        var room = TrainingRoomUpgrades.instance!.rooms[0];
        room.addFraction = addFraction;
        PlayerInventory.instance.buyItem(room);
    }

    [Fact]
    public void Coach_bonuses_count_for_every_kind()
    {
        UseCoach(SkillType.Speed, 0.2f);
        // The coach's fraction is added to the level that is read, even for Speed, which has no
        // table here. It does not enlarge what a training adds: one Serve point is still 1 / 5 =
        // 0.2.
        Assert.Equal(0.2f, p.GetSkillLevel(SkillType.Speed));
        Assert.Equal(0f, p.GetSkillLevel(SkillType.Serve));
        Assert.Equal(0.2f, p.SkillPointsImprovement(SkillType.Serve, 1, false));
    }

    [Fact]
    public void A_training_point_adds_a_fraction_of_the_level_and_uses_up_a_stored_point()
    {
        p.model.skillPoints = 1;
        // Two of the five points needed give 0.4. One stored point is used up per call, whatever
        // the amount, and the count stops at 0 on the second call.
        p.AddSkillPoint(SkillType.Serve, 2);
        Assert.Equal(0.4f, Stored(ProtoModels.SkillType.Serve), 5);
        Assert.Equal(0, p.model.skillPoints);

        p.AddSkillPoint(SkillType.Serve, 2);
        Assert.Equal(0, p.model.skillPoints);
        Assert.Equal(0.8f, p.GetSkillLevel(SkillType.Serve), 5);
    }

    /// <summary>
    /// The second Serve level takes 4 points. From 1.7 one point gives 1.95, which is 0.05 × 4 =
    /// 0.2 points short, so it snaps to 2. From 1.65 it gives 1.9, which is 0.4 points short and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 2f)]
    [InlineData(1.65f, 1.9f)]
    public void A_level_within_a_quarter_point_of_the_next_snaps_to_it(float start, float after)
    {
        p.SetSkill(SkillType.Serve, start);
        p.AddSkillPoint(SkillType.Serve, 1);
        Assert.Equal(after, Stored(ProtoModels.SkillType.Serve), 5);
    }

    [Fact]
    public void The_room_bonus_multiplies_the_points_as_the_preview_shows()
    {
        OwnRoomWithBonus(0.5f);
        // The bonus applies before the division: 3 × 1.5 / 5 = 0.9. Four points would give 1.2 but
        // are held at 1, and passing false leaves the room out: 3 / 5 = 0.6.
        Assert.Equal(0.9f, p.SkillPointsImprovement(SkillType.Attack, 3, true), 5);
        Assert.Equal(1f, p.SkillPointsImprovement(SkillType.Attack, 4, true));
        Assert.Equal(0.6f, p.SkillPointsImprovement(SkillType.Attack, 3, false), 5);

        // What the offer previews is what the training grants.
        var preview = p.SkillPointsImprovement(SkillType.Attack, 2, true);
        p.AddSkillPoint(SkillType.Attack, 2);
        Assert.Equal(0.6f, Stored(ProtoModels.SkillType.Attack), 5);
        Assert.Equal(preview, Stored(ProtoModels.SkillType.Attack), 5);
    }

    [Fact]
    public void Skills_at_the_top_or_without_a_stored_level_do_not_change()
    {
        // Defense has a single level here, so 1 is already the top.
        p.SetSkill(SkillType.Defense, 1f);
        var saves = g.saves;
        p.AddSkillPoint(SkillType.Defense, 3);
        p.AddSkillPoint(SkillType.Setup, 3);
        // Jump has no stored counterpart, so setting it does nothing and does not save.
        p.SetSkill(SkillType.Jump, 2f);
        Assert.Equal(saves, g.saves);
        Assert.Equal(1f, p.GetSkillLevel(SkillType.Defense));
        Assert.Equal(0f, p.SkillPointsImprovement(SkillType.Defense, 3, true));
        Assert.Equal(0f, p.GetSkillLevel(SkillType.Setup));
        // Check the return value before using the out value: on failure it still holds Attack,
        // which is a real kind.
        Assert.False(PlayerSettings.ProtoSkillType(out var kind, SkillType.Jump));
        Assert.Equal(ProtoModels.SkillType.Attack, kind);
    }

    [Fact]
    public void Speed_comes_from_the_used_shoe()
    {
        var shoes = ShopItems.instance!;
        p.UseItem(shoes.GetShoe(0));
        Assert.Equal(0.2f, p.SkillPointsForSkill(SkillType.Speed), 4);
        p.UseItem(shoes.GetShoe(3));
        Assert.Equal(1f, p.SkillPointsForSkill(SkillType.Speed), 4);
        // An index out of range loses its sign and then wraps: with 4 shoes, -5 becomes 5, and 5
        // mod 4 is 1.
        Assert.Same(shoes.shoes[1], shoes.GetShoe(-1 - shoes.shoes.Count));
    }

    [Fact]
    public void Trainings_run_finish_and_cool_down_on_the_wall_clock()
    {
        const int camp = 10;
        Assert.Equal(TimeSpan.Zero, p.getCooldownTime(camp));
        Assert.Equal(0L, p.getStartTime(camp));
        Assert.Null(p.FirstActiveTraining());

        p.startTraining(camp);
        var started = Tz.Timestamp();
        WallClock.Advance(TimeSpan.FromSeconds(5));
        // Starting the same camp again adds a second entry and leaves the first one's start time
        // alone, which is why two trainings finish below.
        p.startTraining(camp);
        Assert.True(p.isActive(camp));
        Assert.Equal(started, p.FirstActiveTraining()!.startTime);
        Assert.Equal(started, p.getStartTime(camp));
        Assert.False(p.isFinished(camp));
        Assert.False(p.isFinished(999));

        var finished = new List<ActiveTraining>();
        // Counted from the second start, so by now both trainings have run their full time.
        WallClock.Advance(TimeSpan.FromSeconds(3600));
        var points = p.model.skillPoints;
        // Finishing moves the trainings from the active list to the display list, adds 10 skill
        // points in total and starts the cooldown.
        p.checkTraining(finished);
        Assert.Equal(2, finished.Count);
        Assert.Empty(p.model.trainings!);
        Assert.Equal(points + 10, p.model.skillPoints);
        Assert.Equal(2, p.GetFinishedTrainingsToDisplay()!.Count);
        Assert.True(p.isTrainingInCooldown(camp));
        Assert.Equal(TimeSpan.FromSeconds(7200), p.getCooldownTime(camp));
        Assert.Contains("Training Finished -- Skill Points " + (points + 10), g.lines);

        WallClock.Advance(TimeSpan.FromSeconds(7200));
        var saves = g.saves;
        // The passed list is emptied first, so the two earlier results do not show up again. The
        // one save here comes from the cooldown that has ended.
        p.checkTraining(finished);
        Assert.Empty(finished);
        Assert.False(p.isTrainingInCooldown(camp));
        Assert.Equal(saves + 1, g.saves);

        // The display list outlives later checks and stays until it is cleared here.
        p.ClearFinishedTrainingsToDisplay();
        Assert.Empty(p.GetFinishedTrainingsToDisplay()!);
    }

    /// <summary>
    /// Pairs on either side of a threshold show that a rank starts exactly at its score. The rank
    /// goes straight from 0 to 2 at 300, and only 10 counts as the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(299, 0)]
    [InlineData(300, 2)]
    [InlineData(1199, 2)]
    [InlineData(1200, 3)]
    [InlineData(153599, 9)]
    [InlineData(153600, 10)]
    public void Ranks_by_score(int score, int rank)
    {
        p.model.score = score;
        Assert.Equal(rank, p.Rank());
        Assert.Equal(rank > 9, p.isMaxRankReached());
    }

    [Fact]
    public void Rank_progress_names_and_the_ball_supply()
    {
        p.model.score = 600;
        // Progress within rank 2 is measured from 150 to 1200, not from 300: 450 / 1050 is about
        // 0.43.
        Assert.Equal((600f - 150f) / (1200f - 150f), p.RankProgress(), 5);
        Assert.Equal(("Trainee", "Hobby Player", "Champion"), (p.NameForRank(-3), p.NameForRank(2), p.NameForRank(9)));

        p.model.numBalls = 6;
        p.DecrementBalls(2);
        Assert.Equal(4, p.BallsAvailable());
        // The delivery is due by now and fills the supply. The next wait starts when the delivery
        // is noticed, so 30 minutes remain and not 29.
        WallClock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(TimeSpan.FromMinutes(30), p.TimeTillNextBallsDelivery());
        Assert.Equal(p.MaxBalls(), p.BallsAvailable());
        WallClock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(TimeSpan.FromMinutes(20), p.TimeTillNextBallsDelivery());
    }
}
