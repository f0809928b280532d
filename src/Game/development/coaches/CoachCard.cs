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
    }

    /// <summary>A fraction of a level added to one skill.</summary>
    public sealed class SkillImprovement
    {
        public PlayerSkill.SkillType skillType;
        public float improvementFraction;
    }

    public string firstName = "";
    public string lastName = "";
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

    public bool isOwned => PlayerInventory.instance.isOwned(this);

    public bool isUsed => CoachCards.instance?.usedCard?.id == id;

    public void Init(CoachCards cards) => this.cards = cards;

    public float ImprovementFractionForSkill(PlayerSkill.SkillType type) =>
        improvements.Find(i => i.skillType == type)?.improvementFraction ?? 0f;
}
