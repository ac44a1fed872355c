/*
 * Builds the dialog that lists progress exports and lets the player import one. The template makes
 * the frame, an empty scroll list and the bottom buttons, and gives ImportProgressDialog two
 * functions: one to size the list and one to build a row. The dialog thus decides which exports
 * appear and when, while the look of a row stays here in Row. A row for a refused export says why
 * and has no button.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Shop;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The list of progress exports to import from: where they are looked for, a row for each, and Open folder and Close along the bottom.</summary>
public static class ImportProgressPanel
{
    private const float RowHeight = 150;
    /// <summary>
    /// Used for both the element that holds the list and the list itself, which have to match.
    /// </summary>
    private static readonly Vector2 ListSize = new(780, 1020);

    public static Template Template(Scene scene) => new(scene, "ImportProgressDialog", s =>
    {
        // The title key is empty because the title comes from SettingsTexts instead of a text key;
        // the label is filled in directly below.
        var frame = DialogFrame.Build<ImportProgressDialog>(s, "ImportProgressDialog", 1500, "", out var dialog);
        // Built as it opens, so in the language of the moment.
        frame.Title.GetComponent<Label>()!.text = SettingsTexts.ImportProgress;
        var panel = frame.Panel.transform;
        var heading = Ui.Text(Ui.Element(panel, "Heading", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 110), new Vector2(780, 120)), "", 38, Palette.TextDim, bold: false);
        heading.wrap = true;
        // The list starts with no rows and gets its length through sizeList.
        var list = ScrollList.Build(Ui.Element(panel, "Exports", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 240), ListSize).transform, ListSize, 0, RowHeight);
        dialog.heading = heading;
        // The row height is fixed here and in Row, so the dialog only passes a count. Size the
        // list with the same RowHeight that places the rows, or its length will not fit them.
        dialog.sizeList = rows => list.Resize(rows, RowHeight);
        dialog.buildRow = (index, export) => Row(list, index, export);

        // No click action is passed, because the ButtonOpenDocuments added below answers the
        // button. The caption key is empty too, as the caption comes from SettingsTexts.
        var open = DialogFrame.BottomButton(panel, "OpenFolder", -210, 390, UiArt.Button(Palette.SkyDeep), "", null);
        Ui.ExtraText(Ui.Fill(open.transform, "Caption", 16, 4, 16, 18), () => SettingsTexts.OpenFolder, 48, Palette.Text);
        open.gameObject.AddComponent<ButtonOpenDocuments>();
        DialogFrame.Default(frame.BottomButton("Close", 210, 390, UiArt.Button(Palette.Mint), TextKeys.close, dialog.OnCloseClick));
        return frame.Root;
    });

    /// <summary>An export's row: its date, stage and coins with an Import button, or, for a file that would be refused, why.</summary>
    private static Button? Row(ScrollList list, int index, ProgressExport export)
    {
        // The index sets the row's place in the list and also its number key further down.
        var row = list.Row(index, RowHeight);
        Ui.Picture(Ui.Fill(row.transform, "Background"), UiArt.Well(Palette.SlateLight), catchesPointer: true);
        Ui.Picture(Ui.Element(row.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(20, 0), new Vector2(80, 80)), UiArt.ProgressFile(export.CanImport ? Palette.Text : Palette.TextDim));
        Ui.Text(Ui.Element(row.transform, "When", Ui.TopLeft, Ui.TopLeft, new Vector2(120, 18), new Vector2(380, 60)), SettingsTexts.When(export.ExportedAt), 44, Palette.Text, TextAnchor.MiddleLeft);
        // A refusal ends the row here: the reason takes the line where stage and coins would be,
        // and null tells the caller that there is no import button.
        if (export.Refusal is { } refusal)
        {
            Ui.Text(Ui.Element(row.transform, "Refused", Ui.TopLeft, Ui.TopLeft, new Vector2(120, 82), new Vector2(560, 50)), Capitalised(SettingsTexts.Why(refusal)), 34, Palette.Ruby, TextAnchor.MiddleLeft, bold: false);
            return null;
        }
        Ui.Text(Ui.Element(row.transform, "Stage", Ui.TopLeft, Ui.TopLeft, new Vector2(120, 82), new Vector2(200, 50)), SettingsTexts.Stage(export.StageIndex), 36, Palette.TextDim, TextAnchor.MiddleLeft, bold: false);
        // Coins may be missing from an export; the row then shows the stage alone, not a zero.
        if (export.Coins is { } coins)
        {
            Ui.Picture(Ui.Element(row.transform, "Coin", Ui.TopLeft, Ui.TopLeft, new Vector2(330, 84), new Vector2(46, 46)), UiArt.Coin());
            Ui.Text(Ui.Element(row.transform, "Coins", Ui.TopLeft, Ui.TopLeft, new Vector2(386, 82), new Vector2(120, 50)), TrimNumberText.TrimmNumber(coins), 34, Palette.Gold, TextAnchor.MiddleLeft);
        }
        // The first nine rows answer to their number's key as well.
        var key = index < 9 ? Key.D1 + index : Key.None;
        // Index 0 answers to key 1 and index 8 to key 9; from index 9 on the shortcut is Key.None
        // and the row is only clickable.
        var import = Ui.Button(row.transform, "Import", Vector2.Zero, new Vector2(180, 100), UiArt.Button(Palette.Mint), "", shortcut: key);
        Ui.Pin(import, Ui.MiddleRight, Ui.MiddleRight, new Vector2(-20, 0));
        Ui.ExtraText(Ui.Fill(import.transform, "Caption", 12, 4, 12, 16), () => SettingsTexts.Import, 40, Palette.Text);
        import.gameObject.AddComponent(new ExtraTooltip { text = () => SettingsTexts.ImportThis(export) });
        // The button goes back through buildRow, so the click is left for the dialog to wire; no
        // listener is added here.
        return import;
    }

    /// <summary>
    /// Makes a reason start like a sentence: "too old" becomes "Too old". The length check comes
    /// first because text[0] throws on an empty string.
    /// </summary>
    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
