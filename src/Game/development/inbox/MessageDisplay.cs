/*
 * Fills a row from an inbox message and, on a tap, follows the message's action string. An action
 * is a screen name, a colon and an id, built by the two static methods here and taken apart again
 * in OnClick. A coach action leads to the shop, an upgrade action to the upgrade dialog.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>One inbox row: sender and text with an unread marker; a tap marks it read and opens what the message points at.</summary>
public sealed class MessageDisplay : Component, IPointerClick
{
    public const string coachAction = "OpenCoachScreen";
    public const string upgradeAction = "OpenTrainingUpgradeDialog";

    public Label? title, text, time;
    public Node? notRead;
    public GameMessages.Message? message;

    public static string ActionShowCoach(CoachCard coach) => coachAction + ":" + coach.id;

    public static string ActionShowTrainingUpgrade(TrainingRoomUpgrades.TrainingRoom room) => upgradeAction + ":" + room.id;

    public void Init(GameMessages.Message m)
    {
        message = m;
        UITools.SetActive(notRead, !m.isRead);
        UITools.ChangeText(title, m.senderName);
        UITools.ChangeText(text, m.text);
    }

    public void OnClick()
    {
        if (message is not { } m)
            return;
        // Marked and saved before the action is looked at, so a message that leads nowhere still
        // counts as read.
        m.SetRead(true);
        Init(m);
        if (m.action is not { } action)
            return;
        var parts = action.Split(':');
        // The id counts only with exactly one colon: "OpenCoachScreen:x" gives "x", but no colon,
        // or a second one inside the id, gives null.
        var id = parts.Length == 2 ? parts[1] : null;
        if (action.StartsWith(coachAction, StringComparison.Ordinal))
            OpenCoach(id);
        else if (action.StartsWith(upgradeAction, StringComparison.Ordinal))
            OpenUpgrade(id);
    }

    static void OpenCoach(string? id)
    {
        if (NavigationManager.instance is not { } nav)
            return;
        nav.Pop(false);
        var shop = nav.GetObject<CoachShop>();
        nav.Push(shop, true);
        shop?.Show(CoachCards.instance?.GetPlayerCardByIdOrDefault(id));
    }

    static void OpenUpgrade(string? id)
    {
        var rooms = TrainingRoomUpgrades.instance;
        var room = id is null ? null : rooms?.GetTrainingRoom(id);
        // Only the room next in line can be opened; for another room or a null id the inbox stays
        // up.
        if (room is null || room != rooms?.GetNextTrainingRoom())
            return;
        NavigationManager.instance?.Pop(false);
        TrainingUpgradeDialog.showUpgrade?.Invoke(room, success =>
        {
            if (success)
                UIServices.showTrainingMenu?.Invoke(PlayerSkill.SkillType.Attack, "Attack", "skills icon 4");
        });
    }
}
