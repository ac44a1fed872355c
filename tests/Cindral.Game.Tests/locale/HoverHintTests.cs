/*
 * Opens the main screen once per language and inspects the tooltip of each button that has one. A
 * hint must read as a sentence and its button must have a shortcut key.
 */
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Content;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Locale;

public sealed class HoverHintTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-hints").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void Every_hint_on_the_main_screen_is_written_as_a_sentence_and_shows_its_key(string language)
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder)
        {
            Seed = 2, Shell = new HeadlessShell { LanguageOverride = language }, StartScene = MainScene.Index,
        });
        session.Step(0.02f);
        var buttons = new List<Button>();
        // Hidden buttons are included, so hints on closed panels are checked as well.
        foreach (var root in session.Host.Scene.roots) root.GetComponentsInChildren(buttons, includeInactive: true);

        var hinted = buttons.Where(button => button.tooltip.Length > 0).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(hinted);
        Assert.All(hinted, button =>
        {
            // This also catches a raw text key, since "$" is not an upper-case letter, and text
            // written all in capitals.
            Assert.True(char.IsUpper(button.tooltip[0]) && button.tooltip.Any(char.IsLower), $"{button.gameObject.name}: \"{button.tooltip}\" is not written as a sentence");
            Assert.True(button.shortcut != Key.None, $"{button.gameObject.name}: \"{button.tooltip}\" has no key");
        });
    }
}
