/*
 * Supplies short interface texts in Russian or English, chosen at the moment each one is read. The
 * public members hand both wordings to Say, which asks PlayerData for the current language and
 * returns one of them; Tip first picks a pair from a private table and then goes the same way. No
 * chosen text is stored here, so a language change shows at the next read, while a string a caller
 * has kept stays in its old language. A label that must follow the change should therefore read
 * the member again on redraw, as ExtraText does by calling its text function in UpdateLabel.
 */
using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>Texts beyond the built-in table (notices about saved progress, hover hints, the list of keys), in the player's language.</summary>
public static class ExtraTexts
{
    public static string ProgressRestoredTitle => Say("Прогресс восстановлен", "Progress restored");

    public static string ProgressLostTitle => Say("Прогресс не восстановлен", "Progress not recovered");

    /// <summary>
    /// Takes no error as input, so the wording is the same whatever stopped the save; the full disk
    /// is only put as a question.
    /// </summary>
    public static string SaveFailed => Say("Прогресс не сохранён: диск полон?", "Progress not saved: is the disk full?");

    public static string SavedAgain => Say("Прогресс снова сохраняется.", "Progress is saved again.");

    /// <summary>
    /// Each language has its own date order: 5 March 2024, 14:07 reads 05.03.2024 14:07 in Russian
    /// and 2024-03-05 14:07 in English. The time is printed as passed, with no time zone
    /// conversion, and the calendar and time separator come from the current culture, not from the
    /// game's language. Both strings are built before Say picks one.
    /// </summary>
    public static string RestoredFromCopy(DateTime copyTime) => Say(
        $"Сохранение было повреждено. Прогресс восстановлен из копии от {copyTime:dd.MM.yyyy HH:mm}.",
        $"Your saved progress was damaged and has been restored from the copy of {copyTime:yyyy-MM-dd HH:mm}.");

    public static string NothingToRestore => Say(
        "Сохранение было повреждено, и исправной копии нет. Игра начинается заново; повреждённый файл сохранён рядом.",
        "Your saved progress was damaged and no good copy was found. The game starts afresh; the damaged file was kept aside.");

    /// <summary>
    /// Unlike NothingToRestore, which announces a fresh start, this one tells the player that the
    /// game goes on with the rest of the save.
    /// </summary>
    public static string DamagedValuesKeptAside => Say(
        "Часть сохранения была повреждена, и исправной копии нет. Повреждённые значения сохранены отдельно, игра продолжается без них.",
        "Part of your saved progress was damaged and no good copy was found. The damaged values were kept aside and the game goes on without them.");

    public static string BuyTower => Say("Купить башню", "Buy a tower");

    public static string SellTower => Say("Перетащите башню сюда, чтобы продать её", "Drop a tower here to sell it");

    /// <summary>
    /// The doubling is written out in words, not computed, so a change to the speed-up's factor has
    /// to be made here too, and in the tip about speed x2.
    /// </summary>
    public static string SpeedX2About => Say("Башни стреляют вдвое быстрее: доход вдвое больше, пока им хватает врагов.", "Towers fire twice as fast: twice the income while enemies keep them busy.");

    /// <summary>The short unit after a number of seconds, as in a fire rate of 1.20 s.</summary>
    public static string SecondsUnit => Say("с", "s");

    public static string TimeLeft => Say("Осталось", "Time left");

    public static string Watch => Say("Смотреть", "Watch");

    public static string SpeedUnits => Say("Ваши единицы скорости", "Your speed units");

    public static string ExchangeAbout => Say("Сколько единиц скорости купить за монеты?", "How many speed units to buy with coins?");

    public static string OfflineAbout => Say("Пока вас не было, башни продолжали зарабатывать.", "Your towers kept earning while you were away.");

    public static string RubyVideoAbout => Say("Посмотрите короткий ролик и получите кристалл.", "Watch a short video to get a ruby.");

    public static string RubyShopHint => Say("Магазин кристаллов", "Ruby shop");

    // Hover hints read as short sentences, as the settings' and the upgrades' own do; the titles they share words with stay in capitals.
    public static string ShopHint => Say("Магазин башен", "Tower shop");

    public static string CareerHint => Say("Карьера", "Career");

    public static string WorldMapHint => Say("Карта мира", "World map");

    public static string SummonBossHint => Say("Вызвать босса", "Summon the boss");

    public static string HouseAdvert => Say("Реклама Cindral", "A Cindral advert");

    public static string HouseAdvertClose => Say("Закрыть рекламу (без награды до конца ролика)", "Close the advert (no reward before its end)");

    public static string GamePageNotOpened => Say("Не удалось открыть страницу игры", "The game's page could not be opened");

    public static string PrivacyNoticeNotOpened => Say("Не удалось открыть документ", "The privacy notice could not be opened");

    public static string CareerProgress => Say("Прогресс", "Progress");

    public static string CareerStatsHint => Say("Цифры вашей карьеры", "Your career in figures");

    public static string CareerProgressHint => Say("Доход и башни за всё время игры", "Income and towers over all your play");

    public static string TowerLevelAxis => Say("Уровень башни", "Tower level");

    public static string PlayTimeAxis => Say("Время игры", "Play time");

    public static string ProgressEmpty => Say("Играйте: каждая минута игры ляжет на график.", "Keep playing: every minute of play goes on this chart.");

    /// <summary>A mark on the play-time axis, <paramref name="minutes"/> already in the game's number style.</summary>
    public static string PlayMinutes(string minutes) => Say($"{minutes} мин", $"{minutes} min");

    /// <summary>
    /// Puts the text in front of the unit unchanged, so "1.5" gives "1.5 h". Both units are
    /// abbreviations that stay the same for every number, which spares a choice of plural form.
    /// </summary>
    public static string PlayHours(string hours) => Say($"{hours} ч", $"{hours} h");

    public static string KeysTitle => Say("КЛАВИШИ", "KEYS");

    /// <summary>
    /// The keys are spelled out in both wordings, so they must be kept in step with the input that
    /// closes the list.
    /// </summary>
    public static string KeysClose => Say("Esc, F1 или щелчок закрывают этот список", "Esc, F1 or a click closes this list");

    public static string KeysList => Say("Этот список клавиш", "This list of keys");

    public static string FullScreen => Say("Во весь экран и обратно", "Full screen and back");

    public static string AskToQuit => Say("Выйти из игры (с вопросом)", "Quit the game (asks first)");

    public static string FrameRate => Say("Частота кадров", "Frame rate");

    public static string ChooseButton => Say("Выбрать кнопку", "Choose a button");

    public static string PressChosen => Say("Нажать выбранную кнопку", "Press the chosen button");

    public static string MoveSlider => Say("Сдвинуть выбранный ползунок", "Move the chosen slider");

    public static string TypeNumber => Say("Ввести число", "Type the number");

    public static string CloseScreen => Say("Закрыть", "Close");

    /// <summary>The space bar's cap has no legend; this is its name.</summary>
    public static string SpaceKey => Say("Пробел", "Space");

    /// <summary>
    /// Holds both languages rather than the result of Say, because a static field is filled once
    /// and would freeze the language of that moment. Tip relies on the length, so pairs can be
    /// added freely, but an empty table would make it divide by zero.
    /// </summary>
    private static readonly (string Russian, string English)[] Tips =
    [
        ("Сливайте две одинаковые башни, чтобы получить башню сильнее.", "Merge two equal towers into one of the next level."),
        ("Скорость х2 удваивает скорострельность башен: больше дохода, пока им хватает врагов.", "Speed x2 makes your towers fire twice as fast: more income while enemies keep them busy."),
        ("Пока вас нет, башни в слотах приносят часть дохода.", "While you are away, the towers in slots keep earning a share."),
        ("Кристаллы покупают скорость х2 и самые сильные башни.", "Rubies buy speed x2 and the strongest towers."),
        ("Победите босса этапа, чтобы открыть новое поле боя.", "Beat the stage's boss to open a new battlefield."),
    ];

    /// <summary>One of the game's tips, in turn.</summary>
    public static string Tip(int index)
    {
        // Wraps any index into the table, negative ones included, since the remainder in C# keeps
        // the sign of the index. With five tips, 7 gives 2, and -1 gives -1, then 4, the last tip.
        // Taking the remainder before adding the length also keeps the sum from overflowing near
        // the largest int.
        var (russian, english) = Tips[(index % Tips.Length + Tips.Length) % Tips.Length];
        return Say(russian, english);
    }

    /// <summary>
    /// Every language other than Languages.RU gets the English text. Both parameters are strings,
    /// so swapped arguments would compile and show each player the wrong language.
    /// </summary>
    internal static string Say(string russian, string english) =>
        PlayerData.Instance.GetLanguageCached() == Languages.RU ? russian : english;
}
