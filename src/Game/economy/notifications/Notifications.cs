using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The reminders left while the game is in the background: energy full, the next career match, and two comeback reminders; cancelled on return.</summary>
public sealed class Notifications : BehaviourSingletonInit<Notifications>
{
    /// <summary>No reminder fires sooner than this many seconds after leaving.</summary>
    public const double earliestSeconds = 300;

    /// <summary>Least spacing between the energy and the match reminder, in seconds.</summary>
    public const double spacingSeconds = 1800;

    /// <summary>Reminders due in less than this many seconds are not worth one.</summary>
    public const double worthSeconds = 10;

    /// <summary>The comeback reminders follow the later one by half a day, and again 3 days after that.</summary>
    public const double comebackSeconds = 43200, secondComebackSeconds = 259200;

    /// <summary>Night hours in which nothing fires: from 23:00 to the end of 06:59.</summary>
    const int lateHour = 23, earlyHour = 6;

    public TzNotifications? notifications;

    public override void Init()
    {
        base.Init();
        notifications = TzNotifications.instance;
        Reschedule(false);
        Log.Info("Notifications initialized");
    }

    protected override void ApplicationPaused(bool paused) => Reschedule(paused);

    public void OnExitApp() => Reschedule(true);

    public void ClearNotifications() => notifications?.CancelAllLocalNotifications();

    /// <summary>Leaving schedules a fresh set; returning, or notifications switched off, cancels them all.</summary>
    public void Reschedule(bool paused)
    {
        var player = PlayerSettings.instance;
        if (!paused || player is null || player.model.notificationsOff)
        {
            ClearNotifications();
            return;
        }
        var group = CareerDefinition.instance?.LastActiveOrWaitingStageGroup();
        var energySeconds = player.SecondsToFullEnergy() * Math.Max(0.0, 1.0 - player.GetEnergy());
        var matchSeconds = 0.0;
        if (group?.GetGroupState() == CareerDefinition.StageGroup.GroupState.WaitingForMatchToStart)
            matchSeconds = Math.Max(0.0, group.timeTillActive.TotalSeconds);
        Log.Info("Seconds Till Next Match Active " + matchSeconds);
        Log.Info("Seconds Till Next Energy full " + energySeconds);
        var matchAt = Math.Max(earliestSeconds, matchSeconds);
        var energyAt = Math.Max(earliestSeconds, energySeconds);
        if (energySeconds >= worthSeconds && matchSeconds >= worthSeconds)
        {
            if (matchAt <= energyAt)
                energyAt = Math.Max(matchAt + spacingSeconds, energyAt);
            else
                matchAt = Math.Max(energyAt + spacingSeconds, matchAt);
        }
        ClearNotifications();
        var country = group is null ? null : GameConstants.Instance?.CountryForFlag((int)group.activeStage.flag).countryName;
        if (energySeconds >= worthSeconds)
        {
            var energy = Schedule("Energy Full", "Tap to train", energyAt, TzNotifications.RepeatInterval.Never);
            Log.Info("next energy notification " + energy.fireDate);
        }
        if (group is not null && matchSeconds >= worthSeconds)
        {
            var match = Schedule("Match against " + country + " Starts Now!", "Tap to play", matchAt, TzNotifications.RepeatInterval.Never);
            Log.Info("next match notification " + match.fireDate);
        }
        var latest = Math.Max(energyAt, matchAt);
        var comeback = group is not null ? "Play agains " + country + " Now!" : "Tap To Play Now!";
        Schedule("Your Volleyball Team needs you!", comeback, latest + comebackSeconds, TzNotifications.RepeatInterval.Week);
        Schedule("Your Volleyball Team needs you!", comeback, latest + comebackSeconds + secondComebackSeconds, TzNotifications.RepeatInterval.Never);
    }

    TzNotifications.Notification Schedule(string title, string text, double secondsFromNow, TzNotifications.RepeatInterval repeat)
    {
        var n = new TzNotifications.Notification { alertAction = title, alertBody = text, fireDate = getTime(secondsFromNow), repeat = repeat };
        notifications?.ScheduleLocalNotification(n);
        return n;
    }

    /// <summary>The local time that many seconds from now, moved out of the night into the 07:00 hour.</summary>
    public static DateTime getTime(double secondsFromNow) => OutOfNight(WallClock.now.AddSeconds(secondsFromNow));

    public static DateTime OutOfNight(DateTime t)
    {
        if (t.Hour == lateHour)
            return t.AddHours(31 - t.Hour);
        if (t.Hour <= earlyHour)
            return t.AddHours(7 - t.Hour);
        return t;
    }
}
