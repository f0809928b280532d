using System.Globalization;
using System.Text;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using StageDef = Volleyball.Game.Career.PlayerCareerStageDefinition.StageDefinition;

namespace Volleyball.Workbench;

/// <summary>
/// Plays the career map from a fresh profile to its last stage, side stages included, with the scripted swiper: waits pass on
/// a moved clock, a lost run is bought back when the coins allow, and what is earned goes into coaches, team-mates, shoes,
/// training rooms and trainings, as a player would spend it.
/// </summary>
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

    /// <summary>The most of the purse a player puts into one upgrade, keeping the rest for trainings and buying back lost runs.</summary>
    const float shareForUpgrades = 0.6f;

    static readonly PlayerSkill.SkillType[] trained = [PlayerSkill.SkillType.Attack, PlayerSkill.SkillType.Serve, PlayerSkill.SkillType.Defense];

    /// <summary>What one part of the map (from one group header to the next) took and gave.</summary>
    sealed class Tally
    {
        public string name = "";
        public int matches, won, sideMatches, coinsEarned, coinsSpent, coinsAfter, opponentRanks, pointsLost;
        public float[] skills = [0f, 0f, 0f];
        public readonly List<string> bought = new();

        /// <summary>The opponents' mean place in the list of computer players, which runs from the weakest to the strongest.</summary>
        public float opponentRank => matches == 0 ? 0f : opponentRanks / (float)matches;

        public float pointsLostPerMatch => matches == 0 ? 0f : pointsLost / (float)matches;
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
        var asset = PlayerCareerStages.instance!;
        var parts = new List<Tally>();
        Tally? part = null;
        string? deadEnd = null;
        foreach (var stage in asset.stages)
        {
            if (stage.prevGroup.group is { } header || part is null)
            {
                part = new Tally { name = stage.prevGroup.group?.name ?? "" };
                parts.Add(part);
            }
            var passed = stage.tournamentGroup is { } g ? PlayGroup(host, g, noise, part) : PlayStage(host, stage, noise, part);
            if (!passed)
            {
                deadEnd = stage.name;
                break;
            }
            // Side stages open off the stage just passed; a player takes them for their coins.
            foreach (var side in asset.optionalStages.Where(x => x.prevStage.stage == stage))
                if (!PlayStage(host, side, noise, part, isSide: true))
                {
                    deadEnd = side.name;
                    break;
                }
            part.skills = [Level(player, 0), Level(player, 1), Level(player, 2)];
            part.coinsAfter = player.model.coins;
            if (deadEnd is not null)
                break;
        }
        Console.Write(Report(parts, player, deadEnd));
        return deadEnd is null && DifficultyRises(parts) ? ExitCodes.ok : ExitCodes.failed;
    }

    /// <summary>Each part's opponents stand at least as high on average as the part's before, and the last part's higher than the first's.</summary>
    static bool DifficultyRises(List<Tally> parts)
    {
        var played = parts.Where(x => x.matches > 0).Select(x => x.opponentRank).ToList();
        for (var i = 1; i < played.Count; i++)
            if (played[i] < played[i - 1])
                return false;
        return played.Count < 2 || played[^1] > played[0];
    }

    static string Report(List<Tally> parts, PlayerSettings player, string? deadEnd)
    {
        var out_ = new StringBuilder();
        out_.AppendLine("part of the map   matches  won  side  opponent  points lost  earned  spent  coins after  skills (attack serve defence)  bought");
        foreach (var t in parts)
        {
            out_.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{t.name,-14} {t.matches,10} {t.won,4} {t.sideMatches,5} {t.opponentRank,9:F1} {t.pointsLostPerMatch,12:F1} {t.coinsEarned,7} {t.coinsSpent,6} {t.coinsAfter,12}   {t.skills[0],5:F2} {t.skills[1],5:F2} {t.skills[2],5:F2}  {string.Join(", ", t.bought)}"));
        }
        var matches = parts.Sum(x => x.matches);
        var won = parts.Sum(x => x.won);
        out_.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{matches} matches, {won} won; {player.model.coins} coins left; {(deadEnd is null ? "the last stage passed" : "a dead end at " + deadEnd)}."));
        out_.AppendLine("difficulty " + (DifficultyRises(parts) ? "rises from part to part." : "does not rise from part to part."));
        foreach (var g in CareerDefinition.instance!.groups)
            out_.AppendLine(string.Create(CultureInfo.InvariantCulture, $"group {g.name}: best {g.group.bestWonGames} of {g.stages.Count}, {g.stars} stars"));
        return out_.ToString();
    }

    static float Level(PlayerSettings p, int i) => p.GetSkillLevel(trained[i]);

    static bool PlayStage(HeadlessHost host, StageDef stage, float noise, Tally t, bool isSide = false)
    {
        if (stage.type == PlayerCareerStageDefinition.StageType.Tutorial)
        {
            stage.OnGameStarted(null!);
            return stage.isPassed;
        }
        for (var i = 0; i < mostAttempts && !stage.isPassed; i++)
        {
            if (stage.GetMatchParams() is not { } p)
                return false;
            Prepare(PlayerSettings.instance!, t);
            var won = PlayMatch(host, p, noise, t);
            t.sideMatches += isSide ? 1 : 0;
            if (!won)
                WallClock.Advance(breakAfterLoss);
        }
        return stage.isPassed;
    }

    static bool PlayGroup(HeadlessHost host, CareerDefinition.StageGroup group, float noise, Tally t)
    {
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
                    t.bought.Add("continue " + price.ToString(CultureInfo.InvariantCulture));
                }
            }
            CareerDefinition.CheckGroupsThatNeedReset();
            if (group.GetGroupState() == CareerDefinition.StageGroup.GroupState.Locked)
                return false;
            if (!group.isActive)
                WallClock.Advance(group.timeTillActive + TimeSpan.FromSeconds(1));
            var stage = group.activeStage;
            Prepare(player, t);
            var p = StageGroupMatch.ParamsFor(stage);
            group.StartingStage(stage);
            if (!PlayMatch(host, p, noise, t))
                WallClock.Advance(breakAfterLoss);
        }
        return group.isPassed;
    }

    /// <summary>Between matches: buy the cheapest upgrade worth having, then train with what is left.</summary>
    static void Prepare(PlayerSettings player, Tally t)
    {
        Shop(player, t);
        Train(player, t);
    }

    /// <summary>Loads the match scene on the parameters, lets the swiper play it out and returns whether the player's side won.</summary>
    static bool PlayMatch(HeadlessHost host, MatchParams p, float noise, Tally t)
    {
        var coins = PlayerSettings.instance!.model.coins;
        t.opponentRanks += Players.instance.players.IndexOf(Players.instance.GetPlayer(p.opponentIndex));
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
        var won = match.score.isGameWon && match.score.WinnerTag == 0;
        t.matches++;
        t.won += won ? 1 : 0;
        t.coinsEarned += Math.Max(0, PlayerSettings.instance.model.coins - coins);
        t.pointsLost += match.score.TotalScoreForPlayer(1);
        return won;
    }

    /// <summary>
    /// The upgrades a player would buy with coins: the next coach, team-mate, pair of shoes or training room that is better
    /// than the one in use, unlocked and priced in coins, the cheapest first, while it costs at most a share of the purse.
    /// </summary>
    static void Shop(PlayerSettings player, Tally t)
    {
        for (var guard = 0; guard < 10; guard++)
        {
            var offers = Offers(player).Where(o => o.cost > 0 && o.cost <= player.model.coins * shareForUpgrades).ToList();
            if (offers.Count == 0)
                return;
            var best = offers.MinBy(o => o.cost);
            best.buy();
            t.coinsSpent += best.cost;
            t.bought.Add(best.name);
        }
    }

    static IEnumerable<(string name, int cost, Action buy)> Offers(PlayerSettings player)
    {
        if (CoachCards.instance is { } coaches)
        {
            var now = coaches.usedCard is { } used ? Strength(used) : 0f;
            foreach (var c in coaches.cards.Where(c => !c.isOwned && !c.isLocked && c.price.currency == CurrencyType.coins && Strength(c) > now))
                yield return ("coach " + c.lastName, c.price.cost, () =>
                {
                    player.BuyItem(c);
                    player.items.SetUsedItem(c);
                }
                );
        }
        if (PlayerCards.instance is { } mates)
        {
            var now = mates.usedCard?.quality ?? PlayerCard.Quality.Normal;
            foreach (var c in mates.playerCards.Where(c => !c.isOwned && c.price.currency == CurrencyType.coins && c.quality > now))
                yield return ("team-mate " + c.lastName, c.price.cost, () =>
                {
                    player.BuyItem(c);
                    player.items.SetUsedItem(c);
                }
                );
        }
        if (ShopItems.instance is { } shop)
        {
            var now = shop.GetShoe(player.model.usedShoe).shoesSpeed;
            foreach (var s in shop.shoes.Where(s => !PlayerInventory.instance.isOwned(s) && s.currencyPrice.currency == CurrencyType.coins && s.shoesSpeed > now))
                yield return ("shoes " + s.name, s.currencyPrice.cost, () =>
                {
                    player.BuyItem(s);
                    player.UseItem(s);
                }
                );
        }
        if (TrainingRoomUpgrades.instance?.GetNextTrainingRoom() is { } room && !room.lockCondition.isLocked && room.price.currency == CurrencyType.coins)
            yield return ("room " + room.name, room.price.cost, () => player.BuyItem(room));
    }

    static float Strength(CoachCard c) => c.improvements.Sum(i => i.improvementFraction);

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
            // The skill applies the training room's bonus itself, as for a player.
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
