using Cindral.Desktop.Window;

namespace Cindral.Desktop.Tests.Window;

public sealed class WindowFitTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768);
    private static readonly ScreenArea Tall = new(0, 0, 1440, 2560);
    // A second monitor to the right of the first, with a panel along its top.
    private static readonly ScreenArea Right = new(1366, 0, 1920, 1080);
    private static readonly ScreenArea PanelOnTop = new(0, 32, 3286, 1048);

    public static TheoryData<string, int, int, (int, int)?, ScreenArea, ScreenArea?, float, ScreenArea, bool> Cases => new()
    {
        // The default size on a 768-high laptop shrinks to the free height in 9:16, centred.
        { "first start on a laptop", 540, 960, null, Laptop, null, 1f, new ScreenArea(478, 40, 409, 728), true },
        // A size that fits stays, centred in the free area below the title bar's room.
        { "first start on a tall screen", 540, 960, null, Tall, null, 1f, new ScreenArea(450, 820, 540, 960), false },
        // Asked larger than the screen: fitted, in 9:16.
        { "--window too large", 1200, 2400, null, new ScreenArea(0, 0, 1920, 1080), null, 1f, new ScreenArea(667, 40, 585, 1040), true },
        // A kept place that still fits is kept as it was.
        { "kept place that fits", 540, 960, (100, 60), Tall, null, 1f, new ScreenArea(100, 60, 540, 960), false },
        // A kept place whose window would hang off the free area is centred instead.
        { "kept place off the bottom", 540, 960, (100, 1800), Tall, null, 1f, new ScreenArea(450, 820, 540, 960), false },
        // A corner kept under the panel of the monitor it opens on is moved into the free area.
        { "under a panel on a second monitor", 540, 960, (1500, 10), Right, PanelOnTop, 1f, new ScreenArea(2056, 96, 540, 960), false },
        // On a doubly scaled desktop the title bar takes twice the room.
        { "scaled desktop", 1080, 1920, null, new ScreenArea(0, 0, 2560, 1600), null, 2f, new ScreenArea(1280 - 855 / 2 - 1, 80, 855, 1520), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_inside_the_free_area_of_its_monitor(string _, int width, int height, (int, int)? corner, ScreenArea monitor,
        ScreenArea? workArea, float unitsPerPoint, ScreenArea expected, bool resized)
    {
        var fit = WindowFit.Fit(width, height, corner, monitor, workArea, unitsPerPoint);

        Assert.Equal((expected, resized), (fit.Window, fit.Resized));
        var free = workArea is { } work ? monitor.Intersect(work) : monitor;
        Assert.True(free.Contains(fit.Window.X, fit.Window.Y) && free.Contains(fit.Window.X + fit.Window.Width - 1, fit.Window.Y + fit.Window.Height - 1));
        if (resized) Assert.InRange(fit.Window.Width * 16 - fit.Window.Height * 9, -16, 16);
    }
}
