using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Paints into a texture of its own and reads the result back as a picture: transparent where
/// nothing was painted, with straight colours and upright, as a PNG or the window's icon wants.
/// </summary>
internal static unsafe class PaintedImage
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>A picture of what <paramref name="paint"/> draws into <paramref name="target"/>, which it then lets go; leaves the window's framebuffer bound.</summary>
    public static Image Paint(RenderTexture2D target, Action paint) => Paint(target, paint, static draw => draw());

    /// <summary>As <see cref="Paint(RenderTexture2D, Action)"/>, drawing with <paramref name="state"/>, so a painter that captures nothing paints without garbage.</summary>
    public static Image Paint<TState>(RenderTexture2D target, TState state, Action<TState> paint)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colours blend as on the window, coverage adds up as alpha should: the result is premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(state);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Letting a render texture go binds the window's framebuffer.
        Raylib.UnloadRenderTexture(target);
        // The window blends straight colours, and a texture drawn into is upside down.
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        Unpremultiply(pixels);
        FlipRows(pixels, image.Width * 4);
        return image;
    }

    private static void Unpremultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + alpha / 2) / alpha);
        }
    }

    /// <summary>Upside down in place: a second copy of a window-sized picture would raise the memory's peak by as much.</summary>
    private static void FlipRows(Span<byte> bytes, int stride)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        var width = stride / 4;
        var rows = pixels.Length / width;
        for (var top = 0; top < rows / 2; top++)
        {
            var upper = pixels.Slice(top * width, width);
            var lower = pixels.Slice((rows - 1 - top) * width, width);
            for (var x = 0; x < width; x++) (upper[x], lower[x]) = (lower[x], upper[x]);
        }
    }
}
