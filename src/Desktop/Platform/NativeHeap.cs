using System.Runtime.InteropServices;

namespace Cindral.Desktop.Platform;

/// <summary>
/// Keeps the C heap of the window's process small on Linux. The drawing's many threads (the
/// software renderer's, the fonts' and the session's at start) would each get a heap of their
/// own, where what one thread let go serves no other; and a large block let go (a font's
/// atlas, a picture read back) would raise the size from which blocks are mapped afresh, so the
/// next ones stay in the heap after they are let go. Two heaps and blocks from 128 KiB always
/// given back keep a window of the same pictures about a tenth smaller.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int ArenaMax = -8;
    private const int MapThreshold = -3;

    private const int Heaps = 2;
    private const int MappedFrom = 128 * 1024;

    /// <summary>Set before the threads start: a thread keeps the heap it first took.</summary>
    public static void Tighten()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, Heaps);
            mallopt(MapThreshold, MappedFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc keeps its heap its own way.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
