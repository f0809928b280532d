/*
 * Tracks timed trainings through three saved lists: running, cooling down and waiting to be
 * displayed. startTraining stamps an entry with the current time; checkTraining later moves it on,
 * pays its skill points and saves. Entries change lists only in that pass, while isFinished and
 * getCooldownTime compare start times with the clock. Durations and cooldowns are looked up in
 * TrainingDefinitions by id at each use.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Development;

namespace Volleyball.Game.Core;

public sealed partial class PlayerSettings
{
    /// <summary>Working list of the finishing pass: cooldowns that ended in it.</summary>
    public readonly List<ActiveTraining> cooldownFinishedTrainings = new();

    /// <summary>Nothing checks for a training already running; callers do.</summary>
    public void startTraining(int trainingID)
    {
        (model.trainings ??= new List<ActiveTraining>()).Add(new ActiveTraining { id = trainingID, startTime = Tz.Timestamp() });
        Save();
    }

    public bool isActive(int trainingID) => model.trainings?.Exists(t => t.id == trainingID) == true;

    public long getStartTime(int trainingID) => model.trainings?.Find(t => t.id == trainingID)?.startTime ?? 0L;

    /// <summary>Some entry of that id has run at least the training's duration; false for an unknown training.</summary>
    public bool isFinished(int trainingID)
    {
        if (TrainingDefinitions.instance?.GetTraining(trainingID) is not { } training || model.trainings is null)
            return false;
        var now = Tz.Timestamp();
        return model.trainings.Exists(t => t.id == trainingID && now - t.startTime >= training.duration);
    }

    public ActiveTraining? FirstActiveTraining() => model.trainings is { Count: > 0 } t ? t[0] : null;

    /// <summary>
    /// Stays true after the time has run out, until checkTraining removes the entry.
    /// </summary>
    public bool isTrainingInCooldown(int trainingId) => model.trainingsCooldown?.Exists(t => t.id == trainingId) == true;

    public TimeSpan getCooldownTime(int trainingID)
    {
        if (model.trainingsCooldown?.Find(t => t.id == trainingID) is not { } entry)
            return TimeSpan.Zero;
        var cooldown = TrainingDefinitions.instance?.GetTraining(trainingID)?.cooldownTime ?? 0;
        // Seconds left, never below zero: a start of 1000 with a cooldown of 60, read at 1030,
        // gives 30.
        return TimeSpan.FromSeconds(Math.Max(0L, entry.startTime + cooldown - Tz.Timestamp()));
    }

    /// <summary>Moves finished trainings to the display list (and into cooldown), ends cooldowns and pays the trainings' points.</summary>
    public void checkTraining(List<ActiveTraining> finishedTrainings)
    {
        finishedTrainings.Clear();
        if (model.trainings is null)
            return;
        var cooldowns = model.trainingsCooldown ??= new List<ActiveTraining>();
        var now = Tz.Timestamp();
        foreach (var entry in model.trainings)
        {
            if (!isFinished(entry.id))
                continue;
            finishedTrainings.Add(entry);
            (model.trainingsToDisplay ??= new List<ActiveTraining>()).Add(entry);
            if (CooldownOf(entry.id) > 0)
            {
                // The display and cooldown lists share this one object, so its startTime becomes
                // the start of the cooldown in both. isFinished has to run before this reset.
                entry.startTime = now;
                cooldowns.Add(entry);
            }
        }
        cooldownFinishedTrainings.Clear();
        // Entries added in the loop before have run 0 seconds against a positive cooldown, so they
        // survive this pass. An id without a definition has cooldown 0 and ends here.
        foreach (var entry in cooldowns)
            if (now - entry.startTime >= CooldownOf(entry.id))
                cooldownFinishedTrainings.Add(entry);
        cooldowns.RemoveAll(cooldownFinishedTrainings.Contains);
        // Removal waits until now because changing model.trainings inside the foreach over it
        // would throw. An entry leaves the list as it is paid, so the next pass does not pay it
        // again.
        foreach (var entry in finishedTrainings)
        {
            model.trainings.Remove(entry);
            model.skillPoints += TrainingDefinitions.instance?.GetTraining(entry.id)?.skillPoints ?? 0;
            Log.Info("Training Finished -- Skill Points " + model.skillPoints);
        }
        if (finishedTrainings.Count > 0 || cooldownFinishedTrainings.Count > 0)
            Save();
    }

    public List<ActiveTraining>? GetFinishedTrainingsToDisplay() => model.trainingsToDisplay;

    public void ClearFinishedTrainingsToDisplay()
    {
        if (model.trainingsToDisplay is null)
            return;
        model.trainingsToDisplay.Clear();
        Save();
    }

    static int CooldownOf(int trainingID) => TrainingDefinitions.instance?.GetTraining(trainingID)?.cooldownTime ?? 0;
}
