using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The local-notification bridge of the phone build; it hands nothing on.</summary>
public sealed class TzNotificationsAndroid : TzNotifications
{
    public IPlatformObject? javaInstance;

    public override void CancelAllLocalNotifications()
    {
    }

    public override void ScheduleLocalNotification(Notification notification)
    {
    }
}
