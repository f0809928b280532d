/*
 * Flips the stored notificationsOff flag, saves it and redraws the button from it, so the view
 * follows the model.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The notifications switch: flips and saves the flag, cancels pending reminders when turned off, and shows "Notifications : On/Off".</summary>
public sealed class NotificationsToggleManager : Component
{
    public const string baseName = "Notifications";

    ButtonViewUpdate? buttonUpdater_;

    /// <summary>
    /// The component is kept after the first successful lookup; a null result is not kept, so the
    /// next read looks again.
    /// </summary>
    public ButtonViewUpdate? buttonUpdater => buttonUpdater_ ??= GetComponent<ButtonViewUpdate>();

    protected override void Enabled() => Refresh();

    public void OnToggleNotifications()
    {
        if (PlayerSettings.instance is not { } player)
            return;
        player.model.notificationsOff = !player.model.notificationsOff;
        player.Save();
        if (player.model.notificationsOff)
            UIServices.cancelAllLocalNotifications?.Invoke();
        Refresh();
    }

    void Refresh()
    {
        // The model stores "off" while the button takes "on", hence the negation.
        if (PlayerSettings.instance is { } player)
            buttonUpdater?.UpdateButtonView(baseName, !player.model.notificationsOff);
    }
}
