using System.Numerics;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The career map: numbered stages in map order, side stages and the group headers.</summary>
public sealed class PlayerCareerStages : AssetSingletonInit<PlayerCareerStages>
{
    /// <summary>A stage of the map by list and position.</summary>
    public sealed class PlayerCareerStageId
    {
        /// <summary>Which list the id points into.</summary>
        public enum ListType { NormalStages = 0, OptionalStages = 1 }

        public ListType listType;
        public int index;

        [JsonIgnore]
        public PlayerCareerStages? stages;

        public PlayerCareerStageDefinition.StageDefinition? stage =>
            (listType == ListType.NormalStages ? stages?.stages : stages?.optionalStages) is { Count: > 0 } l ? l[Math.Clamp(index, 0, l.Count - 1)] : null;

        public PlayerCareerStageId Clone() => new() { listType = listType, index = index, stages = stages };
    }

    /// <summary>A group header of the map by position; -1 is none.</summary>
    public sealed class StageGroupId
    {
        public int index = -1;

        [JsonIgnore]
        public PlayerCareerStages? stages;

        public PlayerCareerStageDefinition.StageGroupDefinition? group =>
            index < 0 || stages?.stageGroups is not { Count: > 0 } l ? null : l[Math.Clamp(index, 0, l.Count - 1)];

        public StageGroupId Clone() => new() { index = index, stages = stages };
    }

    public List<PlayerCareerStageDefinition.StageDefinition> stages = new();
    public List<PlayerCareerStageDefinition.StageDefinition> optionalStages = new();
    public List<PlayerCareerStageDefinition.StageGroupDefinition> stageGroups = new();

    public override void Init()
    {
        for (var i = 0; i < stages.Count; i++)
            stages[i].Init(i, this);
        for (var i = 0; i < optionalStages.Count; i++)
        {
            optionalStages[i].Init(i, this);
            optionalStages[i].isOptional = true;
        }
    }

    public PlayerCareerStageDefinition.StageDefinition CurrentStage() => stages[Math.Min(PlayerCareer.instance.maxStageReached, stages.Count - 1)];
}

public static partial class PlayerCareerStageDefinition
{
    /// <summary>What a map stage is.</summary>
    public enum StageType { OpponentChallenge = 0, Tournament = 1, HitTargets = 2, ReturnBalls = 3, Tutorial = 4 }

    /// <summary>A labelled header over a run of map stages.</summary>
    public sealed class StageGroupDefinition
    {
        public Vector3 position;
        public string name = "";
        public int numberOfStarsToOpen;
        public Color color = new(0f, 0f, 1f, 1f);

        public StageGroupDefinition Clone() => new() { position = position, name = name, numberOfStarsToOpen = numberOfStarsToOpen, color = color };
    }
}
