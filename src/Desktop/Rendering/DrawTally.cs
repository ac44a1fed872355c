using System.Globalization;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// What one frame sent to the screen: lit meshes and their triangles, pictures and the window
/// pixels they filled, texts and their letters and the pixels of their lines. The window prints
/// the last frame's, so a bare raylib program can draw the same amount over the same area and
/// the two frame times can be compared; the line asks for the bare program's plain bloom when the
/// frame's world went through the glow.
/// </summary>
public sealed class DrawTally
{
    public int Meshes { get; private set; }

    public int Triangles { get; private set; }

    public int Pictures { get; private set; }

    /// <summary>Window pixels the pictures covered, inside their clipping.</summary>
    public long PicturePixels { get; private set; }

    public int Texts { get; private set; }

    public int Letters { get; private set; }

    /// <summary>Window pixels of the drawn lines' boxes, shadows and outlines included.</summary>
    public long LetterPixels { get; private set; }

    /// <summary>Whether the world went through the camera's image effect.</summary>
    public bool Glow { get; private set; }

    internal void Mesh(int triangles)
    {
        Meshes++;
        Triangles += triangles;
    }

    /// <summary>A picture drawn over <paramref name="area"/>, of which only what lies inside <paramref name="clip"/> reaches the window.</summary>
    internal void Picture(Rectangle area, Rectangle clip)
    {
        Pictures++;
        PicturePixels += Covered(area, clip);
    }

    internal void Text() => Texts++;

    internal void ThroughEffect() => Glow = true;

    internal void Glyphs(int count, float width, float height)
    {
        Letters += count;
        LetterPixels += (long)MathF.Round(MathF.Max(0, width) * MathF.Max(0, height));
    }

    internal void Clear()
    {
        Meshes = Triangles = Pictures = Texts = Letters = 0;
        PicturePixels = LetterPixels = 0;
        Glow = false;
    }

    private static long Covered(Rectangle area, Rectangle clip)
    {
        var width = MathF.Min(area.X + area.Width, clip.X + clip.Width) - MathF.Max(area.X, clip.X);
        var height = MathF.Min(area.Y + area.Height, clip.Y + clip.Height) - MathF.Max(area.Y, clip.Y);
        return width <= 0 || height <= 0 ? 0 : (long)MathF.Round(width * height);
    }

    /// <summary>The line the window prints, in the order the bare program takes its options.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"drawn in the last frame: --meshes {Meshes} --triangles {Triangles} --pictures {Pictures} --picture-pixels {PicturePixels} --texts {Texts} --letters {Letters} --letter-pixels {LetterPixels}{(Glow ? " --glow" : "")}");
}
