using System.Runtime.InteropServices;

namespace Cindral.Desktop.Platform;

/// <summary>
/// On Windows the game is a windowed program with no console of its own; started from a
/// console, it writes there (the help, the version, what an export did) as on other systems.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
