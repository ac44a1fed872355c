using Cindral.Desktop.Rendering;
using Cindral.Engine.Store;
using Cindral.Game.Content;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Window;

/// <summary>
/// What the small failure window says, in the player's language: a heading, what to do, and the
/// exact reason as the log has it (in English, with the paths), for a report.
/// </summary>
public sealed record FailureNotice(string Title, string Text, string Detail, string Close)
{
    /// <summary>Why the game could not start, told for a player.</summary>
    public static FailureNotice ForStart(Exception failure, bool russian)
    {
        if (failure is FontNotFoundException)
            // Without a font the window has only the window library's own letters, which are Latin.
            return English("No font for the game's letters",
                "The game needs a font with Cyrillic letters and found none. Install one (for example fonts-dejavu-core), or name a .ttf file in the environment variable CINDRAL_FONT.",
                failure.Message);
        var (title, text) = failure.InnerException switch
        {
            DataFolderInUseException => Say(russian,
                "Cindral уже запущена", "Другая копия игры уже открыта и пользуется папкой прогресса. Закройте её и запустите игру снова.",
                "Cindral is already running", "Another copy of the game is open and using the progress folder. Close it and start the game again."),
            DataFolderNotWritableException => Say(russian,
                "Нет доступа к папке прогресса", "Игре нужна папка, куда можно записывать прогресс. Проверьте права на неё или выберите другую папку параметром --data-dir.",
                "The progress folder cannot be written", "The game needs a folder it may write its progress to. Check the folder's permissions, or choose another one with --data-dir."),
            AuthoredFileException => Say(russian,
                "Файлы игры повреждены", "Один из файлов, с которыми поставляется игра, не читается. Установите игру заново.",
                "The game's files are damaged", "One of the files the game comes with cannot be read. Install the game again."),
            StoreKeyMismatchException => Say(russian,
                "Прогресс сохранён с другим ключом", "Эта копия игры не может прочитать сохранённый прогресс: он записан с другим ключом хранилища. Ничего не изменено; укажите прежний ключ, как сказано ниже.",
                "The progress was saved under another key", "This copy of the game cannot read the saved progress: it was saved under another store key. Nothing was changed; set the key it was saved with, as told below."),
            _ => Say(russian,
                "Игра не может начаться", "Причина указана ниже.",
                "The game cannot start", "The reason is given below."),
        };
        return new FailureNotice(title, text, failure.Message, CloseLabel(russian));
    }

    /// <summary>The game stopped on an error it did not expect; <paramref name="report"/> is where the crash report went.</summary>
    public static FailureNotice ForCrash(string? report, bool russian)
    {
        var (title, text) = Say(russian,
            "Игра остановилась из-за ошибки", "Случилась ошибка, которой игра не ожидала. Прогресс остался таким, каким был сохранён в последний раз. Отчёт об ошибке:",
            "The game stopped on an error", "The game met an error it did not expect. Your progress stays as it was last saved. The report of the error:");
        return new FailureNotice(title, text, report ?? (russian ? "(отчёт не удалось записать)" : "(the report could not be written)"), CloseLabel(russian));
    }

    /// <summary>Every letter the notice writes, for a font drawn with only those.</summary>
    public string Letters() => Title + Text + Detail + Close;

    private static FailureNotice English(string title, string text, string detail) => new(title, text, detail, CloseLabel(false));

    private static string CloseLabel(bool russian) => russian ? "Закрыть" : "Close";

    private static (string, string) Say(bool russian, string russianTitle, string russianText, string englishTitle, string englishText) =>
        russian ? (russianTitle, russianText) : (englishTitle, englishText);
}
