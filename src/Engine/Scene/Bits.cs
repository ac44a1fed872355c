using System.Runtime.InteropServices;

namespace Cindral.Engine.Scene;

/// <summary>Whether two values are the very same bits: a value set again to what it holds changes nothing, not even a zero's sign.</summary>
public static class Bits
{
    public static bool Same<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));
}
