/*
 * Opens a headless session, brings up a screen, presses a help key and reads back the rows held by
 * the scene's KeysHelp. The screen has to be up before the key press, because the list depends on
 * what is open at that moment. Expected lists are flat strings, so a changed key, text or order
 * fails the comparison. Sessions save into a temporary folder that is deleted after the test.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Cindral.Game.Tests.Platform;

namespace Cindral.Game.Tests.Services;

/// <summary>F1 lists the keys that work on the screen it is pressed on, in the player's language.</summary>
public sealed class KeysHelpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-keys-help").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// StartScene picks the title or the game, and the shell's system language picks the texts. The
    /// caller owns the session and disposes it before the folder is deleted.
    /// </summary>
    private GameSession Open(int scene, string language = "en") =>
        HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, StartScene = scene, Shell = new HeadlessShell { SystemLanguage = language } });

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>
    /// Single throws unless the scene holds exactly one KeysHelp, so a duplicate fails here too.
    /// </summary>
    private static KeysHelp Help(GameSession session) => session.Host.Scene.FindAll<KeysHelp>().Single();

    /// <summary>
    /// Screen name, then its rows joined by " | ". Within a row the keys are joined by spaces and
    /// followed by the text, so the keys F1 and ? give "F1 ? This list of keys".
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "title", "Enter Play | Esc Quit the game (asks first) | F1 ? This list of keys | F11 Full screen and back" },
        { "main", "Esc Quit the game (asks first) | B Buy a tower | C Career | M World map | P Settings | R Ruby shop | S Tower shop | U Upgrades | X Speed x2"
            + " | F1 ? This list of keys | F3 Frame rate | F11 Full screen and back" },
        { "settings", "Enter Close | Esc Close | Tab Shift+Tab Choose a button | Enter Space Press the chosen button | ← → Move the chosen slider"
            + " | F Full screen and back | G Glow on or off | L Language | M Music on or off | S Sound on or off"
            + " | 1 Language, sound and screen | 2 Progress files, reminder, privacy"
            + " | F1 ? This list of keys | F3 Frame rate | F11 Full screen and back" },
        { "map", "Enter To battle | Esc To battle | Tab Shift+Tab Choose a button | Enter Space Press the chosen button"
            + " | F1 ? This list of keys | F3 Frame rate | F11 Full screen and back" },
        { "exchange", "Enter Exchange | Esc Close | Tab Shift+Tab Choose a button | Enter Space Press the chosen button | 0–9 Type the number"
            + " | F1 ? This list of keys | F3 Frame rate | F11 Full screen and back" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void F1_lists_the_keys_of_the_screen_it_is_pressed_on(string screen, string keys)
    {
        using var session = Open(screen == "title" ? TitleScene.Index : MainScene.Index);
        Play(session, 5);
        // Title and main are scenes in themselves; the other names are panels opened over the main
        // scene.
        if (screen is not ("title" or "main")) MainPanels.Open(HomeController.Instance!, screen);
        // 60 frames are 1.2 s, which gives a panel time to open before the key is pressed.
        Play(session, 60);

        new Finger(session.Host).Press(Key.F1);

        var help = Help(session);
        Assert.True(help.isOpen);
        Assert.Equal(keys, string.Join(" | ", help.rows.Select(row => string.Join(" ", row.Keys) + " " + row.Text)));
        // The slots outnumber or equal the rows: as many as there are rows are switched on, and
        // the rest stay off so that no empty line shows.
        Assert.All(help.slots.Take(help.rows.Count), slot => Assert.True(slot.gameObject.activeSelf));
        Assert.All(help.slots.Skip(help.rows.Count), slot => Assert.False(slot.gameObject.activeSelf));
    }

    [Fact]
    public void In_Russian_the_list_is_Russian_keys_and_all()
    {
        using var session = Open(MainScene.Index, "ru");
        Play(session, 5);

        new Finger(session.Host).Press(Key.Question);

        var rows = Help(session).rows;
        Assert.Contains(rows, row => row.Keys.SequenceEqual(["B"]) && row.Text == "Купить башню");
        Assert.Contains(rows, row => row.Keys.SequenceEqual(["F1", "?"]) && row.Text == "Этот список клавиш");
        // A lower-case Latin letter would betray an untranslated text. The keys themselves keep
        // Latin names and are left out of this check.
        Assert.DoesNotContain(rows, row => row.Text.Any(char.IsAsciiLetterLower));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("F1")]
    [InlineData("click")]
    public void The_list_closes_with_Escape_F1_or_a_click_and_nothing_behind_it_hears(string how)
    {
        using var session = Open(MainScene.Index);
        Play(session, 5);
        var finger = new Finger(session.Host);
        finger.Press(Key.F1);

        if (how == "click") finger.Tap(new Vector2(540, 300));
        else finger.Press(Enum.Parse<Key>(how));
        // 30 frames are 0.6 s, so a dialog or map opened by the same input would be up by now. On
        // this screen Escape would otherwise ask about quitting.
        Play(session, 30);

        Assert.False(Help(session).isOpen);
        Assert.False(DialogController.Instance!.IsDialogShowing());
        Assert.False(HomeController.Instance!.IsDialogShowed());
        Assert.False(MapGlobeController.Instance!.IsOpened());
    }
}
