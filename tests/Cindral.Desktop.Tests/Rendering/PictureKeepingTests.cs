using Cindral.Desktop.Rendering;

namespace Cindral.Desktop.Tests.Rendering;

public sealed class PictureKeepingTests
{
    private static readonly PictureKeeping Keeping = PictureKeeping.ForWindow(540, 960);

    // Bytes held as windows' worth of pictures: within the budget, or over it with a dialog just closed.
    [Theory]
    [InlineData(1.0, 2, false)] // a dialog closed a second ago stays, to open again at once
    [InlineData(3.5, 2, true)] // unused for seconds goes even with room to spare
    [InlineData(1.0, 7, true)] // over the budget, the closed dialog makes room for the next
    [InlineData(0.4, 7, true)]
    [InlineData(0.1, 7, false)] // drawn a moment ago: still on the screen, kept
    [InlineData(0.0, 20, false)]
    public void A_picture_not_drawn_goes_after_seconds_or_after_a_moment_when_the_cache_is_over_its_budget(double unusedFor, int windows, bool letsGo)
    {
        var held = windows * 4L * 540 * 960;

        Assert.Equal(letsGo, Keeping.LetsGo(unusedFor, held));
    }

    [Fact]
    public void The_budget_grows_with_the_windows_pixels()
    {
        Assert.Equal(4 * Keeping.Budget, PictureKeeping.ForWindow(1080, 1920).Budget);
    }
}
