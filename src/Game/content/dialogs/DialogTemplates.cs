using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The template dialogs of the dialog stack: settings (pause, with the glow and reminder switches), questions (any, quitting, rating), a notice.</summary>
public static class DialogTemplates
{
    public static Template Pause(Scene scene) => new(scene, "PauseDialog", s =>
    {
        var frame = DialogFrame.Build<PauseDialog>(s, "PauseDialog", 1480, TextKeys.settingsCaps, out var dialog);
        var panel = frame.Panel.transform;
        dialog.sound = SwitchRow(panel, "Sound", 150, UiArt.Speaker(Palette.Text), TextKeys.sound);
        dialog.music = SwitchRow(panel, "Music", 330, UiArt.Note(Palette.Text), TextKeys.music);
        dialog.glow = SwitchRow(panel, "Glow", 510, UiArt.Glow(Palette.Text), TextKeys.glow);
        dialog.reminder = SwitchRow(panel, "Reminder", 690, UiArt.Bell(Palette.Text), TextKeys.reminder);
        LanguageRow(panel, 870);
        // Rate only for a copy with a page to rate it on; the privacy button stands alone in the middle otherwise.
        var rated = Links.HasGamePage;
        var privacy = Ui.Button(panel, "Privacy", Vector2.Zero, new Vector2(420, 130), UiArt.Button(Palette.Sky), TextKeys.privacyPolicy, 46);
        Ui.Pin(privacy, Ui.TopCenter, Ui.TopCenter, new Vector2(rated ? -165 : 0, 1060));
        privacy.onClick.AddListener(() =>
        {
            dialog.Close();
            HomeController.Instance?.ShowPrivacyPolicyDialog();
        });
        if (rated)
        {
            var rate = Ui.Button(panel, "Rate", Vector2.Zero, new Vector2(300, 130), UiArt.Button(Palette.Gold), TextKeys.rate, 50, captionColor: Palette.TextOnGold);
            Ui.Pin(rate, Ui.TopCenter, Ui.TopCenter, new Vector2(225, 1060));
            rate.gameObject.AddComponent<ButtonRate>();
        }
        frame.BottomButton("Menu", -200, 340, UiArt.Button(Palette.Ember), TextKeys.menu, dialog.OnYesClick);
        // Enter carries on playing; leaving for the menu takes a deliberate choice.
        DialogFrame.Default(frame.BottomButton("Close", 200, 340, UiArt.Button(Palette.Mint), TextKeys.close, dialog.OnNoClick));
        return frame.Root;
    });

    public static Template YesNo(Scene scene) => Question<YesNoDialog>(scene, "YesNoDialog", "", "");

    public static Template QuitGame(Scene scene) => Question<QuitGameDialog>(scene, "QuitGameDialog", TextKeys.quit, TextKeys.quitQuestion);

    public static Template RateGame(Scene scene) => Question<RateDialog>(scene, "RateDialog", TextKeys.rate, TextKeys.howDoYouLikeIt);

    /// <summary>A question with no and yes along the bottom; an empty title or message is the caller's to fill in.</summary>
    private static Template Question<T>(Scene scene, string name, string titleKey, string messageKey) where T : YesNoDialog, new() => new(scene, name, s =>
    {
        var frame = DialogFrame.Build<T>(s, name, 720, titleKey, out var dialog);
        dialog.title = frame.Title;
        dialog.message = frame.Message(messageKey);
        frame.BottomButton("No", -200, 340, UiArt.Button(Palette.Ruby), TextKeys.no, dialog.OnNoClick);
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

    /// <summary>A caption and the button that shows the language's code and switches it.</summary>
    private static void LanguageRow(Transform panel, float top)
    {
        var row = Ui.Element(panel, "Language", Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(740, 150));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(row.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(30, 0), new Vector2(90, 90)), UiArt.Languages(Palette.Text));
        Ui.LocalisedText(Ui.Element(row.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(150, 0), new Vector2(330, 100)), TextKeys.language, 56, Palette.Text, TextAnchor.MiddleLeft);
        var button = Ui.Button(row.transform, "LanguageButton", Vector2.Zero, new Vector2(190, 105), UiArt.Button(Palette.Sky), "", shortcut: Key.L);
        Ui.Pin(button, Ui.MiddleRight, Ui.MiddleRight, new Vector2(-40, 0));
        var code = Ui.Text(Ui.Fill(button.transform, "Code", 10, 4, 10, 14), "", 56, Palette.Text);
        button.gameObject.AddComponent(new LocalisedTooltip { key = TextKeys.language });
        var language = button.gameObject.AddComponent(new LanguageButton { langText = code });
        button.onClick.AddListener(language.OnLanguageButtonClick);
    }

    /// <summary>An icon, a caption and an on/off switch across the panel.</summary>
    private static Toggle SwitchRow(Transform panel, string name, float top, Sprite icon, string captionKey)
    {
        var row = Ui.Element(panel, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(740, 150));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(row.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(30, 0), new Vector2(90, 90)), icon);
        Ui.LocalisedText(Ui.Element(row.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(150, 0), new Vector2(330, 100)), captionKey, 56, Palette.Text, TextAnchor.MiddleLeft);
        var track = Ui.Element(row.transform, "Switch", Ui.MiddleRight, Ui.MiddleRight, new Vector2(-40, 0), new Vector2(190, 95));
        Ui.Picture(track, UiArt.Switch(false), catchesPointer: true);
        var on = Ui.Fill(track.transform, "On");
        var onPicture = Ui.Picture(on, UiArt.Switch(true));
        return track.AddComponent(new Toggle { graphic = onPicture });
    }
}
