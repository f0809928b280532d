/*
 * Keeps the timed trainings in three profile lists: running, cooling down and waiting to be
 * displayed. startTraining adds a running entry, and the queries only read the lists. Nothing
 * moves by itself when time runs out: checkTraining must be called to move finished entries on,
 * pay their points and end cooldowns. The lists may be null until first used, which the queries
 * treat as empty.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>The profile's timed trainings: started, finished, in cooldown, and the points they pay.</summary>
public static class TrainingProgress
{
    /// <summary>Nothing checks for a training already running; callers do.</summary>
    public static void startTraining(this PlayerSettings player, int trainingID)
    {
        (player.model.trainings ??= new List<ActiveTraining>()).Add(new ActiveTraining { id = trainingID, startTime = Tz.Timestamp() });
        player.Save();
    }

    /// <summary>
    /// True for as long as the entry is listed, even after its duration has passed; isFinished is
    /// the check against the clock.
    /// </summary>
    public static bool isActive(this PlayerSettings player, int trainingID) => player.model.trainings?.Exists(t => t.id == trainingID) == true;

    public static long getStartTime(this PlayerSettings player, int trainingID) => player.model.trainings?.Find(t => t.id == trainingID)?.startTime ?? 0L;

    /// <summary>Some entry of that id has run at least the training's duration; false for an unknown training.</summary>
    public static bool isFinished(this PlayerSettings player, int trainingID)
    {
        if (TrainingDefinitions.instance?.GetTraining(trainingID) is not { } training || player.model.trainings is null)
            return false;
        var now = Tz.Timestamp();
        // The exact end counts as finished: a 600-second training is done once 600 seconds have
        // passed.
        return player.model.trainings.Exists(t => t.id == trainingID && now - t.startTime >= training.duration);
    }

    public static ActiveTraining? FirstActiveTraining(this PlayerSettings player) => player.model.trainings is { Count: > 0 } t ? t[0] : null;

    public static bool isTrainingInCooldown(this PlayerSettings player, int trainingId) => player.model.trainingsCooldown?.Exists(t => t.id == trainingId) == true;

    public static TimeSpan getCooldownTime(this PlayerSettings player, int trainingID)
    {
        if (player.model.trainingsCooldown?.Find(t => t.id == trainingID) is not { } entry)
            return TimeSpan.Zero;
        var cooldown = TrainingDefinitions.instance?.GetTraining(trainingID)?.cooldownTime ?? 0;
        // The entry's start time is here the start of the cooldown, set by checkTraining. Started
        // at 1000 with a cooldown of 300, it has 200 seconds left at 1100, and 0 from 1300 on.
        return TimeSpan.FromSeconds(Math.Max(0L, entry.startTime + cooldown - Tz.Timestamp()));
    }

    /// <summary>Moves finished trainings to the display list (and into cooldown), ends cooldowns and pays the trainings' points.</summary>
    public static void checkTraining(this PlayerSettings player, List<ActiveTraining> finishedTrainings)
    {
        // The caller's list is output only: what it held before is dropped, and it ends up with
        // the trainings finished in this call.
        finishedTrainings.Clear();
        if (player.model.trainings is null)
            return;
        var cooldowns = player.model.trainingsCooldown ??= new List<ActiveTraining>();
        var now = Tz.Timestamp();
        foreach (var entry in player.model.trainings)
        {
            if (!player.isFinished(entry.id))
                continue;
            // Collected here and removed from the running list further down, because removing
            // during the loop would break its enumeration.
            finishedTrainings.Add(entry);
            (player.model.trainingsToDisplay ??= new List<ActiveTraining>()).Add(entry);
            if (CooldownOf(entry.id) > 0)
            {
                // The clock restarts so that the cooldown counts from this check and not from the
                // training's start. The display list holds the same object, so its start time
                // changes too.
                entry.startTime = now;
                cooldowns.Add(entry);
            }
        }
        player.cooldownFinishedTrainings.Clear();
        foreach (var entry in cooldowns)
            if (now - entry.startTime >= CooldownOf(entry.id))
                player.cooldownFinishedTrainings.Add(entry);
        cooldowns.RemoveAll(player.cooldownFinishedTrainings.Contains);
        foreach (var entry in finishedTrainings)
        {
            player.model.trainings.Remove(entry);
            // Points are paid at the moment the entry leaves the running list, which keeps a later
            // call from paying for it again.
            player.wallet.GiveSkillPoints(TrainingDefinitions.instance?.GetTraining(entry.id)?.skillPoints ?? 0);
            Log.Info("Training Finished -- Skill Points " + player.model.skillPoints);
        }
        // Saves once for all the changes, and not at all when nothing finished or expired.
        if (finishedTrainings.Count > 0 || player.cooldownFinishedTrainings.Count > 0)
            player.Save();
    }

    public static List<ActiveTraining>? GetFinishedTrainingsToDisplay(this PlayerSettings player) => player.model.trainingsToDisplay;

    public static void ClearFinishedTrainingsToDisplay(this PlayerSettings player)
    {
        if (player.model.trainingsToDisplay is null)
            return;
        player.model.trainingsToDisplay.Clear();
        player.Save();
    }

    static int CooldownOf(int trainingID) => TrainingDefinitions.instance?.GetTraining(trainingID)?.cooldownTime ?? 0;
}
