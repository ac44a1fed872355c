using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Platform;

/// <summary>
/// The exports found in the player's documents folder, newest first, each with its date, stage and
/// coins; choosing one asks before it replaces the progress played. Files that would be refused are
/// listed with the reason and cannot be chosen.
/// </summary>
public sealed class ImportProgressDialog : Dialog
{
    /// <summary>Writes the folder's name and whether it holds any exports.</summary>
    public Label? heading;

    /// <summary>Builds the row of an export (at its index) and returns its import button, or none for a file that would be refused.</summary>
    public Func<int, ProgressExport, Button?>? buildRow;

    /// <summary>Makes the list long enough for this many rows.</summary>
    public Action<int>? sizeList;

    public List<ProgressExport> exports = [];

    protected override void Start()
    {
        base.Start();
        exports = ProgressExchange.Current.FindExports();
        if (heading is not null)
            heading.text = exports.Count == 0 ? SettingsTexts.NoExports : SettingsTexts.ExportsIn(ProgressExchange.Folder);
        sizeList?.Invoke(exports.Count);
        for (var i = 0; i < exports.Count; i++)
        {
            var export = exports[i];
            buildRow?.Invoke(i, export)?.onClick.AddListener(() => Choose(export));
        }
    }

    public void OnCloseClick()
    {
        if (!isShowing) return;
        Sound.Instance?.PlayButton(Sound.Button.Default);
        Close();
    }

    /// <summary>Asks whether <paramref name="export"/> is to replace the progress played.</summary>
    public void Choose(ProgressExport export)
    {
        if (!isShowing || !export.CanImport) return;
        Sound.Instance?.PlayButton(Sound.Button.Default);
        DialogController.Instance?.ShowYesNoDialog(SettingsTexts.ReplaceTitle, SettingsTexts.ReplaceQuestion(export),
            () => ProgressExchange.Current.Import(export.Path), null, DialogShow.STACK);
    }
}
