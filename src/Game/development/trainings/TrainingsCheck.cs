/*
 * Looks on every frame for finished trainings and announces them together in one yes/no dialog. It
 * holds back while there is no top layer, while the shared dialog is already on top or while the
 * top layer is in excludedLayers; the trainings then stay pending for a later frame. After the
 * dialog is requested the pending list is cleared, otherwise the next free frame would announce
 * them again.
 */
using System.Globalization;
using System.Text;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Announces finished timed trainings and their points as soon as no dialog or excluded screen is on top.</summary>
public sealed class TrainingsCheck : Component
{
    public readonly List<Node> excludedLayers = new();
    public SkillLayer? skillLayer;

    protected override void Frame()
    {
        if (NavigationManager.instance is not { } nav || nav.TopLayer() is not { } top)
            return;
        if (UIDialog.instance is { } d && top == d.node || excludedLayers.Contains(top))
            return;
        if (PlayerSettings.instance?.GetFinishedTrainingsToDisplay() is not { Count: > 0 } finished)
            return;
        // An id without a definition gives null, which OfType drops, so it adds neither a name nor
        // points.
        var text = Announcement(finished.Select(f => TrainingDefinitions.instance?.GetTraining(f.id)).OfType<TrainingDefinitions.Training>().ToList());
        UIDialog.instance?.ShowYesNo("Training complete!", text, "Go to Skills", "Great", yes =>
        {
            // The dialog goes first, so the skill screen lands on the screen beneath it.
            nav.Pop(false);
            if (yes && skillLayer is not null)
                nav.Push(skillLayer.node, true);
        }, true);
        PlayerSettings.instance.ClearFinishedTrainingsToDisplay();
    }

    /// <summary>"A", "B" and "C" trainings complete, +20(Skill) gained!</summary>
    public static string Announcement(IReadOnlyList<TrainingDefinitions.Training> trainings)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < trainings.Count; i++)
        {
            if (i > 0)
                sb.Append(i == trainings.Count - 1 ? " and " : ", ");
            sb.Append('"').Append(trainings[i].name).Append('"');
        }
        sb.Append(trainings.Count > 1 ? " trainings complete" : " training complete");
        sb.Append(", +").Append(trainings.Sum(t => t.skillPoints).ToString(CultureInfo.InvariantCulture)).Append("(Skill) gained!");
        return sb.ToString();
    }
}
