using System.Diagnostics;
using System.Globalization;
using Cindral.Engine.Logging;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Platform;

/// <summary>
/// The desktop's local notifications: a transient timer of the session's service manager
/// (systemd-run --user) that runs notify-send when it is due, so the reminder comes even with
/// the game closed. Every notification of one identity has the same unit name, so a new one
/// stops the old one first. Without the service manager or the notifier, or when either
/// refuses, the game says so in one log line and goes on.
/// </summary>
public sealed class SystemdReminder(Func<string, string?> findProgram, Func<string, IReadOnlyList<string>, (int Status, string Error)> run) : INotificationService
{
    private const string UnitPrefix = "cindral-reminder-";

    /// <summary>The reminder of the real machine: programs found on PATH and run directly, never through a shell.</summary>
    public SystemdReminder() : this(FindOnPath, RunProgram)
    {
    }

    public void Schedule(LocalNotification notification)
    {
        if (findProgram("systemd-run") is not { } systemdRun || findProgram("notify-send") is not { } notifySend)
        {
            Log.Warning("no reminder scheduled: systemd-run or notify-send is not installed");
            return;
        }
        var (status, error) = run(systemdRun, Arguments(notification, notifySend));
        if (status != 0) Log.Warning($"no reminder scheduled: systemd-run said {error.Trim()} (status {status})");
    }

    public void Cancel(int id)
    {
        if (findProgram("systemctl") is not { } systemctl) return;
        // Stopping a reminder that is not there is no fault.
        run(systemctl, ["--user", "stop", Unit(id) + ".timer", Unit(id) + ".service"]);
    }

    /// <summary>What systemd-run is given: the timer's delay and fixed name, then the notifier with the texts.</summary>
    public static List<string> Arguments(LocalNotification notification, string notifySend)
    {
        var arguments = new List<string>
        {
            "--user",
            "--collect",
            "--quiet",
            $"--on-active={notification.DelaySeconds.ToString(CultureInfo.InvariantCulture)}s",
            $"--unit={Unit(notification.Id)}",
            $"--description=Cindral: {notification.Title}",
            notifySend,
            "--app-name=Cindral",
            "--icon=emblem-favorite",
            notification.Title,
        };
        if (notification.Message.Length > 0) arguments.Add(notification.Message);
        return arguments;
    }

    public static string Unit(int id) => UnitPrefix + id.ToString(CultureInfo.InvariantCulture);

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static (int Status, string Error) RunProgram(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return (-1, "it did not start");
            var error = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return (-1, "it did not answer in time");
            }
            return (process.ExitCode, error.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return (-1, e.Message);
        }
    }
}
