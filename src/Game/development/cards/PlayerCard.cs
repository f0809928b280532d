using System.Text.Json.Serialization;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>A team-mate card: name, flag, quality and the three skill ranges the match reads for the team-mate.</summary>
public sealed class PlayerCard
{
    /// <summary>Quality tier; the card colour comes from it.</summary>
    public enum Quality { Normal = 0, Good = 1, Excellent = 2 }

    /// <summary>The card skills shown as bars.</summary>
    public enum Skills { Setup = 0, Block = 1, Speed = 2 }

    public string firstName = "";
    public string lastName = "";
    public string spriteName = "";
    public GameConstants.Flags flag;
    public Quality quality;
    public FloatRange greenFactor;
    public FloatRange yellowFactor;
    public FloatRange blockRange;
    public FloatRange speedRange;
    public SingleCurrencyPrice price = new();

    [JsonIgnore]
    public int index;

    /// <summary>Inventory and used-item key; the last name upper-cased.</summary>
    public string id => "PlayerCard-" + lastName.ToUpperInvariant();

    [JsonIgnore]
    public PlayerCards? playerCards;

    /// <summary>What the match reads of the card.</summary>
    public TeammateCard ForMatch() => new(id, greenFactor, blockRange, speedRange);

    public Engine.Color color => playerCards?.GetColorForQuality(quality) ?? Engine.Color.white;

    public bool isOwned => playerCards?.IsOwned(this) ?? PlayerInventory.instance.isOwned(this);

    public bool isUsed => playerCards?.usedCard?.id == id;

    public void Init(int index, PlayerCards? playerCards = null)
    {
        this.index = index;
        this.playerCards = playerCards;
    }

    /// <summary>Where the card's average of a skill lies between the weakest and the strongest card, 0 to 1.</summary>
    public float GetVisualSkillPercent(Skills skill)
    {
        var avg = GetAvgSkill(skill);
        if (playerCards is null)
            return 0f;
        var range = playerCards.GetSkillParams(skill).range;
        return range.InverseLerp(avg);
    }

    public float GetAvgSkill(Skills skill) => skill switch
    {
        Skills.Setup => greenFactor.avg,
        Skills.Block => blockRange.avg,
        Skills.Speed => speedRange.avg,
        _ => 0f,
    };
}
