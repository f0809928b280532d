namespace Volleyball.Game.UI;

/// <summary>The settings screen made of independent toggles, titled "SETTINGS" in the top bar.</summary>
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
}
