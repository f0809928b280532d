/*
 * Shows a countdown for the first timed training in the profile. Enabled picks that entry up once,
 * and Frame follows it until it is no longer first in the list, then hides the label. A training
 * started while the button is already enabled is therefore not noticed until the button is enabled
 * again.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>A menu button that shows the time left of the timed training that is running, refreshed once a second.</summary>
public sealed class TrainingMainButton : Component
{
    public Widget? button, exclamation;
    public Label? doneLabel;
    public float time, durationTillChangeClock = 1f;
    public bool trainingActive;
    public ProtoModels.ActiveTraining? activeTraining;
    public TrainingDefinitions.Training? training;

    protected override void Enabled()
    {
        if (PlayerSettings.instance is not { } p)
            return;
        activeTraining = p.FirstActiveTraining();
        trainingActive = activeTraining is not null;
        if (activeTraining is { } a)
        {
            training = TrainingDefinitions.instance?.GetTraining(a.id);
            Refresh();
        }
        else if (p.model.shownTutorial)
            exclamation?.node.SetActive(true);
        doneLabel?.node.SetActive(trainingActive);
    }

    protected override void Frame()
    {
        if (!trainingActive)
            return;
        // Also true when another training has moved to the front, so the label never goes on
        // counting for a replaced entry.
        if (PlayerSettings.instance?.FirstActiveTraining() is not { } a || a != activeTraining)
        {
            trainingActive = false;
            doneLabel?.node.SetActive(false);
            return;
        }
        time += Time.delta;
        if (time < durationTillChangeClock)
            return;
        time = 0f;
        Refresh();
    }

    void Refresh()
    {
        if (activeTraining is not { } a)
            return;
        // Whole seconds, never below 0: 3600 seconds with 600 elapsed leaves 3000. An unknown
        // training counts as 0 seconds long.
        var left = Math.Max(0L, (long)(training?.duration ?? 0f) - (Tz.Timestamp() - a.startTime));
        UI.UITools.ChangeText(doneLabel, "Done In: " + TzFormat.FormatTimeSpan(TimeSpan.FromSeconds(left)));
    }
}
