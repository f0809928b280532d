using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The prize column after a career group: what passing the group unlocks, or that it is unlocked.</summary>
public sealed class CareerPrize : Component
{
    public Label? header;
    public Sprite? prize;
    public Label? prizeName;

    public void SetCareerGroup(CareerGameMode.CareerGroup group)
    {
        UITools.ChangeText(header, group.isPassed ? "已解锁!" : "通关" + group.name + "以解锁");
        if (group.prizes.Count == 0)
            return;
        UITools.ChangeSprite(prize, group.prizes[0].spriteName);
        UITools.ChangeText(prizeName, string.Join(" + ", group.prizes.Select(static p => new CareerGameMode.CareerGroup { prizes = [p] }.GetPrizeName())));
    }
}
