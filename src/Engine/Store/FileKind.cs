using System.Runtime.InteropServices;

namespace Cindral.Engine.Store;

/// <summary>
/// What a path names, asked of the file system without opening it: opening a pipe waits for a
/// writer that may never come, and a device such as /dev/zero never ends.
/// </summary>
internal static class FileKind
{
    public enum Kind { Missing, Regular, Folder, Other }

    private const int CurrentFolder = -100;
    private const uint TypeAndSize = 0x0001 | 0x0200;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularType = 0x8000;
    private const ushort FolderType = 0x4000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names once links are followed, and the size of a regular file.</summary>
    /// <exception cref="IOException">The file system would not say.</exception>
    public static (Kind Kind, long Size) Of(string path)
    {
        // Elsewhere there are no pipes among files to fear.
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? (Kind.Folder, 0) : File.Exists(path) ? (Kind.Regular, new FileInfo(path).Length) : (Kind.Missing, 0);
        if (statx(CurrentFolder, path, 0, TypeAndSize, out var status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotAFolder) return (Kind.Missing, 0);
            throw new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        return (status.Mode & TypeBits) switch
        {
            RegularType => (Kind.Regular, (long)status.Size),
            FolderType => (Kind.Folder, 0),
            _ => (Kind.Other, 0),
        };
    }

    // The kernel's own layout, the same on every architecture.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);
}
