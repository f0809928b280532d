/*
 * Builds one row per store product when the tab starts, then aligns the first row to the start of
 * the scroll view on a later frame. Started and Enabled clear isAligned to ask for that alignment,
 * and Frame does it once and sets the flag again. Rows report back through CallOnComplete.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>One tab page of the currency screen: a row per store product of its kind, named from "2".</summary>
public sealed class CurrencyPurchaseTab : Component
{
    /// <summary>Padding in interface units when the first row is aligned to the start of the view.</summary>
    const float alignPadding = 5f;

    public Node? inAppButonTemplate;
    public Grid? table;
    public Node? firstObject, lastObject;
    public ScrollView? view;
    public InAppPurchase.ItemType itemType;
    public List<InAppPurchase.InAppObject> items = new();
    public bool isAligned;
    /// <summary>
    /// Set by CurrencyPurchaseLayer.Show for its pages on each opening.
    /// </summary>
    public Action<bool>? onComplete;

    /// <summary>The rows built, in order.</summary>
    public readonly List<CurrencyPurchaseButton> rows = new();

    protected override void Started()
    {
        items = InAppPurchase.instance?.GetItemsForType(itemType) ?? new();
        if (inAppButonTemplate is null || table is null)
            return;
        var n = 2;
        foreach (var product in items)
        {
            var row = WidgetTools.AddChild(table.node, inAppButonTemplate);
            row.SetActive(true);
            row.name = (n++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (row.GetComponent<CurrencyPurchaseButton>() is { } button)
            {
                button.Init(product, this);
                rows.Add(button);
            }
            // Keeps the first row, or a node assigned beforehand, as the one to align.
            firstObject ??= row;
            lastObject = row;
        }
        // Laid out once, after the last row is in.
        table.Reposition();
        isAligned = false;
    }

    protected override void Enabled()
    {
        isAligned = false;
        // Rows refresh their prices when the bridge announces that the query is complete.
        InAppPurchase.instance?.QueryInventory();
    }

    protected override void Frame()
    {
        if (isAligned || firstObject is null)
            return;
        var first = firstObject.GetComponent<Widget>();
        if (view is { canMoveVertically: true })
            UITools.AlignToTopOnScroll(first, view, alignPadding);
        else if (view is { canMoveHorizontally: true })
            UITools.AlignToLeftOnScroll(first, view, alignPadding, false);
        isAligned = true;
    }

    public void CallOnComplete(bool success)
    {
        // Cleared before the call, so it runs at most once and may set a new callback that is not
        // wiped.
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke(success);
    }
}
