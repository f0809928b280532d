using System.Text.Json.Serialization;

namespace Volleyball.Game.Development;

public sealed partial class PlayerSkills
{
    /// <summary>A group of levels in order; the current level is the last of the leading run of passed ones.</summary>
    public class SkillGroupItem
    {
        public string name = "";
        public SkillGroup group;

        [JsonIgnore]
        public List<SkillItem> skillItems = new();

        [JsonIgnore]
        public PlayerSkills? skills;

        public virtual void Init(PlayerSkills skills)
        {
            this.skills = skills;
            for (var i = 0; i < skillItems.Count; i++)
                skillItems[i].Init(this, i);
        }

        [JsonIgnore]
        public SkillItem? currentItem
        {
            get
            {
                SkillItem? current = null;
                foreach (var s in skillItems)
                {
                    if (!s.isPassed)
                        break;
                    current = s;
                }
                return current;
            }
        }

        [JsonIgnore]
        public SkillItem? nextItem => skillItems.Find(s => !s.isPassed);
    }

    /// <summary>A group whose levels are of one kind, as authored.</summary>
    public class SkillGroupItemGeneric<T> : SkillGroupItem where T : SkillItem
    {
        public List<T> items = new();

        public override void Init(PlayerSkills skills)
        {
            skillItems.Clear();
            skillItems.AddRange(items);
            base.Init(skills);
        }
    }

    /// <summary>The master serve's levels.</summary>
    public sealed class SkillGroupItemMasterServe : SkillGroupItemGeneric<SkillItemMasterServe>
    {
    }
}
