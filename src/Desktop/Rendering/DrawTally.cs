using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// What one frame sent to the screen: lit meshes and their triangles, pictures and the window
/// pixels they filled, texts and their letters and the pixels of their lines, and whether the
/// world was drawn and went through the glow. A counted run sums them over its frames, so a bare
/// raylib program can draw the same amount over the same area and the two frame times can be compared.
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

    /// <summary>Whether the world was drawn; a full-screen backdrop hides it.</summary>
    public bool World { get; private set; }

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

    internal void WorldDrawn() => World = true;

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
        World = Glow = false;
    }

    private static long Covered(Rectangle area, Rectangle clip)
    {
        var width = MathF.Min(area.X + area.Width, clip.X + clip.Width) - MathF.Max(area.X, clip.X);
        var height = MathF.Min(area.Y + area.Height, clip.Y + clip.Height) - MathF.Max(area.Y, clip.Y);
        return width <= 0 || height <= 0 ? 0 : (long)MathF.Round(width * height);
    }
}
