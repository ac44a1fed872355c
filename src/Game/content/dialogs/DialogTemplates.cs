using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The template dialogs of the dialog stack: settings (pause), a question, a notice.</summary>
public static class DialogTemplates
{
    public static Template Pause(Scene scene) => new(scene, "PauseDialog", s =>
    {
        var frame = DialogFrame.Build<PauseDialog>(s, "PauseDialog", 760, TextKeys.settingsCaps, out var dialog);
        dialog.sound = SwitchRow(frame.Panel.transform, "Sound", 150, UiArt.Speaker(Palette.Text), TextKeys.sound);
        dialog.music = SwitchRow(frame.Panel.transform, "Music", 330, UiArt.Note(Palette.Text), TextKeys.music);
        frame.BottomButton("Close", 0, 520, UiArt.Button(Palette.Mint), TextKeys.close, dialog.OnNoClick);
        return frame.Root;
    });

    public static Template YesNo(Scene scene) => new(scene, "YesNoDialog", s =>
    {
        var frame = DialogFrame.Build<YesNoDialog>(s, "YesNoDialog", 720, "", out var dialog);
        dialog.title = frame.Title;
        dialog.message = frame.Message("");
        frame.BottomButton("No", -200, 340, UiArt.Button(Palette.Ruby), TextKeys.no, dialog.OnNoClick);
        frame.BottomButton("Yes", 200, 340, UiArt.Button(Palette.Mint), TextKeys.yes, dialog.OnYesClick);
        return frame.Root;
    });

    public static Template Ok(Scene scene) => new(scene, "OkDialog", s =>
    {
        var frame = DialogFrame.Build<OkDialog>(s, "OkDialog", 760, "", out var dialog);
        dialog.title = frame.Title;
        dialog.message = frame.Message("");
        frame.BottomButton("Ok", 0, 440, UiArt.Button(Palette.Mint), TextKeys.ok, dialog.OnOkClick);
        return frame.Root;
    });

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
