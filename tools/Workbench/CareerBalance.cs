using System.Globalization;
using System.Text;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using StageDef = Volleyball.Game.Career.PlayerCareerStageDefinition.StageDefinition;

namespace Volleyball.Workbench;

/// <summary>Plays the career map from a fresh profile to its last stage with the scripted swiper: waits pass on a moved clock, a lost run is bought back when the coins allow, and what is earned goes into trainings.</summary>
static class CareerBalance
{
    /// <summary>Attempts at one stage, or runs at one group, before it counts as a dead end.</summary>
    const int mostAttempts = 40;

    /// <summary>A match not over after this long is given up (seconds of game time).</summary>
    const float longestMatch = 1800f;

    /// <summary>The result shows a moment after the last point (seconds of game time).</summary>
    const float resultSeconds = 8f;

    const float framesPerSecond = 60f;

    /// <summary>After a loss the player comes back this much later, with some energy back to train with.</summary>
    static readonly TimeSpan breakAfterLoss = TimeSpan.FromHours(1);

    static readonly PlayerSkill.SkillType[] trained = [PlayerSkill.SkillType.Attack, PlayerSkill.SkillType.Serve, PlayerSkill.SkillType.Defense];

    sealed class Tally
    {
        public int matches, won, coinsEarned, coinsSpent, stars;
    }

    public static int Run(int seed, float noise)
    {
        var host = new HeadlessHost(seed) { frameSeconds = 1f / framesPerSecond };
        WallClock.Set(new DateTime(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        var previousSink = Log.sink;
        Log.sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                Console.Error.WriteLine("error: " + text);
        };
        Log.verbose = false;
        try
        {
            GameStartup.Start();
            return Play(host, noise);
        }
        finally
        {
            Log.sink = previousSink;
            WallClock.UseSystemClock();
            World.Reset();
        }
    }

    static int Play(HeadlessHost host, float noise)
    {
        var player = PlayerSettings.instance!;
        var stages = PlayerCareerStages.instance!.stages;
        var groups = CareerDefinition.instance!.groups;
        var out_ = new StringBuilder();
        out_.AppendLine("stage                 kind      matches won  stars  coins   skills (attack serve defence)");
        var total = new Tally();
        var deadEnd = false;
        foreach (var stage in stages)
        {
            var before = player.model.coins;
            var t = stage.tournamentGroup is { } g ? PlayGroup(host, g, noise) : PlayStage(host, stage, noise);
            if (t is null)
            {
                out_.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{stage.name,-20}  dead end: not passed after {mostAttempts} tries"));
                deadEnd = true;
                break;
            }
            t.coinsEarned = Math.Max(0, player.model.coins - before) + t.coinsSpent;
            total.matches += t.matches;
            total.won += t.won;
            var kind = stage.tournamentGroup is not null ? "group" : stage.type == PlayerCareerStageDefinition.StageType.Tutorial ? "tutorial" : "challenge";
            out_.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{stage.name,-20}  {kind,-9} {t.matches,7} {t.won,3} {t.stars,6} {player.model.coins,6}   {Level(player, 0),5:F2} {Level(player, 1),5:F2} {Level(player, 2),5:F2}  (+{t.coinsEarned} earned, -{t.coinsSpent} spent)"));
        }
        out_.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{total.matches} matches, {total.won} won; {player.model.coins} coins left; {(deadEnd ? "a dead end" : "the last stage passed")}."));
        foreach (var g in groups)
            out_.AppendLine(string.Create(CultureInfo.InvariantCulture, $"group {g.name}: best {g.group.bestWonGames} of {g.stages.Count}, {g.stars} stars"));
        Console.Write(out_.ToString());
        return deadEnd ? ExitCodes.failed : ExitCodes.ok;
    }

    static float Level(PlayerSettings p, int i) => p.GetSkillLevel(trained[i]);

    static Tally? PlayStage(HeadlessHost host, StageDef stage, float noise)
    {
        var t = new Tally();
        if (stage.type == PlayerCareerStageDefinition.StageType.Tutorial)
        {
            stage.OnGameStarted(null!);
            t.stars = stage.stageScore.stars;
            return t;
        }
        for (var i = 0; i < mostAttempts && !stage.isPassed; i++)
        {
            if (stage.GetMatchParams() is not { } p)
                return null;
            Train(PlayerSettings.instance!, t);
            var won = PlayMatch(host, p, noise);
            t.matches++;
            t.won += won ? 1 : 0;
            if (!won)
                WallClock.Advance(breakAfterLoss);
        }
        t.stars = stage.stageScore.stars;
        return stage.isPassed ? t : null;
    }

    static Tally? PlayGroup(HeadlessHost host, CareerDefinition.StageGroup group, float noise)
    {
        var t = new Tally();
        var player = PlayerSettings.instance!;
        for (var i = 0; i < mostAttempts * group.stages.Count && !group.isPassed; i++)
        {
            if (group.isLost)
            {
                // A lost run is bought back from the best match when the coins allow; otherwise it starts over.
                var price = group.CoinsToStartFromBest();
                if (price > 0 && player.CanBuyItemWithPrice(price))
                {
                    group.ContinueFromBest();
                    player.BuyItem(price);
                    t.coinsSpent += price;
                }
            }
            CareerDefinition.CheckGroupsThatNeedReset();
            if (group.GetGroupState() == CareerDefinition.StageGroup.GroupState.Locked)
                return null;
            if (!group.isActive)
                WallClock.Advance(group.timeTillActive + TimeSpan.FromSeconds(1));
            var stage = group.activeStage;
            Train(player, t);
            var p = MatchParams.MatchParamsForStage(stage);
            group.StartingStage(stage);
            var won = PlayMatch(host, p, noise);
            t.matches++;
            t.won += won ? 1 : 0;
            if (!won)
                WallClock.Advance(breakAfterLoss);
        }
        t.stars = group.stars;
        return group.isPassed ? t : null;
    }

    /// <summary>Loads the match scene on the parameters, lets the swiper play it out and returns whether the player's side won.</summary>
    static bool PlayMatch(HeadlessHost host, MatchParams p, float noise)
    {
        VMatch.matchParams = p;
        World.LoadSceneNow(MatchScene.sceneName);
        var match = Scenes.Find<GameStartScript>()!.match!;
        match.ui.intro = null;
        var swiper = match.teams[0].players[0] is HumanVPlayer human ? new ScriptedSwiper(host, human) { timingNoise = noise } : null;
        var after = 0f;
        for (var time = 0f; time < longestMatch && after < resultSeconds; time += host.frameSeconds)
        {
            swiper?.Frame();
            host.Frame();
            if (match.score.isGameWon)
                after += host.frameSeconds;
        }
        return match.score.isGameWon && match.score.WinnerTag == 0;
    }

    /// <summary>What a player would do with the coins and energy between matches: the dearest training affordable with half the coins, on the weakest skill.</summary>
    static void Train(PlayerSettings player, Tally t)
    {
        var trainings = TrainingDefinitions.instance?.trainingList ?? [];
        for (var guard = 0; guard < 50; guard++)
        {
            var skill = trained.MinBy(player.GetSkillLevel);
            if (PlayerSkill.instance?.isMaxedForSkill(skill, player.GetSkillLevel(skill)) == true)
                return;
            var pick = trainings.Where(x => x.skillPoints > 0 && x.energy <= player.GetEnergy() * 100f && (int)x.price <= player.model.coins / 2)
                .MaxBy(x => x.skillPoints);
            if (pick is null)
                return;
            player.AddSkillPoint(skill, pick.skillPoints);
            player.SpendEnergy(pick.energy);
            if (pick.price > 0f)
            {
                player.BuyItem((int)pick.price);
                t.coinsSpent += (int)pick.price;
            }
        }
    }
}
