/*
 * Opens the pause settings and the import list in a real window and checks both their layout and
 * their pixels. InWindow starts a session on a temporary folder, opens the settings with a key
 * press and hands session, renderer and letterbox to the test. The test then steps the session
 * with more keys, measures the labels and counts mint pixels in a drawn frame. The tests join the
 * InProcessWindow collection, because the process has only one window to share.
 */
using System.Numerics;
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Raylib_cs;
using static Cindral.Desktop.Tests.Window.DrawnPanel;

namespace Cindral.Desktop.Tests.Window;

/// <summary>The settings' two pages and the list of exports to import, drawn in a real window with the system's font.</summary>
[Collection(InProcessWindow.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so data and exports of one case are not seen
    /// by the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-settings-window").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Documents => Path.Combine(_folder, "Documents");

    /// <summary>
    /// Sessions opened by one test share the data and documents folders, which is how an export
    /// made by an earlier session reaches the one in the window. Without a measurer the session
    /// runs with no window at all.
    /// </summary>
    private GameSession Open(string language, ITextMeasurer? text = null) =>
        HeadlessMachine.Open(new GameSessionOptions(Path.Combine(_folder, "data"))
        {
            Seed = 3,
            Shell = new HeadlessShell { SystemLanguage = language, DocumentsFolder = Documents },
            Text = text,
        });

    /// <summary>A window with the game in it, its settings open.</summary>
    private void InWindow(string language, Action<GameSession, SceneRenderer, Letterbox> look) =>
        DrawnPanel.InWindow("Cindral settings", text => Open(language, text), (session, renderer, box) =>
        {
            // The title gets 30 steps to settle, P is pressed for one step, and 30 more let the
            // dialog finish opening before anything is measured.
            Step(session, 30);
            Step(session, 1, Key.P);
            Step(session, 30);
            look(session, renderer, box);
        });

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Both_pages_of_the_settings_draw_their_volumes_and_every_text_fits_its_box(string language)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        InWindow(language, (session, renderer, box) =>
        {
            // The cast fails the test if P opened some other dialog.
            var settings = (PauseDialog)DialogController.Instance!.current!;
            Assert.All(Labels(settings.transform), Fits);
            // The music's volume is whole: its groove is lit from end to end.
            var groove = settings.GetComponentInChildren<MusicVolumeSlider>()!.slider!.GetComponent<RectTransform>()!.screenRect;
            Draw(session, renderer, box);
            var frame = Draw(session, renderer, box);
            var from = box.ToWindow(new Vector2(groove.x, groove.center.Y - 4));
            var to = box.ToWindow(new Vector2(groove.x + groove.width * 0.9f, groove.center.Y + 4));
            // The strip checked is 8 units high and stops at 90% of the groove, short of its right
            // end. Two full rows of mint are enough: a strip 200 pixels long needs 400.
            Assert.True(Count(frame, from, to, Mint) >= (to.X - from.X) * 2, "the music's volume is not drawn along its slider");
            Raylib.UnloadImage(frame);

            // The 2 key turns to the second page; the reminder row being active proves that the
            // page did change before its labels are measured.
            Step(session, 1, Key.D2);
            Step(session, 5);
            Assert.True(settings.reminder!.gameObject.activeInHierarchy);
            Assert.All(Labels(settings.transform), Fits);
        });
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_list_of_exports_draws_a_row_for_each_with_its_import_button_and_every_text_fits_its_box(string language)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        Directory.CreateDirectory(Documents);
        // This session must be closed before the window's session opens the same data folder.
        using (var earlier = Open(language))
        {
            earlier.Step(0.02f);
            Cindral.Game.Core.CurrencyController.CreditBalance(Cindral.Game.Core.Currency.Coins, 123456);
            ProgressExchange.Current.Export();
        }
        // The name looks like an export but the content is none: the list shows it as a second
        // row, yet only the real export gets an Import button, which Single relies on below.
        File.WriteAllText(Path.Combine(Documents, "cindral-progress-notes.json"), "not a progress file");

        InWindow(language, (session, renderer, box) =>
        {
            Step(session, 1, Key.D2);
            Step(session, 1, Key.I);
            Step(session, 30);
            var list = (ImportProgressDialog)DialogController.Instance!.current!;
            Assert.Equal(2, list.exports.Count);
            Assert.All(Labels(list.transform), Fits);
            var buttons = new List<Cindral.Engine.UI.Button>();
            list.gameObject.GetComponentsInChildren(buttons);
            var import = buttons.Single(b => b.gameObject.name == "Import").GetComponent<RectTransform>()!.screenRect;
            Draw(session, renderer, box);
            var frame = Draw(session, renderer, box);
            var from = box.ToWindow(new Vector2(import.x, import.y));
            var to = box.ToWindow(new Vector2(import.x + import.width, import.y + import.height));
            // A quarter of the button's area is enough, as its caption covers part of the face: a
            // button of 100 × 40 pixels needs more than 1000 mint ones.
            Assert.True(Count(frame, from, to, Mint) > (to.X - from.X) * (to.Y - from.Y) / 4, "the export's Import button is not drawn");
            Raylib.UnloadImage(frame);
        });
    }
}
