using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>What the game says about itself (saving, restoring), in the player's language.</summary>
public static class SystemMessages
{
    public static string ProgressRestoredTitle => Say("Прогресс восстановлен", "Progress restored");

    public static string ProgressLostTitle => Say("Прогресс не восстановлен", "Progress not recovered");

    public static string SaveFailed => Say("Не удалось сохранить прогресс: диск полон?", "Progress could not be saved: is the disk full?");

    public static string RestoredFromCopy(DateTime copyTime) => Say(
        $"Сохранение было повреждено. Прогресс восстановлен из копии от {copyTime:dd.MM.yyyy HH:mm}.",
        $"Your saved progress was damaged and has been restored from the copy of {copyTime:yyyy-MM-dd HH:mm}.");

    public static string NothingToRestore => Say(
        "Сохранение было повреждено, и исправной копии нет. Игра начинается заново; повреждённый файл сохранён рядом.",
        "Your saved progress was damaged and no good copy was found. The game starts afresh; the damaged file was kept aside.");

    private static string Say(string russian, string english) =>
        PlayerData.Instance.GetLanguageCached() == Languages.RU ? russian : english;
}
