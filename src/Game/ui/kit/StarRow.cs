using Volleyball.Engine;

namespace Volleyball.Game.UI.Kit;

/// <summary>A row of stars of which the first ones are earned (gold) and the rest missing (grey), styled from the style asset.</summary>
public sealed class StarRow : Component
{
    public const string earnedStyle = "star.earned", missingStyle = "star.missing";

    public StarsTable? table;

    public void Show(int earned, int total)
    {
        if (table is null)
            return;
        table.InitWithStars(total);
        for (var i = 0; i < total && i < table.stars.Count; i++)
            table.stars[i].GetComponent<UIStyledItem>()?.SetStyle(i < earned ? earnedStyle : missingStyle);
    }
}
