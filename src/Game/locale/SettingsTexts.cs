/*
 * Gives the texts of the settings and of the progress transfer as pairs, Russian first and English
 * second, from which Say picks the one in the player's language. The choice is made anew at each
 * read, so a window redrawn after a language switch gets the new text, while a string kept from
 * before stays in the old language. Export times pass through When, an export's contents through
 * Summary and the cause of a refused import through Why. Both versions of a text are built before
 * Say picks one, so whatever is put into them is evaluated for both.
 */
using Cindral.Engine.Store;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using static Cindral.Game.Locale.ExtraTexts;

namespace Cindral.Game.Locale;

/// <summary>The texts of the settings' pages and of the export and import of progress, in the player's language.</summary>
public static class SettingsTexts
{
    public static string General => Say("Основные", "General");

    public static string Progress => Say("Прогресс", "Progress");

    public static string FullScreen => Say("Полный экран", "Full screen");

    public static string GeneralHint => Say("Язык, звук и экран", "Language, sound and screen");

    public static string ProgressHint => Say("Файлы прогресса, напоминание, конфиденциальность", "Progress files, reminder, privacy");

    public static string SoundHint => Say("Включить или выключить звук", "Sound on or off");

    public static string MusicHint => Say("Включить или выключить музыку", "Music on or off");

    public static string GlowHint => Say("Включить или выключить свечение", "Glow on or off");

    public static string ReminderHint => Say("Включить или выключить напоминание", "Reminder on or off");

    public static string ExportHint => Say("Экспорт прогресса в папку документов", "Export progress to your documents");

    public static string ImportHint => Say("Импорт прогресса из папки документов", "Import progress from your documents");

    public static string ExportProgress => Say("Экспорт прогресса", "Export progress");

    public static string ImportProgress => Say("Импорт прогресса", "Import progress");

    public static string KeptIn(string folder) => Say($"Файлы прогресса хранятся в папке {folder}", $"Progress files are kept in {folder}");

    public static string OpenFolder => Say("Открыть папку", "Open folder");

    public static string FolderNotOpened => Say("Папку не удалось открыть", "The folder could not be opened");

    public static string Import => Say("Импорт", "Import");

    /// <summary>
    /// The nested When answers in the player's language too, so the date in the version that is
    /// picked has that language's format.
    /// </summary>
    public static string ImportThis(ProgressExport export) => Say($"Импортировать прогресс от {When(export.ExportedAt)}", $"Import the progress of {When(export.ExportedAt)}");

    public static string Exported => Say("Прогресс экспортирован", "Progress exported");

    /// <summary>
    /// Ends in a question because it is the body of a yes-or-no dialog that offers to open the
    /// folder; the path has a line to itself.
    /// </summary>
    public static string SavedIn(string folder, DateTime exportedAtUtc) => Say(
        $"Прогресс сохранён в папке\n{folder}\nкак экспорт от {When(exportedAtUtc)}.\nОткрыть папку?",
        $"Your progress was saved in\n{folder}\nas the export of {When(exportedAtUtc)}.\nOpen the folder?");

    public static string NotExported => Say("Прогресс не экспортирован", "Progress not exported");

    /// <summary>
    /// The reason is put in as it comes and is not translated, so a Russian sentence may end in
    /// another language.
    /// </summary>
    public static string NotWritten(string folder, string reason) => Say(
        $"Файл не удалось записать в папку {folder}: {reason}",
        $"The file could not be written to {folder}: {reason}");

    public static string ExportsIn(string folder) => Say($"Экспорты в папке {folder}", $"Exports in {folder}");

    public static string NoExports => Say(
        "Здесь пока нет экспортов. Экспортируйте прогресс или положите сюда файл прогресса с другого компьютера.",
        "No exports here yet. Export your progress, or put a progress file from another computer here.");

    /// <summary>
    /// Takes UTC and shows local time: at UTC+3, 22:30 becomes 01:30 of the next day. A DateTime
    /// already marked as local is not shifted again. Seconds are left out, so two exports made
    /// within the same minute can read alike.
    /// </summary>
    public static string When(DateTime exportedAtUtc) => Say($"{exportedAtUtc.ToLocalTime():dd.MM.yyyy HH:mm}", $"{exportedAtUtc.ToLocalTime():yyyy-MM-dd HH:mm}");

    /// <summary>
    /// Stages count from 0 in the code and from 1 for the player: index 0 reads "Stage 1".
    /// </summary>
    public static string Stage(int stageIndex) => Say($"Этап {stageIndex + 1}", $"Stage {stageIndex + 1}");

    public static string ReplaceTitle => Say("Заменить прогресс?", "Replace your progress?");

    /// <summary>
    /// The promise of a backup rests on GameSession.Import, which saves the progress played and
    /// stops if that save fails, before anything is replaced.
    /// </summary>
    public static string ReplaceQuestion(ProgressExport export) => Say(
        $"Прогресс от {When(export.ExportedAt)} ({Summary(export)}) займёт место того, в который вы играете сейчас. Ваш текущий прогресс сначала будет сохранён в резервную копию.",
        $"The progress of {When(export.ExportedAt)} ({Summary(export)}) takes the place of the progress you play now; your current progress is backed up first.");

    public static string Imported => Say("Прогресс импортирован", "Progress imported");

    /// <summary>
    /// Without an export time the first sentence names none; the second sentence appears only when
    /// something was backed up, which is not so when there was no earlier progress. The names at
    /// and at2 differ because both versions are arguments of one call and share a scope.
    /// </summary>
    public static string ImportedOf(DateTime? exportedAtUtc, bool backedUp) => Say(
        (exportedAtUtc is { } at ? $"Вы играете прогресс от {When(at)}." : "Вы играете импортированный прогресс.")
            + (backedUp ? " Прежний прогресс сохранён среди резервных копий игры." : ""),
        (exportedAtUtc is { } at2 ? $"You now play the progress of {When(at2)}." : "You now play the imported progress.")
            + (backedUp ? " The progress it replaced is kept among the game's backups." : ""));

    public static string NotImported => Say("Прогресс не импортирован", "Progress not imported");

    /// <summary>
    /// Why returns a clause without a capital or full stop, made to stand after the colon: an
    /// unreadable file gives "This file cannot be imported: the file cannot be read." A failure
    /// with no recognised cause, such as progress that could not be saved first, gets the last case
    /// of Why.
    /// </summary>
    public static string Refused(Exception reason) => Say(
        $"Этот файл нельзя импортировать: {Why(reason)}. Ваш прогресс не изменился.",
        $"This file cannot be imported: {Why(reason)}. Your progress is unchanged.");

    /// <summary>Why a file is refused, in a few words; the cause is what the file's check threw.</summary>
    public static string Why(Exception reason) => reason switch
    {
        ProgressTransferException { InnerException: { } cause } when cause is ProgressDocumentException or StoreKeyMismatchException => Why(cause),
        StoreKeyMismatchException => Say("сохранён с другим ключом хранилища", "saved under another store key"),
        ProgressDocumentException { Kind: ProgressProblem.Unreadable } => Say("файл не читается", "the file cannot be read"),
        ProgressDocumentException { Kind: ProgressProblem.NotProgress } => Say("это не файл прогресса игры", "not a progress file of the game"),
        ProgressDocumentException { Kind: ProgressProblem.Newer } => Say("записан более новой версией игры", "written by a newer version of the game"),
        ProgressDocumentException { Kind: ProgressProblem.Empty } => Say("в файле нет прогресса", "the file holds no progress"),
        ProgressDocumentException => Say("файл повреждён", "the file is damaged"),
        _ => Say("прогресс здесь не удалось сохранить или скопировать", "the progress here could not be backed up or saved"),
    };

    /// <summary>
    /// Adds 1 to the index as Stage does, but in lower case, since it stands inside the brackets of
    /// ReplaceQuestion. Coins that are null drop the second half, while a zero amount is still
    /// shown: index 2 without coins gives "stage 3".
    /// </summary>
    private static string Summary(ProgressExport export) =>
        Say($"этап {export.StageIndex + 1}", $"stage {export.StageIndex + 1}")
        + (export.Coins is { } coins ? Say($", монеты: {TrimNumberText.TrimmNumber(coins)}", $", coins: {TrimNumberText.TrimmNumber(coins)}") : "");
}
