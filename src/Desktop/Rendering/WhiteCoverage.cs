using System.Runtime.InteropServices;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Makes a one-channel texture read as white with that channel as its alpha, as a grey and
/// alpha texture of white does, in half the memory: the window library has no such format of its own.
/// </summary>
internal static unsafe partial class WhiteCoverage
{
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    public static void Apply(uint texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2D, texture);
        TexParameteriv(Texture2D, SwizzleRgba, swizzle);
        BindTexture(Texture2D, 0);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(uint target, uint name, int* values);
}
