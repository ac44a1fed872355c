/*
 * Paints the game's icon in each of its sizes and compares it with the shipped file, or writes the
 * paintings to a folder when the redraw variable is set. Painting needs Raylib's window and the
 * uploaded fonts, so the test opens a hidden window first and is skipped where there is no
 * display. LargestDifference and Opaque then judge the pixels.
 */
using Cindral.Desktop.Rendering;
using Raylib_cs;

namespace Cindral.Desktop.Tests.Rendering;

/// <summary>
/// Raylib has one window per process, and xUnit runs the tests of one collection one after another,
/// so they do not meet in it.
/// </summary>
[Collection(Cindral.Desktop.Tests.Window.InProcessWindow.Name)]
public sealed class GameIconTests
{
    /// <summary>Set to a folder (src/Desktop/icons), the test paints the icons there instead of checking them.</summary>
    private const string RedrawInto = "CINDRAL_REDRAW_ICONS";

    [SkippableFact]
    public void The_shipped_icons_are_what_the_painter_makes_of_the_games_art()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to paint on: run the tests under xvfb-run, as .ci/run does");
        var redraw = Environment.GetEnvironmentVariable(RedrawInto);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when the window is created, so it has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "icon");
        var fonts = FontLibrary.Rasterise(null).Upload();
        try
        {
            foreach (var size in GameIcon.Sizes)
            {
                var painted = GameIcon.Paint(size, fonts);
                if (!string.IsNullOrEmpty(redraw))
                {
                    // Only the file's name is kept, so the icons land directly in the given
                    // folder. The checks below are passed over in this mode.
                    Raylib.ExportImage(painted, Path.Combine(redraw, Path.GetFileName(GameIcon.FileName(size))));
                    continue;
                }
                var shipped = Raylib.LoadImage(Path.Combine(AppContext.BaseDirectory, GameIcon.FileName(size)));
                // An image that fails to load has no size, so this catches a missing file too. It
                // must come before the comparison, which reads both images at the same
                // coordinates.
                Assert.True((shipped.Width, shipped.Height) == (size, size), $"{GameIcon.FileName(size)} is missing or of another size: paint it again with {RedrawInto}");
                Assert.True(LargestDifference(painted, shipped) <= 12, $"{GameIcon.FileName(size)} is not what the art paints now: paint it again with {RedrawInto}");
                // More than half the pixels must be nearly opaque: for a size of 64, over 2048 of
                // 4096.
                Assert.True(Opaque(painted) > size * size / 2, "the icon is mostly see-through");
                Raylib.UnloadImage(shipped);
                Raylib.UnloadImage(painted);
            }
        }
        finally
        {
            // The fonts live in the window's graphics context, so they are released before it
            // closes.
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The largest difference of one channel of one pixel, allowing the rounding of another rasteriser.</summary>
    private static int LargestDifference(Image a, Image b)
    {
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var (p, q) = (Raylib.GetImageColor(a, x, y), Raylib.GetImageColor(b, x, y));
            // Colour under full transparency is nobody's business.
            if (p.A == 0 && q.A == 0) continue;
            // One channel of one pixel decides: differences of 3, 0, 13 and 1 give 13, which is
            // over the 12 allowed above.
            largest = Math.Max(largest, new[] { Math.Abs(p.R - q.R), Math.Abs(p.G - q.G), Math.Abs(p.B - q.B), Math.Abs(p.A - q.A) }.Max());
        }
        return largest;
    }

    /// <summary>
    /// Counts pixels with an alpha from 201 to 255, so soft edges are left out.
    /// </summary>
    private static int Opaque(Image image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            if (Raylib.GetImageColor(image, x, y).A > 200) count++;
        return count;
    }
}
