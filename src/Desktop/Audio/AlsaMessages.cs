using System.Runtime.InteropServices;

namespace Cindral.Desktop.Audio;

/// <summary>
/// The Linux sound library prints a screenful of errors of its own when it finds no sound card;
/// the game says it once in its own words, so the library's are dropped.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Drops the library's messages from now on; without the library there is nothing to drop.</summary>
    public static void Silence()
    {
        if (!NativeLibrary.TryLoad(Library, out var handle)) return;
        if (NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    /// <summary>The library's error handler takes a format and its arguments after these; none is read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
