using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the platform's local notifications; the base schedules nothing.</summary>
public class TzNotifications
{
    /// <summary>How often a reminder repeats.</summary>
    public enum RepeatInterval { Never = 0, Day = 1, Week = 2, Month = 3 }

    /// <summary>One reminder: title line, text, local fire time and repeat.</summary>
    public sealed class Notification
    {
        public string alertAction = "";
        public string alertBody = "";
        public DateTime fireDate;
        public RepeatInterval repeat;

        public int secondsRepeat => repeat switch
        {
            RepeatInterval.Day => 86400,
            RepeatInterval.Week => 604800,
            RepeatInterval.Month => 2592000,
            _ => 0,
        };
    }

    static TzNotifications? instance_;

    static TzNotifications() => World.RegisterReset(static () => instance_ = null);

    public static TzNotifications instance => instance_ ??= new TzNotificationsAndroid();

    public virtual void CancelAllLocalNotifications()
    {
    }

    public virtual void ScheduleLocalNotification(Notification notification)
    {
    }
}
