using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>Draws a coach card: face, last name, flag, rating stars and one percentage line per improved skill; without a coach, the no-coach text.</summary>
public sealed class CoachCardDisplay : Component
{
    public Node? cardContainer;
    public Label? noCardLabel, nameLabel;
    public Sprite? flagSprite, background, portrait;

    /// <summary>The improvement lines, in card order; only as many as the card lists are shown.</summary>
    public List<SkillImproveDisplay> improveDisplays = new();
    public StarRow? ratingStars;
    public int starsShown = 5;

    public void Init(CoachCard? card)
    {
        cardContainer?.SetActive(card is not null);
        noCardLabel?.node.SetActive(card is null);
        if (card is null)
            return;
        UITools.ChangeText(nameLabel, card.lastName);
        GameConstants.SetFlag(flagSprite, card.flag);
        UITools.ChangeSprite(portrait, card.spriteName);
        for (var i = 0; i < improveDisplays.Count; i++)
        {
            var shown = i < card.improvements.Count;
            improveDisplays[i].node.SetActive(shown);
            if (shown)
                improveDisplays[i].Init(card.improvements[i]);
        }
        if (background is not null)
            background.color = PlayerCards.instance?.GetColorForQuality(card.quality) ?? Color.white;
        ratingStars?.Show(Math.Clamp(card.rating, 0, starsShown), starsShown);
    }
}
