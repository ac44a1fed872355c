using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>Texts beyond the built-in table (notices about saved progress, hover hints), in the player's language.</summary>
public static class ExtraTexts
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

    public static string DamagedValuesKeptAside => Say(
        "Часть сохранения была повреждена, и исправной копии нет. Повреждённые значения сохранены отдельно, игра продолжается без них.",
        "Part of your saved progress was damaged and no good copy was found. The damaged values were kept aside and the game goes on without them.");

    public static string BuyTower => Say("Купить башню", "Buy a tower");

    public static string SellTower => Say("Перетащите башню сюда, чтобы продать её", "Drop a tower here to sell it");

    private static string Say(string russian, string english) =>
        PlayerData.Instance.GetLanguageCached() == Languages.RU ? russian : english;
}
