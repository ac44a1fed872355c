/*
 * Builds the settings dialog in code, as a Template whose root carries a PauseDialog. The lambda
 * makes the frame, then two pages on the same rectangle with a tab each, and hands both to
 * SettingsPages. It fills each page downwards with a running offset, top, which goes back to zero
 * for the second page. VolumeRow and SwitchRow both draw a Row and put a Switch on it; the toggle
 * they return is stored on the dialog, so PauseDialog can reach it.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>
/// The settings dialog: two pages under tabs (1 and 2), "General" with the language, the sound and
/// music switches and volumes, the glow and full screen, and "Progress" with the progress files, the
/// reminder, the privacy notice and rating; Menu and Close along the bottom of both.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// The General page sets the limit here. A page is 1400 - 230 - 220 = 950 high, and the five
    /// General rows with their four gaps end at 130 + 220 + 220 + 130 + 130 + 4 * 24 = 926, so one
    /// more row needs a larger Height.
    /// </summary>
    private const float Height = 1400;
    private const float RowWidth = 740;
    private const float SwitchRowHeight = 130;
    private const float VolumeRowHeight = 220;
    private const float Gap = 24;
    private const float PagesTop = 230;
    /// <summary>
    /// The middle line of the slider and of the per cent text, from the top of the well. Both are
    /// 80 high, so they take 132 to 212: under the 130 of the caption line and inside the 220 of
    /// VolumeRowHeight.
    /// </summary>
    private const float VolumeAt = 172;
    /// <summary>
    /// The slider runs from 60 to 510 across the row. A knob 76 wide centred on its end reaches
    /// 548, short of the per cent text, which begins at 740 - 40 - 130 = 570.
    /// </summary>
    private const float SliderWidth = 450;

    public static Template Template(Scene scene) => new(scene, "PauseDialog", s =>
    {
        // The frame comes first because the rest hangs on it: the pages and tabs go on its panel,
        // SettingsPages goes on its root, and dialog receives the toggles and is captured by the
        // click handlers.
        var frame = DialogFrame.Build<PauseDialog>(s, "PauseDialog", Height, TextKeys.settingsCaps, out var dialog);
        var panel = frame.Panel.transform;
        var generalPage = Page(panel, "GeneralPage");
        var progressPage = Page(panel, "ProgressPage");
        var generalTab = Tab(panel, "GeneralTab", -190, () => SettingsTexts.General, Key.D1, () => SettingsTexts.GeneralHint);
        var progressTab = Tab(panel, "ProgressTab", 190, () => SettingsTexts.Progress, Key.D2, () => SettingsTexts.ProgressHint);
        // Both arrays list General first and Progress second; keep them in the same order, so that
        // a tab and its page share an index. The tab look given here is the one Tab builds its
        // buttons with.
        frame.Root.AddComponent(new SettingsPages
        {
            pages = [generalPage, progressPage],
            tabs = [generalTab, progressTab],
            litTab = UiArt.Button(Palette.Ember),
            tab = UiArt.Button(Palette.SlateLight),
        });

        var general = generalPage.transform;
        var top = 0f;
        LanguageRow(general, top);
        top += SwitchRowHeight + Gap;
        // The two type arguments must belong to the same channel: the first is the switch at the
        // right of the row, the second drives the slider under it.
        dialog.sound = VolumeRow<ButtonSoundToggle, SoundVolumeSlider>(general, "Sound", top, UiArt.Speaker(Palette.Text), TextKeys.sound, Key.S, () => SettingsTexts.SoundHint);
        top += VolumeRowHeight + Gap;
        dialog.music = VolumeRow<ButtonMusicToggle, MusicVolumeSlider>(general, "Music", top, UiArt.Note(Palette.Text), TextKeys.music, Key.M, () => SettingsTexts.MusicHint);
        top += VolumeRowHeight + Gap;
        dialog.glow = SwitchRow<ButtonGlowToggle>(general, "Glow", top, UiArt.Glow(Palette.Text), Caption(TextKeys.glow), Key.G, () => SettingsTexts.GlowHint);
        top += SwitchRowHeight + Gap;
        dialog.fullScreen = SwitchRow<ButtonFullScreenToggle>(general, "FullScreen", top, UiArt.FullScreen(Palette.Text), () => SettingsTexts.FullScreen, Key.F, () => ExtraTexts.FullScreen);

        var progress = progressPage.transform;
        // The second page has its own top edge, so the offset starts again; without this its first
        // button would land at 796, far down the page.
        top = 0f;
        var export = WideButton(progress, "ExportProgress", top, () => SettingsTexts.ExportProgress, Key.E, () => SettingsTexts.ExportHint);
        export.gameObject.AddComponent<ButtonExportProgress>();
        top += WideButtonHeight + Gap;
        var import = WideButton(progress, "ImportProgress", top, () => SettingsTexts.ImportProgress, Key.I, () => SettingsTexts.ImportHint);
        import.gameObject.AddComponent(new ButtonOpenDialog { dialogType = DialogType.ImportProgress, dialogShow = DialogShow.STACK });
        // Half gaps of 12 hold the folder text close to its neighbours: it starts at 154 + 130 +
        // 12 = 296, and the reminder row follows at 296 + 90 + 12 = 398.
        top += WideButtonHeight + Gap / 2;
        // The folder is read inside the function, whenever the text is asked for, not once while
        // the dialog is built. Wrapping lets a long path run on to another line of the 90 high
        // box.
        var folder = Ui.ExtraText(Ui.Element(progress, "Folder", Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(RowWidth, 90)), () => SettingsTexts.KeptIn(ProgressExchange.Folder), 34, Palette.TextDim, bold: false);
        folder.wrap = true;
        top += 90 + Gap / 2;
        dialog.reminder = SwitchRow<ButtonReminderToggle>(progress, "Reminder", top, UiArt.Bell(Palette.Text), Caption(TextKeys.reminder), Key.N, () => SettingsTexts.ReminderHint);
        top += SwitchRowHeight + Gap;
        var privacy = Ui.Button(progress, "Privacy", Vector2.Zero, new Vector2(RowWidth, LinkButtonHeight), UiArt.Button(Palette.SlateLight), TextKeys.privacyPolicy, 46);
        Ui.Pin(privacy, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top));
        // The settings close before the privacy dialog is asked for. With no HomeController
        // instance the click only closes them.
        privacy.onClick.AddListener(() =>
        {
            dialog.Close();
            HomeController.Instance?.ShowPrivacyPolicyDialog();
        });
        // Rate only for a copy with a page to rate it on.
        if (Links.HasGamePage)
        {
            // The offset moves on only when the button is there. Without it the page ends under
            // Privacy at 552 + 116 = 668, with it at 692 + 116 = 808, both inside the 950 of the
            // page.
            top += LinkButtonHeight + Gap;
            var rate = Ui.Button(progress, "Rate", Vector2.Zero, new Vector2(RowWidth, LinkButtonHeight), UiArt.Button(Palette.Gold), TextKeys.rate, 50, captionColor: Palette.TextOnGold);
            Ui.Pin(rate, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top));
            rate.gameObject.AddComponent<ButtonRate>();
        }

        // To PauseDialog, Menu is the yes answer and Close the no; swapping the two handlers would
        // swap leaving and staying.
        frame.BottomButton("Menu", -200, 340, UiArt.Button(Palette.Ember), TextKeys.menu, dialog.OnYesClick);
        // Enter carries on playing; leaving for the menu takes a deliberate choice.
        DialogFrame.Default(frame.BottomButton("Close", 200, 340, UiArt.Button(Palette.Mint), TextKeys.close, dialog.OnNoClick));
        return frame.Root;
    });

    private const float WideButtonHeight = 130;
    private const float LinkButtonHeight = 116;

    /// <summary>
    /// Returns a function, not a string, so each call looks the key up again and can follow a
    /// change of language. With no LocaliseManager, or a null text from it, the key itself is
    /// shown.
    /// </summary>
    private static Func<string> Caption(string key) => () => LocaliseManager.Instance?.GetTextForKey(key) ?? key;

    /// <summary>
    /// Both pages get this same place and size, so they lie over each other and are meant to be
    /// shown one at a time. The 220 taken off the height keeps the bottom buttons' strip free.
    /// </summary>
    private static GameObject Page(Transform panel, string name) =>
        Ui.Element(panel, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, PagesTop), new Vector2(RowWidth, Height - PagesTop - 220));

    /// <summary>A tab along the top of the panel; the pages light the one whose page shows.</summary>
    private static Button Tab(Transform panel, string name, float x, Func<string> caption, Key key, Func<string> hint)
    {
        // At -190 and 190 the two tabs, 360 wide, span -370 to -10 and 10 to 370, which lines
        // their outer edges up with the 740 wide rows. They end at 100 + 110 = 210, 20 above the
        // pages.
        var tab = Ui.Button(panel, name, Vector2.Zero, new Vector2(360, 110), UiArt.Button(Palette.SlateLight), "", shortcut: key);
        Ui.Pin(tab, Ui.TopCenter, Ui.TopCenter, new Vector2(x, 100));
        Ui.ExtraText(Ui.Fill(tab.transform, "Caption", 16, 4, 16, 16), caption, 44, Palette.Text);
        tab.gameObject.AddComponent(new ExtraTooltip { text = hint });
        return tab;
    }

    /// <summary>A well across the page with an icon and a caption at its left.</summary>
    private static GameObject Row(Transform page, string name, float top, float height, Sprite icon, Func<string> caption)
    {
        // Two boxes are nested here: the well, as high as the caller asks, and at its top a line
        // of SwitchRowHeight that holds the icon and caption. The line is what is returned, so a
        // switch put on it stays level with the caption even in the taller volume well.
        var row = Ui.Element(page, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(RowWidth, height));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        var line = Ui.Element(row.transform, "Line", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(RowWidth, SwitchRowHeight));
        Ui.Picture(Ui.Element(line.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(34, 0), new Vector2(80, 80)), icon);
        // The caption ends at 150 + 368 = 518, just before the switch, whose left edge is at 740 -
        // 40 - 176 = 524. A wider caption box would run under the switch.
        Ui.ExtraText(Ui.Element(line.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(150, 0), new Vector2(368, 100)), caption, 52, Palette.Text, Engine.UI.TextAnchor.MiddleLeft);
        return line;
    }

    /// <summary>An icon, a caption and an on/off switch across the page; the switch's key clicks it.</summary>
    private static T SwitchRow<T>(Transform page, string name, float top, Sprite icon, Func<string> caption, Key key, Func<string> hint) where T : TButton, new() =>
        Switch<T>(Row(page, name, top, SwitchRowHeight, icon, caption).transform, key, hint);

    /// <summary>A switch row with the volume's slider and per cent under it.</summary>
    private static TSwitch VolumeRow<TSwitch, TSlider>(Transform page, string name, float top, Sprite icon, string captionKey, Key key, Func<string> hint)
        where TSwitch : TButton, new() where TSlider : VolumeSlider, new()
    {
        var line = Row(page, name, top, VolumeRowHeight, icon, Caption(captionKey));
        var toggle = Switch<TSwitch>(line.transform, key, hint);
        // Row returned the inner line; its parent is the well, which has the room under the
        // caption that the slider needs.
        var row = line.transform.parent!;

        var node = Ui.Element(row, "Volume", Ui.TopLeft, Ui.MiddleLeft, new Vector2(60, VolumeAt), new Vector2(SliderWidth, 80));
        // The whole height catches the finger, not only the thin groove.
        node.AddComponent(new Image { raycastTarget = true });
        Ui.Picture(Ui.Element(node.transform, "Track", Ui.MiddleLeft, Ui.MiddleLeft, Vector2.Zero, new Vector2(SliderWidth, 34)), UiArt.SliderTrack());
        // The fill lies exactly over the track, at the same size, and its horizontal fill type
        // lets the slider show a level by filling part of the picture.
        var fill = Ui.Picture(Ui.Element(node.transform, "Fill", Ui.MiddleLeft, Ui.MiddleLeft, Vector2.Zero, new Vector2(SliderWidth, 34)), UiArt.SliderFill());
        fill.type = ImageType.FilledHorizontal;
        var handle = Ui.Element(node.transform, "Handle", Ui.Center, Ui.Center, Vector2.Zero, new Vector2(76, 76));
        var knob = Ui.Picture(handle, UiArt.SliderKnob());
        // The slider is cut into VolumeSetting.Full divisions, which ties its steps to the scale
        // the volume is kept in. It needs the fill and the handle, so they are made before it.
        var slider = node.AddComponent(new Slider { fillImage = fill, handleRect = handle.GetComponent<RectTransform>(), targetGraphic = knob, divisions = VolumeSetting.Full });

        var perCent = Ui.Text(Ui.Element(row, "PerCent", Ui.TopRight, Ui.MiddleRight, new Vector2(-40, VolumeAt), new Vector2(130, 80)), "", 48, Palette.Text, Engine.UI.TextAnchor.MiddleRight);
        row.gameObject.AddComponent(new TSlider { slider = slider, perCent = perCent });
        return toggle;
    }

    /// <summary>The switch at the right of a row: its picture shows on or off.</summary>
    private static T Switch<T>(Transform line, Key key, Func<string> hint) where T : TButton, new()
    {
        var node = Ui.Element(line, "Switch", Ui.MiddleRight, Ui.MiddleRight, new Vector2(-40, 0), new Vector2(176, 88));
        // The on picture is only the starting look. The toggle added last holds both pictures, and
        // as T is a TButton with a parameterless constructor, one method can build every kind of
        // switch.
        var picture = Ui.Picture(node, UiArt.Switch(true), catchesPointer: true);
        node.AddComponent(new Button { targetGraphic = picture, shortcut = key });
        node.AddComponent(new ExtraTooltip { text = hint });
        return node.AddComponent(new T { on = UiArt.Switch(true), off = UiArt.Switch(false) });
    }

    /// <summary>A caption and the button that shows the language's code and switches it.</summary>
    private static void LanguageRow(Transform page, float top)
    {
        var line = Row(page, "Language", top, SwitchRowHeight, UiArt.Languages(Palette.Text), Caption(TextKeys.language));
        var button = Ui.Button(line.transform, "LanguageButton", Vector2.Zero, new Vector2(176, 96), UiArt.Button(Palette.Sky), "", shortcut: Key.L);
        Ui.Pin(button, Ui.MiddleRight, Ui.MiddleRight, new Vector2(-40, 0));
        var code = Ui.Text(Ui.Fill(button.transform, "Code", 10, 4, 10, 14), "", 56, Palette.Text);
        button.gameObject.AddComponent(new LocalisedTooltip { key = TextKeys.language });
        // The component is made before the click is wired, since the handler is a method of this
        // very instance. The code label starts empty and is handed over as langText.
        var language = button.gameObject.AddComponent(new LanguageButton { langText = code });
        button.onClick.AddListener(language.OnLanguageButtonClick);
    }

    /// <summary>A button across the page with a file's picture at its left.</summary>
    private static Button WideButton(Transform page, string name, float top, Func<string> caption, Key key, Func<string> hint)
    {
        // The button's own caption is left empty, because the visible one is a separate text fed
        // by a function and set clear of the icon, which takes 40 to 120 from the left.
        var button = Ui.Button(page, name, Vector2.Zero, new Vector2(RowWidth, WideButtonHeight), UiArt.Button(Palette.SkyDeep), "", shortcut: key);
        Ui.Pin(button, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top));
        Ui.Picture(Ui.Element(button.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(40, -6), new Vector2(80, 80)), UiArt.ProgressFile(Palette.Text));
        Ui.ExtraText(Ui.Fill(button.transform, "Caption", 140, 4, 40, 18), caption, 54, Palette.Text);
        button.gameObject.AddComponent(new ExtraTooltip { text = hint });
        return button;
    }
}
