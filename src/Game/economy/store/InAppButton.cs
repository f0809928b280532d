using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>One row of the store's product list: the amount and a button that buys the product.</summary>
public sealed class InAppButton : Component
{
    public Label? count;
    public InAppPurchase.InAppObject? inApp;

    public void Init(InAppPurchase.InAppObject inApp)
    {
        this.inApp = inApp;
        UITools.ChangeText(count, "+" + TzFormat.FormatPrice(inApp.getsBalls));
    }

    public void OnClick()
    {
        Log.Info("Click purchase");
        InAppPurchase.instance?.buyProduct(inApp?.productId);
    }
}
