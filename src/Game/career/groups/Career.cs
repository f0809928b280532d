using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The saved runs of the stage groups, one record per group id.</summary>
public sealed class Career : Singleton<Career>
{
    public const string filename = "NewCareer.bytes";

    /// <summary>Where a saved group stands by its own record alone.</summary>
    public enum GroupState { WaitingForMatchToStart = 0, Locked = 1, MatchActive = 2 }

    public ProtoModels.CareerDAO career;

    public Career()
    {
        if (!ProtoIO.LoadFromFileCloudSync(filename, out ProtoModels.CareerDAO? loaded))
        {
            loaded = new ProtoModels.CareerDAO();
            ProtoIO.SaveToFileCloudSync(filename, loaded);
        }
        career = loaded;
        career.groups ??= new();
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(filename, career);

    /// <summary>The state a record's own wait gives; the stage groups apply the live rules with their stages' waits.</summary>
    public static GroupState GetGroupState(ProtoModels.CareerGroupDAO group)
    {
        if (!group.isActive)
            return GroupState.Locked;
        if (group.id == 0 && group.bestWonGames == 0)
            return GroupState.MatchActive;
        return Tz.Timestamp() - group.startWaitTime < group.waitDuration ? GroupState.WaitingForMatchToStart : GroupState.MatchActive;
    }

    /// <summary>The record of the group with this id, made (active only for id 0) and saved when missing.</summary>
    public ProtoModels.CareerGroupDAO GetOrAddGroup(int id)
    {
        var groups = career.groups ??= new();
        var found = groups.Find(g => g.id == id);
        if (found is not null)
            return found;
        found = new ProtoModels.CareerGroupDAO { id = id, isActive = id == 0 };
        groups.Add(found);
        Save();
        return found;
    }
}
