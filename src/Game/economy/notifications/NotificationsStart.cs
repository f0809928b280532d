using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Makes the reminders' service when the menu scene starts.</summary>
public sealed class NotificationsStart : Component
{
    protected override void Created() => _ = Notifications.instance;
}
