/*
 * Opens the career's progress page in English and in Russian and checks its drawn income line and
 * the room of its texts. A first session without a window fills the history and writes it to the
 * folder; a second one, opened in the window on the same folder, shows it. Keys lead to the page,
 * and the helpers of DrawnPanel step, draw and measure.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using Raylib_cs;
using static Cindral.Desktop.Tests.Window.DrawnPanel;

namespace Cindral.Desktop.Tests.Window;

/// <summary>The career's progress page drawn in a real window with the system's font.</summary>
[Collection(InProcessWindow.Name)]
public sealed class CareerProgressWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-career").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Both sessions use the same folder, which carries the history over. The text measurer is left
    /// out for the first, which draws nothing.
    /// </summary>
    private GameSession Open(string language, ITextMeasurer? text = null) =>
        HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3, Shell = new HeadlessShell { SystemLanguage = language }, Text = text });

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_progress_page_draws_its_income_line_and_every_text_of_the_career_fits_its_box(string language)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        // Two hours of play behind, the income climbing past ten thousand a second.
        using (var earlier = Open(language))
        {
            var history = ProgressSampler.Instance!.History;
            // Each sample covers 60 seconds, and minute m earns 100 × m a second: the last, m =
            // 119, brings 714000, or 11900 a second. Integer division takes the third value from 1
            // up to 10.
            for (var minute = 0; minute < 120; minute++) history.Add(new ProgressSample(60, 60 * 100.0 * minute, 1 + minute / 12));
            history.Write();
        }

        DrawnPanel.InWindow("Cindral career", text => Open(language, text), (session, renderer, box) =>
        {
            Step(session, 30);
            Step(session, 1, Key.C);
            Step(session, 1, Key.Right);
            Step(session, 5);

            var chart = session.Host.Scene.FindAll<ProgressChart>().Single();
            // Confirms that the keys reached the page before anything on it is measured.
            Assert.True(chart.charts!.activeInHierarchy);
            Assert.All(Labels(chart.transform.parent!), Fits);
            var plot = chart.incomePlot!.GetComponent<RectTransform>()!.screenRect;
            // The picture cache paints a picture from its second frame on.
            Draw(session, renderer, box);
            var frame = Draw(session, renderer, box);
            // The plot's rectangle is in the scene's coordinates, while the pixels are counted in
            // the window's, so both corners go through the letterbox.
            var from = box.ToWindow(new Vector2(plot.x, plot.y));
            var to = box.ToWindow(new Vector2(plot.x + plot.width, plot.y + plot.height));
            // A line across the whole plot colours at least one pixel in each column, so the count
            // must reach the plot's width in pixels.
            Assert.True(Count(frame, from, to, Mint) >= to.X - from.X, "the income line is not drawn across its chart");
            Raylib.UnloadImage(frame);

            // Goes back one page, so the texts there are measured as well.
            Step(session, 1, Key.Left);
            Step(session, 2);
            Assert.All(Labels(chart.transform.parent!), Fits);
        });
    }
}
