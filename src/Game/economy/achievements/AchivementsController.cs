using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The saved achievement progress in "achivements.bytes": loading, saving and the cloud merge.</summary>
public sealed class AchivementsController : SingletonInit<AchivementsController>
{
    public const string Filename = "achivements.bytes";

    public AchivementsDAO model = new();

    public override void Init()
    {
        if (ProtoIO.LoadFromFileCloudSync(Filename, out AchivementsDAO? loaded))
        {
            model = loaded;
        }
        else
        {
            model = new AchivementsDAO { achivements = new List<AchivementDAO>() };
            Save();
        }
        model.achivements ??= new List<AchivementDAO>();
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, model ??= new AchivementsDAO());

    /// <summary>For each position held in both copies under the same name, every count takes the larger value.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(Filename))
            return;
        if (!ProtoIO.LoadFromFile(Filename, cloudSync.GetCloudFileIO(), out AchivementsDAO? cloud) || cloud.achivements is not { Count: > 0 } cloudList)
            return;
        var local = model.achivements ??= new List<AchivementDAO>();
        for (var i = 0; i < Math.Min(local.Count, cloudList.Count); i++)
        {
            if (local[i].name != cloudList[i].name)
                continue;
            local[i].numStepsCompleted = Math.Max(local[i].numStepsCompleted, cloudList[i].numStepsCompleted);
            local[i].numStepsReported = Math.Max(local[i].numStepsReported, cloudList[i].numStepsReported);
            local[i].numStepsSync = Math.Max(local[i].numStepsSync, cloudList[i].numStepsSync);
        }
        ProtoIO.SaveToFile(Filename, cloudSync.GetCloudFileIO(), model);
    }
}
