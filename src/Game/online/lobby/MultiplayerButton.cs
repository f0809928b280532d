/*
 * Opens the multiplayer selection from the menu, or explains which stage group has to be passed
 * first. The lock is computed from the career on each read: Enabled uses it for the look, and
 * OnClick reads it again to choose between the layer and the dialog.
 */
using System.Globalization;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>The menu button of online play: open once the first stage group is passed, else it says what unlocks it.</summary>
public sealed class MultiplayerButton : Volleyball.Engine.Component
{
    const string enabledStyle = "Button.Affirmative", disabledStyle = "Button.Disabled";

    /// <summary>
    /// A missing or empty group list counts as locked, because the list pattern needs at least one
    /// element.
    /// </summary>
    public bool isMultiplayerEnabled => CareerDefinition.instance?.groups is [var first, ..] && first.isPassed;

    protected override void Created()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick += OnClick;
    }

    /// <summary>Shown while online play is locked.</summary>
    public Volleyball.Engine.Node? lockMark;

    protected override void Enabled()
    {
        // A group passed while the button stays enabled changes the look at the next enable,
        // though a click already honours it.
        GetComponent<UIStyledItem>()?.SetStyle(isMultiplayerEnabled ? enabledStyle : disabledStyle);
        lockMark?.SetActive(!isMultiplayerEnabled);
    }

    public void OnClick()
    {
        if (isMultiplayerEnabled)
        {
            var nav = NavigationManager.instance;
            nav?.Push(nav.GetObject<MultiplayerSelectLayer>() as Volleyball.Engine.Component, true);
            return;
        }
        var group = CareerDefinition.instance?.groups is [var first, ..] ? first.name : "";
        UIDialog.instance?.ShowOk("Play to unlock",
            string.Format(CultureInfo.InvariantCulture, "Pass {0} to unlock multiplayer", group), "Ok", null, true);
    }
}
