using System.Globalization;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// What one frame sent to the screen: lit meshes and their triangles, pictures, texts and
/// their letters. The window prints the last frame's, so a bare raylib program can draw
/// the same amount and the two frame times can be compared.
/// </summary>
public sealed class DrawTally
{
    public int Meshes { get; private set; }

    public int Triangles { get; private set; }

    public int Pictures { get; private set; }

    public int Texts { get; private set; }

    public int Letters { get; private set; }

    internal void Mesh(int triangles)
    {
        Meshes++;
        Triangles += triangles;
    }

    internal void Picture() => Pictures++;

    internal void Text() => Texts++;

    internal void Glyphs(int count) => Letters += count;

    internal void Clear() => Meshes = Triangles = Pictures = Texts = Letters = 0;

    /// <summary>The line the window prints, in the order the bare program takes its options.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"drawn in the last frame: --meshes {Meshes} --triangles {Triangles} --pictures {Pictures} --texts {Texts} --letters {Letters}");
}
