/*
 * Checks the network through the support bridge on submit, then either explains the problem in a
 * dialog or passes the player's name on.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Opens the feedback page, or says that it needs a network.</summary>
public sealed class FeedbackButton : Component
{
    ButtonViewUpdate? _buttonUpdater;

    /// <summary>
    /// Looked up on first read and kept; a null result is looked up again next time.
    /// </summary>
    public ButtonViewUpdate? buttonUpdater => _buttonUpdater ??= GetComponent<ButtonViewUpdate>();

    public void OnSubmitFeedback()
    {
        if (!TzSupportMenu.instance.isNetworkConnected())
        {
            UIDialog.instance?.ShowOk("Connect to internet", "You need to be connected to the internet to send feedback. Please check your internet connection and try again!", "Ok", null, true);
            return;
        }
        TzSupportMenu.instance.SubmitFeedback(PlayerSettings.instance?.GetName(), "Volleyball", "none");
    }
}
