/*
 * Checks which reminders are scheduled when the game is left and which remain when it comes back.
 * A Recorder takes the place of the platform's notifier and keeps the pending list in memory;
 * Reschedule(true) stands for leaving and Reschedule(false) for returning. The second theory tests
 * OutOfNight by itself, which the first one uses to work out its expected times.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The reminders handed to the platform when the game goes to the background, and their move out of the night.</summary>
[Collection("World")]
public sealed class NotificationTests
{
    /// <summary>
    /// Cancelling empties the list, so scheduled holds what would still be pending and not
    /// everything ever scheduled.
    /// </summary>
    sealed class Recorder : TzNotifications
    {
        public readonly List<Notification> scheduled = [];
        public int cancels;

        public override void CancelAllLocalNotifications()
        {
            cancels++;
            scheduled.Clear();
        }

        public override void ScheduleLocalNotification(Notification notification) => scheduled.Add(notification);
    }

    /// <summary>
    /// Full energy (1.0) leaves nothing to remind of, so only the two comebacks are scheduled;
    /// empty energy (0.0) adds the energy reminder ahead of them.
    /// </summary>
    [Theory]
    [InlineData(1.0, 2)]
    [InlineData(0.0, 3)]
    public void Leaving_schedules_the_energy_reminder_when_worth_it_and_always_the_two_comebacks(double energy, int count)
    {
        using var g = new GameHost();
        var player = PlayerSettings.instance!;
        player.model.energy = (float)energy;
        // Starts the refill at this moment, so no energy has been regained yet when the reminders
        // are worked out.
        player.model.lastTimeTookEnergy = Tz.Timestamp();
        var recorder = new Recorder();
        var service = Notifications.instance!;
        service.notifications = recorder;

        service.Reschedule(true);
        Assert.Equal(count, recorder.scheduled.Count);
        var now = WallClock.now;
        // The comebacks count from the time energy is full, or from earliestSeconds when it
        // already is. The first comes 43200 seconds (12 hours) later and the second another 259200
        // seconds (3 days) after that, each then moved out of the night.
        var latest = energy >= 1.0 ? Notifications.earliestSeconds : player.SecondsToFullEnergy();
        // Counted from the end, because the energy reminder, when present, takes index 0.
        var comeback = recorder.scheduled[^2];
        Assert.Equal(("Your Volleyball Team needs you!", TzNotifications.RepeatInterval.Week, 604800), (comeback.alertAction, comeback.repeat, comeback.secondsRepeat));
        Assert.Equal(Notifications.OutOfNight(now.AddSeconds(latest + 43200)), comeback.fireDate);
        Assert.Equal(Notifications.OutOfNight(now.AddSeconds(latest + 43200 + 259200)), recorder.scheduled[^1].fireDate);
        if (count == 3)
            Assert.Equal(("Energy Full", "Tap to train"), (recorder.scheduled[0].alertAction, recorder.scheduled[0].alertBody));

        // Coming back cancels them; so does leaving with reminders switched off.
        service.Reschedule(false);
        Assert.Empty(recorder.scheduled);
        player.model.notificationsOff = true;
        service.Reschedule(true);
        Assert.Empty(recorder.scheduled);
    }

    /// <summary>
    /// The minutes are kept and only the hour moves: 23:40 becomes 07:40 the next day, while 05:10
    /// becomes 07:10 the same day. 22:59 and 07:00 show the edges, both left unchanged.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01T23:40:00", "2026-06-02T07:40:00")]
    [InlineData("2026-06-01T05:10:00", "2026-06-01T07:10:00")]
    [InlineData("2026-06-01T00:05:00", "2026-06-01T07:05:00")]
    [InlineData("2026-06-01T22:59:00", "2026-06-01T22:59:00")]
    [InlineData("2026-06-01T07:00:00", "2026-06-01T07:00:00")]
    public void A_reminder_due_at_night_fires_in_the_seven_o_clock_hour(string due, string fires) =>
        Assert.Equal(DateTime.Parse(fires, System.Globalization.CultureInfo.InvariantCulture), Notifications.OutOfNight(DateTime.Parse(due, System.Globalization.CultureInfo.InvariantCulture)));
}
