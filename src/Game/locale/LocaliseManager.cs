/*
 * Fills a table of Russian and English texts when the manager wakes and answers lookups by key
 * from it, falling back to the key itself. Labels join a list through the static listener methods
 * in their Start and leave it when destroyed; a language switch walks that list and has each label
 * ask again. The language itself is held by PlayerData, which has to exist before a text is looked
 * up without naming a language. Counted phrases take their form from PluralRule and are put
 * together on the stack.
 */
using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>
/// Every text the player reads, in Russian and English, built into the game; labels
/// register here so a language switch can redraw them.
/// </summary>
public sealed class LocaliseManager : Behaviour
{
    /// <summary>The manager in charge, or null before one is in the scene.</summary>
    public static LocaliseManager? Instance => Singleton<LocaliseManager>.Instance;

    /// <summary>
    /// Searched from the front, so of two entries with the same key the earlier wins and the later
    /// is never shown.
    /// </summary>
    public List<LocaliseTable> locales = [];
    /// <summary>
    /// Holds a label from its Start to its OnDestroy; a label added twice would be redrawn twice on
    /// a switch.
    /// </summary>
    public List<LocalisedText> texts = [];


    /// <summary>
    /// Claims the place and fills the table in one go, so a label that finds an Instance finds its
    /// texts too. A label redrawn before that keeps its authored text, since UpdateLabel leaves it
    /// alone without a manager.
    /// </summary>
    protected override void Awake()
    {
        // The first manager stays in charge; a later one keeps its lists empty.
        if (!scene.Singletons.Claim(this, SingletonRule.First)) return;

        // Russian first, English second, in search order.
        Add(TextKeys.shop, "МАГАЗИН", "SHOP");
        Add(TextKeys.speedX2, "Скорость х2", "Speed x2");
        Add(TextKeys.SPEEDX2, "СКОРОСТЬ Х2", "SPEED X2");
        Add(TextKeys.speedX2in, "Скорость х2 в", "Speed x2 in");
        Add(TextKeys.senconds120, "Добавить еще 120 секунд", "Add another 120 senconds");
        Add(TextKeys.summonBoss, "ВЫЗВАТЬ БОССА", "SUMMON BOSS");
        // The {0} is where ShowCount writes the number; a translation without it shows no count.
        Add(TextKeys.defeatEnemies, "ПОДБЕЙТЕ {0} ВРАГОВ", "DEFEAT {0} ENEMIES");
        // The Russian form suits 1 and 21 and also 2 to 4, so this key can serve as both the one
        // and the few form; English asks for it at 1 only.
        Add(TextKeys.defeatEnemy, "ПОДБЕЙТЕ {0} ВРАГА", "DEFEAT {0} ENEMY");
        Add(TextKeys.bossEscaped, "БОСС СБЕЖАЛ", "BOSS ESCAPED");
        Add(TextKeys.bossDefeated, "БОСС ПОБЕЖДЕН", "BOSS DEFEATED");
        Add(TextKeys.towers, "Башни", "Towers");
        Add(TextKeys.others, "Еще", "Others");
        Add(TextKeys.fireRate, "Скорость стрельбы", "Fire rate");
        Add(TextKeys.fireRateCaps, "СКОРОСТЬ СТРЕЛЬБЫ", "FIRE RATE");
        Add(TextKeys.damage, "Урон", "Damage");
        Add(TextKeys.damageCaps, "УРОН", "DAMAGE");
        // The leading space lets the text follow an amount directly.
        Add(TextKeys.perSecond, " /секунду", " /second");
        Add(TextKeys.offlineEarning, "ПАССИВНЫЙ ДОХОД", "OFFLINE EARNING");
        Add(TextKeys.claim, "Получить", "Claim");
        Add(TextKeys.locked, "ЗАКРЫТО", "LOCKED");
        Add(TextKeys.career, "КАРЬЕРА", "CAREER");
        Add(TextKeys.stats, "Статистика", "Stats");
        Add(TextKeys.settings, "Настройки", "Settings");
        Add(TextKeys.settingsCaps, "НАСТРОЙКИ", "SETTINGS");
        Add(TextKeys.upgrades, "Улучшения", "Upgrades");
        Add(TextKeys.sound, "Звук", "Sound");
        Add(TextKeys.music, "Музыка", "Music");
        Add(TextKeys.glow, "Свечение", "Glow");
        Add(TextKeys.reminder, "Напоминание", "Reminder");
        Add(TextKeys.language, "Язык", "Language");
        Add(TextKeys.youlose, "ВЫ ПРОИГРАЛИ", "YOU LOSE");
        Add(TextKeys.youwin, "ВЫ ВЫИГРАЛИ", "YOU WIN");
        Add(TextKeys.gotIt, "ОК !", "Got it!");
        Add(TextKeys.rubyshop, "МАГАЗИН КРИСТАЛЛОВ", "RUBY SHOP");
        Add(TextKeys.exchange, "ОБМЕН", "EXCHANGE");
        Add(TextKeys.exchange2, "Обмен", "Exchange");
        Add(TextKeys.enterNumber, "Введите число", "Enter number");
        Add(TextKeys.close, "ОК", "Close");
        Add(TextKeys.unlockedNewTower, "Открыта новая башня", "Unlocked new tower");
        // The trailing space is part of the text, so a number can be put straight after it.
        Add(TextKeys.levelSpace, "Уровень ", "Level ");
        Add(TextKeys.levelCapsSpace, "УРОВЕНЬ ", "LEVEL ");
        Add(TextKeys.playerLevelCaps, "УРОВЕНЬ ИГРОКА", "PLAYER LEVEL");
        Add(TextKeys.earningPerSecond, "Доход в секунду", "Earning Per Second");
        Add(TextKeys.totalEarnings, "Доход", "Total Earnings");
        Add(TextKeys.currentUnlockedTower, "Открытая башня", "Current unlocked tower");
        Add(TextKeys.discountTowerCaps, "СКИДКА НА БАШНИ", "DISCOUNT ON ALL TOWERS");
        Add(TextKeys.earningsTowerCaps, "ДОХОД БАШЕН", "TOWER EARNINGS");
        Add(TextKeys.shootingSlotNumber, "СЛОТЫ СТРЕЛЬБЫ", "SHOOTING SLOTS");
        Add(TextKeys.fancyBots, "ЗАБАВНЫЕ БОТЫ", "FANCY BOTS");
        Add(TextKeys.ownedCaps, "ПРОЙДЕН", "OWNED");
        Add(TextKeys.totalDamagePercentCaps, "УРОН", "TOTAL DAMAGE");
        Add(TextKeys.totalRatePercentCaps, "СКОРОСТЬ", "TOTAL RATE");
        Add(TextKeys.offOnAllTowersPercentCaps, "СКИДКА", "OFF ON ALL TOWERS");
        Add(TextKeys.offCaps, "OFF", "OFF");
        Add(TextKeys.totalEarningsCaps, "ДОХОД", "TOTAL EARNINGS");
        Add(TextKeys.slotNumberCaps, "+1", "+1");
        Add(TextKeys.typeCaps, "ВИД", "TYPE");
        Add(TextKeys.privacyPolicy, "Конфиденциальность", "Privacy Policy");
        Add(TextKeys.privacyPolicyText, "Мы заботимся о вашей конфиденциальности и игровом опыте", "We care about your privacy and gaming experience");
        Add(TextKeys.accept, "Принять", "Accept");
        Add(TextKeys.verifyAgeText, "Пожалуйста, подтвердите свой возраст", "Please verify your age");
        Add(TextKeys.noMoreSpace, "Нет больше места!", "No more space!");
        Add(TextKeys.notEnoughCoins, "Недостаточно монет!", "Not enough coins!");
        Add(TextKeys.notEnoughRubies, "Недостаточно кристаллов!", "Not enough rubies!");
        Add(TextKeys.youGotOneRuby, "Вы получили 1 кристалл!", "You got 1 ruby!");
        Add(TextKeys.howDoYouLikeIt, "Понравилась игра?\nОцените её на странице игры.", "Enjoying Cindral?\nRate it on the game's page.");
        Add(TextKeys.ok, "ОК", "OK");
        Add(TextKeys.yes, "Да", "Yes");
        Add(TextKeys.no, "Нет", "No");
        Add(TextKeys.later, "Потом", "Later");
        Add(TextKeys.never, "Никогда", "Never");
        Add(TextKeys.rewardNotificationText, "Собери свое золото ", "Collect your gold ");
        Add(TextKeys.rewardNotificationTitle, "Золото", "Gold");
        Add(TextKeys.levelTowers, "Башни", "Towers");
        Add(TextKeys.levelDesert, "Пустыня", "Desert");
        Add(TextKeys.levelWinter, "Зима", "Winter");
        Add(TextKeys.levelElves, "Эльфы", "Elves");
        Add(TextKeys.levelShip, "Корабль", "Ship");
        Add(TextKeys.levelGoblins, "Гоблины", "Goblins");
        Add(TextKeys.levelForest, "Лес", "Forest");
        Add(TextKeys.levelSummer, "Лето", "Summer");
        Add(TextKeys.levelSciFi, "Скай Фай", "Sci Fi");
        Add(TextKeys.levelLava, "Лава", "Lava");
        Add(TextKeys.levelSwamp, "Болото", "Swamp");
        Add(TextKeys.bossFight, "БИТВА С БОССОМ!", "BOSS FIGHT!");
        Add(TextKeys.play, "ИГРАТЬ", "PLAY");
        Add(TextKeys.menu, "Меню", "Menu");
        Add(TextKeys.quit, "Выход", "Quit");
        Add(TextKeys.quitQuestion, "Выйти из игры?", "Quit the game?");
        Add(TextKeys.rate, "Оценить", "Rate");
        Add(TextKeys.worldMap, "КАРТА МИРА", "WORLD MAP");
        Add(TextKeys.toBattle, "В БОЙ", "TO BATTLE");
    }

    /// <summary>
    /// Asks for the language on each call, so the manager keeps no copy that would have to follow a
    /// switch.
    /// </summary>
    public string GetTextForKey(string key) => GetTextForKey(key, PlayerData.Instance.GetLanguageCached());

    /// <summary>A text that is not a key, such as a number or a word, comes back as it is.</summary>
    public string GetTextForKey(string key, Languages language)
    {
        // The language's number is the index: 0 gives the Russian text, 1 the English. A further
        // language needs its text in every entry, or this throws IndexOutOfRangeException.
        foreach (var entry in locales)
            if (entry.key == key) return entry.param[(int)language];
        // Nothing is logged on a miss, so a mistyped key turns up on the screen as itself.
        return key;
    }

    /// <summary>
    /// Shows on <paramref name="label"/> the text for <paramref name="count"/> things, from the key of the
    /// form the player's language uses for it, with the count put in; written without a new string.
    /// </summary>
    public void ShowCount(Label label, long count, string oneKey, string fewKey, string manyKey)
    {
        // Read once, so that the plural form and the phrase belong to the same language.
        var language = PlayerData.Instance.GetLanguageCached();
        // In Russian 22 gives Few and 11 gives Many; English never gives Few, so fewKey goes
        // unused there.
        var key = PluralRule.For(language, count) switch
        {
            PluralRule.Form.One => oneKey,
            PluralRule.Form.Few => fewKey,
            _ => manyKey,
        };
        var phrase = GetTextForKey(key, language);
        // The count stands where the phrase says {0}; the battle's plate counts down with every enemy hit.
        var at = phrase.IndexOf(CountMark, StringComparison.Ordinal);
        if (at < 0)
        {
            // Without the mark the phrase is shown whole and the count is left out.
            label.text = phrase;
            return;
        }
        // Twenty characters hold any long, 19 digits and a minus sign, so TryFormat cannot run out
        // of room and its result needs no check.
        Span<char> text = stackalloc char[phrase.Length + 20];
        phrase.AsSpan(0, at).CopyTo(text);
        count.TryFormat(text[at..], out var digits, default, CultureInfo.InvariantCulture);
        // For "DEFEAT {0} ENEMIES" and 25, the mark is at 7, digits is 2 and the rest is 8
        // characters, so 17 characters of a buffer of 38 are used.
        var rest = phrase.AsSpan(at + CountMark.Length);
        rest.CopyTo(text[(at + digits)..]);
        // Only the written part goes to the label; what lies behind it in the buffer is not text.
        label.Write(text[..(at + digits + rest.Length)]);
    }

    /// <summary>
    /// Matched as plain characters, not by string.Format: only the first mark in a phrase is
    /// replaced, and a form such as {0:N0} is not recognised.
    /// </summary>
    private const string CountMark = "{0}";

    /// <summary>
    /// Does nothing without a manager, and a label that called too early misses later language
    /// switches unless it is added again.
    /// </summary>
    public static void AddListener(LocalisedText text) => Instance?.texts.Add(text);

    /// <summary>
    /// Takes out one entry; a label that was never added, or a manager that is absent, is no error.
    /// </summary>
    public static void RemoveListener(LocalisedText text) => Instance?.texts.Remove(text);

    /// <summary>
    /// Only redraws: the new language must be in PlayerData before the call, or the labels come
    /// back as they were.
    /// </summary>
    public void UpdateLanguage()
    {
        // A redraw must not add or remove a listener, since changing the list inside this loop
        // throws InvalidOperationException.
        foreach (var text in texts) text.Redraw();
    }

    /// <summary>
    /// The order of the two texts has to match the numbers of Languages, by which the lookup picks.
    /// </summary>
    private void Add(string key, string russian, string english) => locales.Add(new LocaliseTable(key, [russian, english]));
}
