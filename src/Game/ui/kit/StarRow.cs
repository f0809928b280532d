using Volleyball.Engine;

namespace Volleyball.Game.UI.Kit;

/// <summary>A row of stars of which the first ones are earned (gold) and the rest missing (grey), styled from the style asset.</summary>
public sealed class StarRow : Component
{
    public const string earnedStyle = "Star.Active", missingStyle = "Star.NotActive";

    public StarsTable? table;

    /// <summary>How many stars are gold now.</summary>
    public int earned { get; private set; }

    public void Show(int earned, int total)
    {
        this.earned = earned;
        if (table is null)
            return;
        table.InitWithStars(total);
        for (var i = 0; i < total && i < table.stars.Count; i++)
            table.stars[i].GetComponent<UIStyledItem>()?.SetStyle(i < earned ? earnedStyle : missingStyle);
    }
}
