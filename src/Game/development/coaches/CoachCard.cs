using System.Text.Json.Serialization;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>A coach: while in use adds fixed fractions of a level to some of the player's skills.</summary>
public sealed class CoachCard
{
    /// <summary>The career stage group (from 1) and wins in it that unlock; 0 or less means never locked.</summary>
    public sealed class LockCondition
    {
        public int levelToUnlock;
        public int sublevelToUnlock;

        /// <summary>The stage group that unlocks; a number beyond the career means its last group.</summary>
        [JsonIgnore]
        public Career.CareerDefinition.StageGroup? lockingGroup
        {
            get
            {
                if (levelToUnlock <= 0 || Career.CareerDefinition.instance?.groups is not { Count: > 0 } groups)
                    return null;
                return groups[Math.Min(groups.Count - 1, levelToUnlock - 1)];
            }
        }

        [JsonIgnore]
        public bool isLocked
        {
            get
            {
                if (levelToUnlock <= 0 || lockingGroup is not { } group || group.isPassed)
                    return false;
                return sublevelToUnlock <= 0 || group.group.bestWonGames < sublevelToUnlock;
            }
        }

        public void ShowLockDialog(string title, UI.UIDialog.OnDialogComplete? onComplete) =>
            UI.UIDialog.instance?.ShowOk(title, "通过 " + (lockingGroup?.name ?? "") + " 以解锁!", "Ok", onComplete, true);
    }

    /// <summary>A fraction of a level added to one skill.</summary>
    public sealed class SkillImprovement
    {
        public PlayerSkill.SkillType skillType;
        public float improvementFraction;
    }

    public string firstName = "";
    public string lastName = "";

    /// <summary>The coach's face in the portraits.</summary>
    public string spriteName = "";
    public GameConstants.Flags flag;
    public PlayerCard.Quality quality;
    public int rating;
    public LockCondition lockCondition = new();
    public SingleCurrencyPrice price = new();
    public string cardMessage = "";
    public List<SkillImprovement> improvements = new();

    [JsonIgnore]
    public CoachCards? cards;

    /// <summary>Inventory and used-item key; keeps the case of the last name.</summary>
    public string id => "CoachCard-" + lastName;

    [JsonIgnore]
    public Engine.Color color => PlayerCards.instance?.GetColorForQuality(quality) ?? Engine.Color.white;

    public bool isOwned => PlayerInventory.instance.isOwned(this);

    public bool isUsed => CoachCards.instance?.usedCard?.id == id;

    [JsonIgnore]
    public bool isLocked => lockCondition.isLocked;

    [JsonIgnore]
    public Career.CareerDefinition.StageGroup? lockingGroup => lockCondition.lockingGroup;

    /// <summary>Tells the player through the inbox that the coach can now be hired.</summary>
    public void OnUnlocked() => Career.CareerLocks.OnUnlocked(this);

    public void Init(CoachCards cards) => this.cards = cards;

    public float ImprovementFractionForSkill(PlayerSkill.SkillType type) =>
        improvements.Find(i => i.skillType == type)?.improvementFraction ?? 0f;
}
