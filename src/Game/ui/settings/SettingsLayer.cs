/*
 * Shows the stored notifications flag as a sprite and a label, and flips and saves it on request.
 * Refresh redraws both from the model, on enabling and after each flip, and the top bar is shown
 * and hidden with the screen.
 */
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The plain settings screen: the notifications button ("On" on green, "Off" on red) under the top bar.</summary>
public sealed class SettingsLayer : UILayer
{
    public TopNavigationLayer? topNavigation;
    public Sprite? notificationButton;
    public Label? notificationLabel;

    protected override void Enabled()
    {
        topNavigation?.Show();
        Refresh();
    }

    protected override void Disabled() => topNavigation?.Hide();

    public void OnNotifications()
    {
        if (PlayerSettings.instance is not { } player)
            return;
        player.model.notificationsOff = !player.model.notificationsOff;
        player.Save();
        Refresh();
    }

    void Refresh()
    {
        // Without player settings the flag counts as not off, so the button shows "On".
        var off = PlayerSettings.instance?.model.notificationsOff ?? false;
        UITools.ChangeSprite(notificationButton, off ? "btn-red" : "btn-green");
        UITools.ChangeText(notificationLabel, off ? "Off" : "On");
    }
}
