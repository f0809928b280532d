/*
 * Matches the button's look and its clickability to the network state each time it is enabled, and
 * sends reports through TzSupportMenu.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The bug-report button: usable only with a network; opens the feedback page with the player's name.</summary>
public sealed class BugReportButton : Component
{
    public const string appName = "Volleyball";

    public ButtonViewUpdate? _buttonUpdater;

    /// <summary>
    /// Looked up on first use and then kept; a failed lookup is tried again next time.
    /// </summary>
    public ButtonViewUpdate? buttonUpdater => _buttonUpdater ??= GetComponent<ButtonViewUpdate>();

    protected override void Enabled() => UpdateButton();

    public void UpdateButton()
    {
        // The network is read only here, so a change while the button stays enabled needs another
        // call.
        var connected = TzSupportMenu.instance.isNetworkConnected();
        buttonUpdater?.UpdateButtonView(connected);
        if (GetComponent<Button>() is { } button)
            button.enabled = connected;
    }

    public void OnSubmitBugReport() => TzSupportMenu.instance.SubmitBugReport(PlayerSettings.instance?.model.name, appName, "none");
}
