namespace Volleyball.Game.UI;

/// <summary>The settings screen made of independent toggles, titled "SETTINGS" in the top bar while it shows.</summary>
public sealed class ModularSettingsLayer : UILayer
{
    public const string title = "SETTINGS";

    protected override void Enabled()
    {
        if (NavigationManager.instance?.GetObject<TopNavigationLayer>() is { } bar)
        {
            bar.Show();
            bar.ShowTitle(title);
        }
    }

    // The bar and its title belong to this screen: a screen opened from here (the coupon screen) must not carry them.
    protected override void Disabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
}
