using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The saved store of the table-tennis career: the player's name and flag and the stars of every opponent.</summary>
public sealed class CareerBackend : SingletonInit<CareerBackend>
{
    public const string Filename = "carrer.bytes";

    /// <summary>The name shown while no record exists.</summary>
    const string defaultName = "玩家";

    public CarrerDAO? model;
    public readonly Dictionary<string, CarrerStageDAO> map = new(StringComparer.Ordinal);

    public override void Init()
    {
        if (!ProtoIO.LoadFromFileCloudSync(Filename, out model))
            return;
        model.stages ??= new List<CarrerStageDAO>();
        foreach (var stage in model.stages)
            if (stage.name is { } name)
                map[name] = stage;
    }

    public bool isInitialized() => model is not null;

    public string Name() => model?.name ?? defaultName;

    /// <summary>The table-tennis flag; until one is set here, the country chosen on the first run.</summary>
    public int Flag() => model?.flag ?? PlayerSettings.instance?.model?.flag ?? 0;

    public void CreateNewCarrer(int flag, string name)
    {
        model = new CarrerDAO { stages = new List<CarrerStageDAO>(), flag = flag, name = name };
        map.Clear();
        Save();
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, model);

    public void SetName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            name = defaultName;
        if (model is null)
            model = new CarrerDAO { stages = new List<CarrerStageDAO>(), flag = Flag(), name = name };
        else
            model.name = name;
        Save();
    }

    public void SetFlag(int flag)
    {
        if (model is null)
            model = new CarrerDAO { stages = new List<CarrerStageDAO>(), flag = flag, name = defaultName };
        else
            model.flag = flag;
        Save();
    }

    public CarrerStageDAO? passedStage(string name) => model is not null && map.TryGetValue(name, out var stage) ? stage : null;

    public bool isStagePassed(string name) => passedStage(name) is { stars: > 0 };

    public int StagesPassed() => model?.stages?.Count(static s => s.stars > 0) ?? 0;

    /// <summary>Takes the larger stars, best score and play count of every stage in the cloud copy.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(Filename))
            return;
        if (!ProtoIO.LoadFromFile(Filename, cloudSync.GetCloudFileIO(), out CarrerDAO? cloud) || cloud.stages is null)
            return;
        if (cloud.stages.Count > 0 && model is null)
            model = new CarrerDAO { stages = new List<CarrerStageDAO>(), flag = cloud.flag, name = cloud.name };
        foreach (var cloudStage in cloud.stages)
        {
            var local = createOrGetStage(cloudStage.name ?? "");
            local.bestScore = Math.Max(local.bestScore, cloudStage.bestScore);
            local.stars = Math.Max(local.stars, cloudStage.stars);
            local.timesPlayed = Math.Max(local.timesPlayed, cloudStage.timesPlayed);
        }
        ProtoIO.SaveToFile(Filename, cloudSync.GetCloudFileIO(), model);
    }

    /// <summary>The stage record of that name, made (with a record, when none exists) when missing; not saved here.</summary>
    public CarrerStageDAO createOrGetStage(string name)
    {
        model ??= new CarrerDAO { stages = new List<CarrerStageDAO>(), flag = Flag(), name = defaultName };
        if (map.TryGetValue(name, out var stage))
            return stage;
        stage = new CarrerStageDAO { name = name, stars = 0 };
        (model.stages ??= new List<CarrerStageDAO>()).Add(stage);
        map[name] = stage;
        return stage;
    }
}
