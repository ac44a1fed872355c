using System.Reflection;

namespace Cindral.Desktop;

/// <summary>Which build of the game this is: its version and the commit it was built from.</summary>
public static class GameVersion
{
    private static readonly string Stamped =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The release number, such as 1.0.0.</summary>
    public static string Number => Stamped.Split('+')[0];

    /// <summary>The commit the build was made from, shortened; "unknown" for a build outside a git checkout.</summary>
    public static string Commit => Stamped.Split('+') is [_, var commit, ..] && commit.Length > 0 ? commit[..Math.Min(12, commit.Length)] : "unknown";

    /// <summary>What <c>--version</c> prints and the log and crash reports open with.</summary>
    public static string Line => $"Cindral {Number} (commit {Commit})";
}
