/*
 * Builds the templates for the game's stacked dialogs. Question and Ok each give a Template a
 * function that builds a DialogFrame in the scene passed to it, hands the title and message
 * objects to the dialog behaviour, wires the buttons to that behaviour and returns the frame's
 * root. Pause leaves its building to SettingsPanel.
 */
using Cindral.Engine.Scene;
using Cindral.Game.Content.Art;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The template dialogs of the dialog stack: settings (pause), questions (any, quitting, rating), a notice.</summary>
public static class DialogTemplates
{
    public static Template Pause(Scene scene) => SettingsPanel.Template(scene);

    /// <summary>
    /// Both keys are empty because the title and message of this question are set by whoever opens
    /// it.
    /// </summary>
    public static Template YesNo(Scene scene) => Question<YesNoDialog>(scene, "YesNoDialog", "", "");

    public static Template QuitGame(Scene scene) => Question<QuitGameDialog>(scene, "QuitGameDialog", TextKeys.quit, TextKeys.quitQuestion);

    public static Template RateGame(Scene scene) => Question<RateDialog>(scene, "RateDialog", TextKeys.rate, TextKeys.howDoYouLikeIt);

    /// <summary>A question with no and yes along the bottom; an empty title or message is the caller's to fill in.</summary>
    private static Template Question<T>(Scene scene, string name, string titleKey, string messageKey) where T : YesNoDialog, new() => new(scene, name, s =>
    {
        // The behaviour has to come out of Build first, since the buttons below bind to its
        // methods.
        var frame = DialogFrame.Build<T>(s, name, 720, titleKey, out var dialog);
        dialog.title = frame.Title;
        dialog.message = frame.Message(messageKey);
        frame.BottomButton("No", -200, 340, UiArt.Button(Palette.Ruby), TextKeys.no, dialog.OnNoClick);
        // Yes is the panel's default button, so Enter answers yes.
        DialogFrame.Default(frame.BottomButton("Yes", 200, 340, UiArt.Button(Palette.Mint), TextKeys.yes, dialog.OnYesClick));
        return frame.Root;
    });

    public static Template Ok(Scene scene) => new(scene, "OkDialog", s =>
    {
        var frame = DialogFrame.Build<OkDialog>(s, "OkDialog", 760, "", out var dialog);
        dialog.title = frame.Title;
        dialog.message = frame.Message("");
        DialogFrame.Default(frame.BottomButton("Ok", 0, 440, UiArt.Button(Palette.Mint), TextKeys.ok, dialog.OnOkClick));
        return frame.Root;
    });
}
