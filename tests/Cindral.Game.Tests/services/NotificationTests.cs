/*
 * Checks the reminder that a session schedules when it is disposed, which stands for the player
 * quitting. The save folder, the notification store and the manual clock belong to the test and
 * outlive the sessions, so one session can see what an earlier one saved or scheduled. Tests open
 * a session, step it at least once, let the using block end it, and then read the pending
 * notifications.
 */
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-reminder").FullName;
    private readonly HeadlessNotifications _notifications = new();
    private readonly ManualWallClock _clock = new(GameFixture.Start);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Open(string language = "en") => HeadlessMachine.Open(new GameSessionOptions(_folder)
    {
        Seed = 4,
        Clock = _clock,
        Notifications = _notifications,
        Shell = new HeadlessShell { SystemLanguage = language },
    });

    [Fact]
    public void Two_quits_a_day_apart_leave_one_reminder_due_a_day_after_the_second_with_its_amount()
    {
        using (var first = Open())
        {
            first.Step(0.02f);
        }
        // The clock moves while no session is open, so the second session starts a day after the
        // first quit.
        _clock.Advance(TimeSpan.FromDays(1));
        using (var second = Open())
        {
            second.Step(0.02f);
            // Set last, so that the quit at the end of this block reads it: 86,400 s x 50 coins x
            // 0.1 = 432,000, written as 432.0K.
            HomeController.Instance!.slotManager!.EarningPerSec = 50;
        }

        // Single proves that the second quit left no reminder of the first beside its own.
        var reminder = Assert.Single(_notifications.Pending.Values);
        Assert.Equal(NotificationController.OfflineEarningsNotificationId, reminder.Id);
        Assert.Equal(86400, reminder.DelaySeconds);
        // A tenth of a day at 50 coins a second.
        Assert.Equal("Collect your gold 432.0K!", reminder.Title);
    }

    [Fact]
    public void In_Russian_the_reminder_invites_the_player_back_in_Russian()
    {
        using (var session = Open("ru"))
        {
            session.Step(0.02f);
        }

        var title = Assert.Single(_notifications.Pending.Values).Title;
        Assert.StartsWith("Собери свое золото ", title);
        Assert.EndsWith("!", title);
    }

    [Fact]
    public void Without_a_notification_controller_quitting_schedules_nothing()
    {
        using (var session = Open())
        {
            session.Step(0.02f);
            session.Host.Scene.Destroy(NotificationController.Instance!.gameObject);
            session.Step(0.02f);
            // The home controller must still be there, so that the empty result comes from the
            // missing notification controller and not from a scene that is gone.
            Assert.NotNull(HomeController.Instance);
        }

        Assert.Empty(_notifications.Pending);
    }

    [Fact]
    public void The_reminder_switched_off_in_the_settings_calls_off_the_one_scheduled_and_no_quit_schedules_another()
    {
        using (var first = Open())
        {
            first.Step(0.02f);
        }
        Assert.Single(_notifications.Pending);

        using (var second = Open())
        {
            second.Step(0.02f);
            var finger = new Finger(second.Host);
            finger.Tap(second.Host.Scene.FindAll<PauseButton>().Single());
            for (var i = 0; i < 20; i++) second.Step(0.02f);
            var settings = (PauseDialog)DialogController.Instance!.current!;
            // The reminder stands on the settings' progress page.
            finger.Press(Cindral.Engine.Input.Key.D2);
            Assert.True(settings.reminder!.isOn);

            finger.Tap(settings.reminder);
            finger.Press(Cindral.Engine.Input.Key.Escape);
            second.Step(0.02f);
            // Checked while the session still runs: closing the settings calls the old reminder
            // off without waiting for the quit. The check after the block covers the quit itself.
            Assert.Empty(_notifications.Pending);
        }
        Assert.Empty(_notifications.Pending);

        using (var third = Open())
        {
            third.Step(0.02f);
            // A new session on the same folder reads the switch back as off, so the choice was
            // saved.
            Assert.False(NotificationController.IsReminderOn());
        }
        Assert.Empty(_notifications.Pending);
    }
}
