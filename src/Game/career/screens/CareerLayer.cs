using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>A plain list of every group's card, with the way to online play once the first group is passed.</summary>
public sealed class CareerLayer : UILayer
{
    /// <summary>Makes a group's card under the list.</summary>
    public Func<int, CareerButton>? makeCard;

    public readonly List<CareerButton> buttons = new();

    /// <summary>Authored with the list; the cards open the stage menu themselves.</summary>
    public StageMenu? stageMenu;
    public Node? center;

    protected override void Enabled()
    {
        var groups = CareerDefinition.instance?.groups ?? [];
        for (var i = 0; i < groups.Count; i++)
        {
            if (buttons.Count <= i && makeCard is not null)
                buttons.Add(makeCard(i));
            if (i >= buttons.Count)
                break;
            buttons[i].node.SetActive(true);
            buttons[i].Init(groups[i], null);
        }
    }

    public void OnMultiplayer()
    {
        if (CareerDefinition.instance?.groups.FirstOrDefault() is not { } first)
            return;
        if (first.isPassed && NavigationManager.instance is { } nav)
            nav.Push(nav.GetObject<Online.MultiplayerSelectLayer>(), true);
        else
            UIDialog.instance?.ShowOk("Play to unlock", string.Format(CultureInfo.InvariantCulture, "Pass {0} to unlock multiplayer", first.name), "Ok", null, true);
    }
}
