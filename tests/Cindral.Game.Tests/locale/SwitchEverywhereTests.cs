/*
 * Runs the game headless and looks for text left in the old language after a switch in the
 * settings. Cases pairs two start languages with the panel names of MainPanels. The test opens the
 * settings with P, switches with L, scans the screen, then closes the settings, opens the panel
 * and scans again. AssertNothingIn does the scan by script, so it needs no list of translations.
 */
using System.Text.RegularExpressions;
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Tests.Platform;

namespace Cindral.Game.Tests.Locale;

/// <summary>A language switch in the settings reaches every label on screen and every panel opened after it.</summary>
public sealed partial class SwitchEverywhereTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a language chosen in one case is not found
    /// saved by the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-switch").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Two languages times 12 covering and 5 other panels give 34 cases.
        foreach (var start in new[] { "ru", "en" })
            foreach (var panel in MainPanels.CoveringBoard.Concat(MainPanels.Others)) cases.Add(start, panel);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_switching_in_the_settings_no_label_keeps_the_old_language(string start, string panel)
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Shell = new HeadlessShell { SystemLanguage = start } });
        var finger = new Finger(session.Host);
        Play(session, 5);

        finger.Press(Key.P);
        Play(session, 60);
        finger.Press(Key.L);
        Play(session, 10);
        AssertNothingIn(start, session, "in the settings");

        // The settings must be gone before the panel opens, or their labels would be scanned with
        // it; 60 steps of 0.02 give 1.2 seconds of game time.
        finger.Press(Key.Escape);
        Play(session, 60);
        MainPanels.Open(HomeController.Instance!, panel);
        Play(session, 60);
        AssertNothingIn(start, session, panel);
    }

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>Russian is written in Cyrillic, English in Latin; the code on the language button and the shop's "OFF" are Latin in both.</summary>
    private static void AssertNothingIn(string language, GameSession session, string where)
    {
        // One Cyrillic letter is enough to fail, while Latin needs two in a row: "x2" passes on a
        // screen switched to Russian.
        var old = language == "ru" ? Cyrillic() : LatinWord();
        var labels = new List<Label>();
        var buttons = new List<Button>();
        foreach (var root in session.Host.Scene.roots)
        {
            root.GetComponentsInChildren(labels);
            root.GetComponentsInChildren(buttons);
        }
        var shown = labels.Select(l => (l.gameObject.name, text: l.text)).Concat(buttons.Select(b => (b.gameObject.name, text: b.tooltip)));
        // The exemption compares the whole match, so "RU" is let through but "RUBY" still counts
        // as a leftover.
        var left = shown.Where(s => old.Matches(s.text).Any(m => m.Value is not ("RU" or "OFF"))).ToList();
        Assert.True(left.Count == 0, $"{where}: " + string.Join("; ", left.Select(s => $"{s.name} \"{s.text}\"")));
    }

    [GeneratedRegex("[А-Яа-яЁё]")]
    private static partial Regex Cyrillic();

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
