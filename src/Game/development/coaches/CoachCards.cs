using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>The coaches in shop order; the one in use is the profile's used item of kind Coach.</summary>
public sealed class CoachCards : AssetSingletonInit<CoachCards>
{
    public List<CoachCard> cards = new();

    public override void Init()
    {
        foreach (var card in cards)
            card.cards = this;
    }

    public bool IsOwned(CoachCard card) => PlayerInventory.instance.isOwned(card);

    public CoachCard? usedCard =>
        PlayerSettings.instance?.items?.GetUsedItemProperty((int)ItemType.Coach) is { } used ? GetPlayerCardByIdOrDefault(used.activeId) : null;

    /// <summary>The coach who speaks in dialogs and on the career map: the one in use, or the first before any is hired.</summary>
    public CoachCard? speaker => usedCard ?? (cards.Count > 0 ? cards[0] : null);

    public CoachCard? GetPlayerCardByIdOrDefault(string? id) => cards.Find(c => c.id == id);

    public float ImprovementFractionForSkill(PlayerSkill.SkillType type) => usedCard?.ImprovementFractionForSkill(type) ?? 0f;
}
