using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The local-notification bridge of the phone build; it hands nothing on.</summary>
public sealed class TzNotificationsAndroid : TzNotifications
{
    public IPlatformObject? javaInstance;

    // No notifications are handed to the phone, so none are waiting to be cancelled.
    public override void CancelAllLocalNotifications()
    {
    }

    // Local notifications are not handed to the phone.
    public override void ScheduleLocalNotification(Notification notification)
    {
    }
}
