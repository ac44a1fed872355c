using Cindral.Game.Content.Art;
using Raylib_cs;
using Color = Cindral.Engine.Graphics.Color;
using Image = Raylib_cs.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The game's icon, painted from its own art (<see cref="IconArt"/>): set on the window at
/// start, and shipped beside the program as PNG files of the usual icon sizes, which must be
/// what the painter makes of the art.
/// </summary>
internal static unsafe class GameIcon
{
    /// <summary>The sizes desktops ask for, in pixels a side.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The sizes the window takes: a window manager picks among them, a larger one is only scaled down.</summary>
    private static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>Where the shipped files sit beside the program, one per size.</summary>
    public static string FileName(int size) => Path.Combine("icons", $"cindral-{size}.png");

    /// <summary>Paints the icon <paramref name="size"/> pixels a side; the window must be open.</summary>
    public static Image Paint(int size, FontLibrary fonts)
    {
        var painter = new VectorPainter(new TextPainter(fonts, new DrawTally()));
        var (x, y, width, height) = IconArt.TowerBox;
        // Flat shapes come in either winding.
        Rlgl.DisableBackfaceCulling();
        var image = PaintedImage.Paint(Raylib.LoadRenderTexture(size, size), () =>
        {
            painter.Draw(IconArt.Tile(), new Rectangle(0, 0, size, size), Color.White);
            painter.Draw(IconArt.Tower(), new Rectangle(x * size, y * size, width * size, height * size), Color.White);
        });
        Rlgl.EnableBackfaceCulling();
        return image;
    }

    /// <summary>Gives the open window its icon.</summary>
    public static void SetOnWindow(FontLibrary fonts)
    {
        var images = WindowSizes.Select(size => Paint(size, fonts)).ToArray();
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }
}
