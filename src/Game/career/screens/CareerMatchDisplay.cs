/*
 * Shows which stage of a career group is up next and when it may start. Enabling the display runs
 * Refresh, which picks the group, caches it with its state, and fills in flags, title and
 * countdown. From then on Frame rewrites just the time text, and only while the cached state is
 * waiting; when the wait ends it moves that state to active by itself, without another Refresh.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using GroupState = Volleyball.Game.Career.CareerDefinition.StageGroup.GroupState;

namespace Volleyball.Game.Career;

/// <summary>The next match of the group being played and its countdown, refreshed once a second; hidden when no group is under way.</summary>
public sealed class CareerMatchDisplay : TzBehaviour
{
    public Label? title, timeLabel;
    public Sprite? flag1, flag2;
    public GroupState state;
    public CareerDefinition.StageGroup? group;
    public float time, durationTillChange = 1f;

    /// <summary>What shows and hides the display; its own node when not set.</summary>
    public Node? shown;

    Node target => shown ?? node;

    protected override void Enabled() => Refresh();

    public void Refresh()
    {
        CareerDefinition.CheckGroupsThatNeedReset();
        group = CareerDefinition.instance?.LastActiveOrWaitingStageGroup();
        if (group is null)
        {
            target.SetActive(false);
            return;
        }
        state = group.GetGroupState();
        Log.Info("Group State: " + state + " name " + group.name);
        // The "or" is part of the pattern, so the stage count is required in both states. An empty
        // group therefore hides the display, and activeStage is not read.
        var open = state is GroupState.WaitingForMatchToStart or GroupState.MatchActive && group.stages.Count > 0;
        target.SetActive(open);
        if (!open)
            return;
        var stage = group.activeStage;
        GameConstants.SetFlag(flag1, PlayerSettings.instance?.model.flag ?? 0);
        GameConstants.SetFlag(flag2, (int)stage.flag);
        UITools.ChangeText(title, stage.name);
        UITools.ChangeText(timeLabel, state == GroupState.MatchActive ? CareerCountdown.startNow : CareerCountdown.Text(group.timeTillActive));
    }

    protected override void Frame()
    {
        if (state != GroupState.WaitingForMatchToStart || group is null)
            return;
        time += Time.delta;
        if (time < durationTillChange)
            return;
        // Starts again from zero and drops the excess: with frames of 0.4 s the text changes at
        // 1.2 s, not at 1.0 s.
        time = 0f;
        var left = group.timeTillActive;
        if (left.TotalSeconds <= 0)
        {
            UITools.ChangeText(timeLabel, CareerCountdown.startNow);
            state = GroupState.MatchActive;
        }
        else
            UITools.ChangeText(timeLabel, CareerCountdown.Text(left));
    }
}
