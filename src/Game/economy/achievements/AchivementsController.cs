/*
 * Ties a fixed list of achievement objects to saved entries by position. Init loads or creates the
 * entries and binds them; CheckFinished and ReportGameFinished then let unfinished achievements
 * test their conditions. Finished ones go through two independent steps, the coin prize in
 * ReportAchivements and the platform unlock in SyncAchivementsWithServer, which keep separate step
 * counts, so either may run first. Init has to run before them, since the list is empty until
 * then.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Economy;

/// <summary>The ten achievements and their saved progress in "achivements.bytes": checks, one-time coin prizes, game-service unlocks and the cloud merge.</summary>
public sealed class AchivementsController : SingletonInit<AchivementsController>
{
    public const string Filename = "achivements.bytes";

    public AchivementsDAO model = new();
    public readonly List<AchivementBase> achivements = new();

    public override void Init()
    {
        // When nothing can be loaded, an empty model is written at once, so a file exists before
        // any progress is made.
        if (ProtoIO.LoadFromFileCloudSync(Filename, out AchivementsDAO? loaded))
            model = loaded;
        else
        {
            model = new AchivementsDAO { achivements = new List<AchivementDAO>() };
            Save();
        }
        // Assigned back to the model when null, so that entries added below belong to what Save
        // writes.
        var entries = model.achivements ??= new List<AchivementDAO>();
        achivements.Clear();
        achivements.AddRange(MakeAll());
        for (var i = 0; i < achivements.Count; i++)
        {
            // Tops up a shorter save: with 7 stored entries, indexes 7 to 9 get new ones. They
            // reach the file with the next Save.
            if (entries.Count <= i)
                entries.Add(new AchivementDAO());
            achivements[i].Init(this, entries[i]);
        }
    }

    /// <summary>
    /// The order here is the save format, because Init pairs by index. Inserting or reordering
    /// would hand an achievement another one's saved counts; add new ones at the end.
    /// </summary>
    static IEnumerable<AchivementBase> MakeAll()
    {
        yield return Group(0, "Training Certificate", "Passed Table Tennis Training!");
        for (var level = 1; level <= 3; level++)
            yield return Group(level, "Level " + level + " Domination", "Dominated All players on Level " + level);
        // With leagueNum 1 this finishes at league level 1 or above, or when level 0 ends in a
        // promotion place (0 + 1 >= 1).
        yield return new LeaguePlayAchivement
        {
            leagueNum = 1,
            name = "B League",
            description = "Finished in top " + LeagueController.PlacesThatAdvance() + ", and advanced to B League in Table Tennis",
            androidId = "volleyball.achievement.b_league",
            iosId = "volleyball.achievement.b_league",
        };
        yield return Online(10, "Multiplayer Trainee", "trainee");
        yield return Online(50, "Multiplayer Pro", "pro");
        yield return Medal(TournamentController.Tournaments.Friendly, "Friendly Tournament Winner", "Friendly Tournament Gold Medalist", 10, "friendly");
        yield return Medal(TournamentController.Tournaments.WorldChampionship, "World Champion", "World Champion!", 20, "world");
        yield return Medal(TournamentController.Tournaments.Olympics, "All Star Champion", "All Star Champion!", 20, "all_star");
    }

    static GroupAchivement Group(int group, string name, string description) => new()
    {
        groupId = group,
        name = name,
        description = description,
        androidId = "volleyball.achievement.group_" + group,
        iosId = "volleyball.achievement.group_" + group,
    };

    static MultiplayerAchivement Online(int wins, string name, string key) => new()
    {
        multiplayerWins = wins,
        name = name,
        description = "Won " + wins + " games in multiplayer!",
        androidId = "volleyball.achievement.multiplayer_" + key,
        iosId = "volleyball.achievement.multiplayer_" + key,
    };

    /// <summary>
    /// One gold medal is enough, as wins is 1. The coins go into balls, the amount
    /// ReportAchivements pays out.
    /// </summary>
    static TournamentAchivement Medal(TournamentController.Tournaments tournament, string name, string description, int coins, string key) => new()
    {
        tournament = tournament,
        wins = 1,
        name = name,
        description = description,
        balls = coins,
        androidId = "volleyball.achievement.tournament_" + key,
        iosId = "volleyball.achievement.tournament_" + key,
    };

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, model ??= new AchivementsDAO());

    public void CheckFinished()
    {
        // Finished achievements are skipped, so their condition is not tested again.
        foreach (var a in achivements)
            if (!a.isFinished())
                a.CheckFinished();
    }

    /// <summary>Pays the coin prize of every finished achievement not paid yet; the list holds those just paid.</summary>
    public List<AchivementBase> ReportAchivements()
    {
        var paid = new List<AchivementBase>();
        var player = PlayerSettings.instance;
        foreach (var a in achivements)
        {
            if (!a.isFinished() || a.stepsToReport() <= 0)
                continue;
            // Marking the steps as reported makes stepsToReport the guard against a second payment
            // on a later call.
            a.reportSteps(a.stepsToReport());
            if (player is not null)
                player.wallet.Give(CurrencyType.coins, a.balls);
            paid.Add(a);
        }
        // Saved once after the loop, together with the player, whose wallet has changed.
        Save();
        player?.Save();
        return paid;
    }

    /// <summary>Unlocks finished achievements on the game service once the player is signed in.</summary>
    public void SyncAchivementsWithServer()
    {
        Log.Info("SyncAchivementsWithServer");
        if (!TzSocialGaming.instance.isSignedIn())
            return;
        Log.Info("SyncAchivementsWithServer - SignedIn");
        foreach (var a in achivements)
        {
            if (!a.isFinished() || a.stepsToSync() <= 0)
                continue;
            Log.Info("Unlock achivement " + a.androidId);
            TzSocialGaming.instance.unlockAchievement(a.androidId);
            // Recorded after the unlock call, so that the next sync passes over this achievement.
            a.syncSteps(a.stepsToSync());
        }
        Save();
    }

    /// <summary>The achievements that this game finished.</summary>
    public List<AchivementBase> ReportGameFinished(MatchController.MatchParameters initParameters)
    {
        var finishedParams = new AchivementBase.GameFinishedParams { initParameters = initParameters };
        var finished = new List<AchivementBase>();
        foreach (var a in achivements)
        {
            // Skipping those finished earlier means the second isFinished test below picks out
            // just the ones this game completed.
            if (a.isFinished())
                continue;
            a.ReportGameFinished(finishedParams);
            if (a.isFinished())
                finished.Add(a);
        }
        return finished;
    }

    /// <summary>For each position held in both copies under the same name, every count takes the larger value.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(Filename))
            return;
        // An unreadable or empty cloud copy ends the merge here, before local counts or the cloud
        // file are touched.
        if (!ProtoIO.LoadFromFile(Filename, cloudSync.GetCloudFileIO(), out AchivementsDAO? cloud) || cloud.achivements is not { Count: > 0 } cloudList)
            return;
        var local = model.achivements ??= new List<AchivementDAO>();
        // Entries beyond the shorter list have no counterpart and keep their local counts.
        for (var i = 0; i < Math.Min(local.Count, cloudList.Count); i++)
        {
            if (local[i].name != cloudList[i].name)
                continue;
            // Changed in place, since Init handed these same entry objects to the achievements.
            // Completed, reported and synced counts of 1, 0, 1 locally and 1, 1, 0 in the cloud
            // become 1, 1, 1, so a prize paid on either side stays recorded as paid.
            local[i].numStepsCompleted = Math.Max(local[i].numStepsCompleted, cloudList[i].numStepsCompleted);
            local[i].numStepsReported = Math.Max(local[i].numStepsReported, cloudList[i].numStepsReported);
            local[i].numStepsSync = Math.Max(local[i].numStepsSync, cloudList[i].numStepsSync);
        }
        ProtoIO.SaveToFile(Filename, cloudSync.GetCloudFileIO(), model);
    }
}
