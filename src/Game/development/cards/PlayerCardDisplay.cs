using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>Draws a team-mate card: the face, last name, flag, quality colour and one bar for each card skill.</summary>
public sealed class PlayerCardDisplay : Engine.Component
{
    /// <summary>The label and bar of one card skill.</summary>
    public sealed class SkillDisplayElement
    {
        public PlayerCard.Skills skill;
        public Label? skillLabel;
        public ProgressBar? skillFill;
    }

    public Label? nameLabel;
    public Sprite? flagSprite, background, portrait;

    /// <summary>Bars run over this part of their length, so the weakest card still shows some.</summary>
    public FloatRange fillRange = new(0.1f, 0.95f);

    public List<SkillDisplayElement> skills = new();

    public void Init(PlayerCard? card)
    {
        if (card is null)
            return;
        UITools.ChangeText(nameLabel, card.lastName.ToUpperInvariant());
        GameConstants.SetFlag(flagSprite, card.flag);
        UITools.ChangeSprite(portrait, card.spriteName);
        foreach (var s in skills)
        {
            UITools.ChangeText(s.skillLabel, SkillNames.Card(s.skill));
            if (s.skillFill is not null)
                s.skillFill.value = fillRange.Lerp(card.GetVisualSkillPercent(s.skill));
        }
        if (background is not null)
            background.color = card.color;
    }
}
