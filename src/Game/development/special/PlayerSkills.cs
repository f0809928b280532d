using System.Text.Json.Serialization;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>The special skills: groups of levels, each level a ladder of target-hit challenges; only the master serve is played.</summary>
public sealed partial class PlayerSkills : AssetSingletonInit<PlayerSkills>
{
    public enum SkillGroup { MasterServe = 0, LuckySave = 1 }

    [JsonIgnore]
    public List<SkillItem> skills = new();

    [JsonIgnore]
    public List<SkillGroupItem> skillGroups = new();

    public SkillGroupItemMasterServe masterServe = new();

    public override void Init()
    {
        skills.Clear();
        skillGroups.Clear();
        AddGroup(masterServe);
    }

    public void AddGroup(SkillGroupItem group)
    {
        group.Init(this);
        skillGroups.Add(group);
        skills.AddRange(group.skillItems);
    }

    public SkillGroupItem? GetGroup(SkillGroup group) => skillGroups.Find(g => g.group == group);

    public SkillItem? GetItem(string id) => skills.Find(s => s.id == id);

    /// <summary>Share of the enabled levels passed or under way; 1 when none is enabled.</summary>
    public float PercentPassed()
    {
        var sum = 0f;
        var count = 0;
        foreach (var s in skills)
        {
            if (s.progress.isLost)
                s.progress.Reset();
            if (!s.isEnabled)
                continue;
            count++;
            sum += s.isPassed ? 1f : Engine.Mathf.InverseLerp(0f, s.substages.Count - 1, s.progress.stage.playedGames);
        }
        return count == 0 ? 1f : sum / count;
    }

    /// <summary>The serve level the match plays with: the highest passed level of the master serve, none before the first.</summary>
    public static MasterServeLevel? MasterServeInUse()
    {
        if (instance?.GetGroup(SkillGroup.MasterServe)?.currentItem is not SkillItemMasterServe level)
            return null;
        return new MasterServeLevel
        {
            percentChanceOfHappening = level.percentChanceOfHappening,
            timeToLandFactor = level.timeToLandFactor,
            attackPointsIncreaseFactor = level.attackPointsIncreaseFactor,
            RandomIsHappening = level.RandomIsHappening,
        };
    }

    /// <summary>A serialisable reference to a level.</summary>
    public sealed class SkillItemId
    {
        public string id = "";

        [JsonIgnore]
        public SkillItem? item => instance?.GetItem(id);
    }
}
