using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>The team-mate cards in shop order; the first is free and owned, and is the team-mate of a new player.</summary>
public sealed class PlayerCards : AssetSingletonInit<PlayerCards>
{
    /// <summary>The colour of a quality tier.</summary>
    public sealed class QualityColor
    {
        public PlayerCard.Quality quality;

        [System.Text.Json.Serialization.JsonConverter(typeof(UI.HexColorConverter))]
        public Color color = Color.white;
    }

    /// <summary>The span of the cards' averages of one skill, which the card bars are measured against.</summary>
    public sealed class SkillParams
    {
        public FloatRange range;
        public string name = "";

        // For the data reader, which makes each entry before filling its fields.
        public SkillParams() { }

        public SkillParams(string name) => this.name = name;
    }

    public List<PlayerCard> playerCards = new();
    public List<QualityColor> qualityColors = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public Dictionary<PlayerCard.Skills, SkillParams> skillParams = new();

    public override void Init()
    {
        skillParams.Clear();
        foreach (var skill in Enum.GetValues<PlayerCard.Skills>())
            skillParams[skill] = new SkillParams(skill.ToString());
        for (var i = 0; i < playerCards.Count; i++)
        {
            var card = playerCards[i];
            card.Init(i, this);
            foreach (var (skill, p) in skillParams)
            {
                var a = card.GetAvgSkill(skill);
                p.range = i == 0 ? new FloatRange(a, a) : new FloatRange(Math.Min(p.range.min, a), Math.Max(p.range.max, a));
            }
        }
    }

    public Color GetColorForQuality(PlayerCard.Quality quality) => qualityColors.Find(q => q.quality == quality)?.color ?? Color.white;

    public bool IsOwned(PlayerCard card) => card.index == 0 || PlayerInventory.instance.isOwned(card);

    /// <summary>The team-mate in use; the first card when none was chosen or the chosen one is gone.</summary>
    public PlayerCard? usedCard =>
        PlayerSettings.instance?.items?.GetUsedItemProperty((int)ItemType.TeamMate) is { } used ? GetPlayerCardByIdOrDefault(used.activeId) : First;

    public PlayerCard? GetPlayerCardByIdOrDefault(string? id) => playerCards.Find(c => c.id == id) ?? First;

    public SkillParams GetSkillParams(PlayerCard.Skills skill) => skillParams[skill];

    PlayerCard? First => playerCards.Count > 0 ? playerCards[0] : null;
}
