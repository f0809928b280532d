using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The stage groups of the career in career order, and the walks over them.</summary>
public sealed partial class CareerDefinition : AssetSingletonInit<CareerDefinition>
{
    public List<StageGroup> groups = new();

    public override void Init()
    {
        for (var g = 0; g < groups.Count; g++)
        {
            groups[g].index = g;
            for (var s = 0; s < groups[g].stages.Count; s++)
            {
                groups[g].stages[s].index = s;
                groups[g].stages[s].group = groups[g];
            }
        }
    }

    /// <summary>The last group, in order, that is playing or waiting before the first locked or lost one; passed groups are skipped.</summary>
    public StageGroup? LastActiveOrWaitingStageGroup()
    {
        StageGroup? found = null;
        foreach (var g in groups)
        {
            var state = g.GetGroupState();
            Log.Info("Group " + g.name + " state " + state);
            if (state == StageGroup.GroupState.Passed)
                continue;
            if (state is StageGroup.GroupState.WaitingForMatchToStart or StageGroup.GroupState.MatchActive)
            {
                found = g;
                continue;
            }
            break;
        }
        return found;
    }

    /// <summary>Starts lost runs over and opens every group whose previous group is passed.</summary>
    public static void CheckGroupsThatNeedReset()
    {
        var groups = instance?.groups;
        if (groups is null)
            return;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g.isLost && g.group.isActive)
                g.Reset();
            if (i > 0 && groups[i - 1].isPassed && !g.group.isActive)
            {
                g.group.isActive = true;
                Career.instance.Save();
            }
        }
    }
}
