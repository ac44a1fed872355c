using Cindral.Desktop.Platform;
using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Tests.Platform;

public sealed class SystemdReminderTests
{
    /// <summary>
    /// The first two numbers are the id, which ends up in the unit's name, and the delay in
    /// seconds, which becomes --on-active=86400s.
    /// </summary>
    private static readonly LocalNotification Reminder = new(1384710384, 86400, "Collect your gold 12.0K!", "", "Ticker", true, true, true, "heart", new Engine.Graphics.Color(0, 0.5f, 0, 1), "anp_chest_with_gold");

    private readonly List<(string Program, List<string> Arguments)> _runs = [];
    private readonly List<string> _log = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the host and both lists start fresh.
    /// </summary>
    public SystemdReminderTests()
    {
        var host = new GameHost();
        host.Services.Register<LogSink>((_, message) => _log.Add(message));
        host.Enter();
    }

    private SystemdReminder Make(int status = 0, params string[] missing) => new(
        program => missing.Contains(program) ? null : "/usr/bin/" + program,
        (program, arguments) =>
        {
            _runs.Add((program, [.. arguments]));
            return (status, status == 0 ? "" : "Failed to connect to bus\n");
        });

    [Fact]
    public void A_reminder_is_one_transient_user_timer_of_fixed_name_that_runs_notify_send_with_the_title()
    {
        var reminder = Make();

        // The order of these calls fixes the indexes below: the stop is _runs[0] and the new timer
        // _runs[1].
        reminder.Cancel(Reminder.Id);
        reminder.Schedule(Reminder);

        Assert.Equal(("/usr/bin/systemctl", "--user stop cindral-reminder-1384710384.timer cindral-reminder-1384710384.service"),
            (_runs[0].Program, string.Join(' ', _runs[0].Arguments)));
        Assert.Equal("/usr/bin/systemd-run", _runs[1].Program);
        Assert.Equal(
            ["--user", "--collect", "--quiet", "--on-active=86400s", "--unit=cindral-reminder-1384710384", "--description=Cindral: Collect your gold 12.0K!",
             "/usr/bin/notify-send", "--app-name=Cindral", "--icon=emblem-favorite", "Collect your gold 12.0K!"],
            _runs[1].Arguments);
        Assert.Empty(_log);
    }

    /// <summary>
    /// The first two rows lack one program each; the last has both, but the run ends with status 1.
    /// </summary>
    [Theory]
    [InlineData(0, "notify-send")]
    [InlineData(0, "systemd-run")]
    [InlineData(1)]
    public void Without_the_service_manager_or_the_notifier_or_when_it_refuses_the_game_says_so_in_one_line(int status, params string[] missing)
    {
        Make(status, missing).Schedule(Reminder);

        Assert.Single(_log);
        Assert.StartsWith("no reminder scheduled", _log[0]);
        // The recorded failure text ends in a line break, which must not be carried into the log.
        Assert.DoesNotContain('\n', _log[0]);
    }
}
