using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>One tab page of the currency screen: its rows of bundles of one kind.</summary>
public sealed class CurrencyPurchaseTab : Component
{
    public readonly List<CurrencyPurchaseButton> rows = new();
    public Action<bool>? onComplete;

    protected override void Enabled()
    {
        foreach (var row in rows)
            row.UpdatePrice();
    }

    public void CallOnComplete(bool success)
    {
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke(success);
    }
}
