/*
 * Checks the frame report by feeding it made-up frames and reading the text it gives. Play fills
 * one DrawTally per frame and hands it to the report with the scene and the object on top;
 * ToString then gives the lines that Line picks out by their beginning. A scene's first
 * FrameReport.WarmUp frames are left out of the figures, so a test plays that many before the
 * frames it means to measure.
 */
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Scene;

namespace Cindral.Desktop.Tests.Window;

public sealed class FrameReportTests
{
    private static void Play(FrameReport report, Scene scene, int frames, int meshes, bool glow = false, GameObject? top = null, bool world = true)
    {
        // One tally serves all the frames and is cleared before each, so the report has to take
        // its figures during Frame.
        var tally = new DrawTally();
        for (var frame = 0; frame < frames; frame++)
        {
            tally.Clear();
            for (var mesh = 0; mesh < meshes; mesh++) tally.Mesh(100);
            if (world) tally.WorldDrawn();
            if (glow) tally.ThroughEffect();
            report.Frame(scene, top, tally);
        }
    }

    /// <summary>
    /// Single fails the test when no line or more than one begins this way.
    /// </summary>
    private static string Line(string report, string start) => report.Split('\n').Single(line => line.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void What_was_drawn_is_averaged_over_the_frames_of_steady_play_and_the_screens_they_showed_are_counted()
    {
        var title = new Scene("Title");
        var main = new Scene("Main");
        var shop = new GameObject(main, "Shop");
        var report = new FrameReport(400);

        // Each scene's first frames make what they show for the first time: left out, however much they draw.
        Play(report, title, FrameReport.WarmUp, meshes: 500);
        Play(report, title, 10, meshes: 1);
        Play(report, main, FrameReport.WarmUp, meshes: 500);
        Play(report, main, 20, meshes: 4);
        // The same scene under another top object gets no second warm-up: these 10 frames belong
        // to the 40 measured, but are counted as a screen of their own.
        Play(report, main, 10, meshes: 0, top: shop, world: false);
        var text = report.ToString();

        Assert.StartsWith("frames: 40 of steady play", Line(text, "frames:"), StringComparison.Ordinal);
        Assert.Equal("screens: Main 20, Title 10, Main under Shop (the world hidden) 10", Line(text, "screens:"));
        // (10 × 1 + 20 × 4 + 10 × 0) / 40 meshes, of 100 triangles each.
        Assert.Contains("--meshes 2 --triangles 225 ", Line(text, "drawn per frame"), StringComparison.Ordinal);
    }

    /// <summary>
    /// An even split, 20 of 40, is already enough to ask for the glow.
    /// </summary>
    [Theory]
    [InlineData(30, 10, true)]
    [InlineData(20, 20, true)]
    [InlineData(10, 30, false)]
    public void The_bare_program_is_asked_for_its_glow_when_most_measured_frames_went_through_the_glow(int glowing, int plain, bool asked)
    {
        var main = new Scene("Main");
        var report = new FrameReport(200);
        Play(report, main, FrameReport.WarmUp, meshes: 1);
        Play(report, main, glowing, meshes: 1, glow: true);
        Play(report, main, plain, meshes: 1);

        var line = Line(report.ToString(), "drawn per frame");

        Assert.Contains($"the world through the glow in {glowing} of {glowing + plain}", line, StringComparison.Ordinal);
        Assert.Equal(asked, line.EndsWith(" --glow", StringComparison.Ordinal));
    }
}
