/*
 * Runs one export per click and reports the outcome in a stacked dialog, success or failure; the
 * file is already written when the offer to open its folder appears.
 */
using Cindral.Engine.Logging;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Platform;

/// <summary>Exports the progress into the player's documents folder, then says where and offers to open the folder.</summary>
public sealed class ButtonExportProgress : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        // Checked before the export, so no file is written when there is nowhere to report it.
        if (DialogController.Instance is not { } dialogs) return;
        try
        {
            var file = ProgressExchange.Current.Export();
            Log.Info($"exported the progress to {file}");
            dialogs.ShowYesNoDialog(SettingsTexts.Exported, SettingsTexts.SavedIn(Path.GetDirectoryName(file)!, File.GetLastWriteTimeUtc(file)), Links.OpenDocumentsFolder, null, DialogShow.STACK);
        }
        catch (ProgressTransferException e)
        {
            Log.Warning($"not exported: {e.Message}");
            // Shows the inner exception's message, the underlying cause, and the outer one only
            // when there is none.
            dialogs.ShowOkDialog(SettingsTexts.NotExported, SettingsTexts.NotWritten(ProgressExchange.Folder, (e.InnerException ?? e).Message), null, DialogShow.STACK);
        }
    }
}
