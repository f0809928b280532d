/*
 * Fills the grid once at start by cloning the template for each catalogue product and handing the
 * product to the clone's InAppButton.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>The store's product list: a row per catalogue product, named from "1".</summary>
public sealed class PurchaseBallsTab : Component
{
    public Node? inAppButonTemplate;
    public Grid? table;

    protected override void Started()
    {
        if (inAppButonTemplate is null || table is null || InAppPurchase.instance is not { } store)
            return;
        var n = 1;
        foreach (var product in store.inAppProducts)
        {
            var row = WidgetTools.AddChild(table.node, inAppButonTemplate);
            row.SetActive(true);
            row.name = (n++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.GetComponent<InAppButton>()?.Init(product);
        }
        // Lays the grid out after the last row is added, so that one pass places them together.
        table.Reposition();
    }
}
