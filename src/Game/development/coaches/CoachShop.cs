using Volleyball.Engine;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The coach shop screen: the coaches in a carousel; it can be opened centred on one coach.</summary>
public class CoachShop : UILayer
{
    public Carousel? carousel;

    /// <summary>The row of each coach in the carousel.</summary>
    public readonly Dictionary<CoachCard, Node> rows = new();

    /// <summary>The coach the shop was last centred on.</summary>
    public CoachCard? activeCard;

    public void Show(CoachCard? card)
    {
        if (card is null || !rows.TryGetValue(card, out var row))
            return;
        activeCard = card;
        carousel?.Select(row);
    }

    protected override void Enabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Show();

    protected override void Disabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
}
