using Cindral.Engine.Hosting;
using Cindral.Engine.Store;
using Cindral.Game.Economy;
using Cindral.Game.Platform;

namespace Cindral.Game.Core;

/// <summary>
/// The player's progress kept in the plain store: language, stage, bought bonus levels,
/// age, and the battle state saved with the board. Made on first use; its cached fields
/// are read once then and kept in step by its setters.
/// </summary>
public sealed class PlayerData
{
    public const char OneChar = '1';
    public const char ZeroChar = '0';
    public const int IntNotSet = -1;

    private const string LanguageKey = "language";
    private const string StageIndexKey = "stageIndex";
    private const string BonusDamageIndexKey = "bonusDamageIndex";
    private const string BonusRateIndexKey = "bonusRateIndex";
    private const string BonusTowerDiscountKey = "bonusTowerDiscount";
    private const string BonusTowerEarningsKey = "bonusTowerEarnings";
    private const string BonusSlotsKey = "bonusSlots";
    private const string BonusFancyBotsKey = "bonusFancyBots";
    private const string AgeKey = "age";
    private const string StartMergeRightKey = "startMergeRight";
    private const string BotsNumberKey = "botsNumber";
    private const string BotTypeKey = "botType";
    private const string BossTypeKey = "bossType";
    private const string OpenTowerSlotsKey = "openTowerSlots";
    private const string CanShowRatingKey = "canShowRating";

    public Languages langCached;
    public int stageIndexCached;
    public int bonusDamageIndexCached;
    public int bonusRateIndexCached;
    public int bonusTowerDiscountIndexCached;
    public int bonusTowerEarningsIndexCached;
    public int bonusFancyBotsIndexCached;
    public int ageCached;
    public bool startMergeRightCached;

    private bool _languagePicked;

    private PlayerData()
    {
        GetLanguage();
        GetStageIndex();
        GetBonusDamageIndex();
        GetBonusFireRateIndex();
        GetBonusTowerDiscountIndex();
        GetBonusTowerEarningsIndex();
        GetBonusFancyBotsIndex();
        GetAge();
        GetGuideStartMergeRight();
    }

    /// <summary>The running game's one, made on first use; its host keeps it for the whole run.</summary>
    public static PlayerData Instance => GameHost.Current.Services.Find<PlayerData>() ?? GameHost.Current.Services.Set(new PlayerData());

    /// <summary>The battle is paused while a boss result or the stage-map move shows; not kept.</summary>
    public bool Pause { get; set; }

    public Languages GetLanguage()
    {
        // A language asked for on the command line holds for this run, until the player picks one.
        if (!_languagePicked && AppPlatform.Shell.LanguageOverride is { } asked) return langCached = FromCode(asked);
        var stored = PlayerPrefs.GetInt(LanguageKey, IntNotSet);
        if (stored != IntNotSet && !Enum.IsDefined((Languages)stored))
        {
            StoredRange.Report(LanguageKey, stored, "the system's language");
            stored = IntNotSet;
        }
        // Until the player picks one, follow the system, without storing the guess.
        langCached = stored == IntNotSet ? FromCode(AppPlatform.Shell.SystemLanguage) : (Languages)stored;
        return langCached;
    }

    private static Languages FromCode(string code) => code.StartsWith("ru", StringComparison.OrdinalIgnoreCase) ? Languages.RU : Languages.EN;

    public void SetLanguage(Languages language)
    {
        _languagePicked = true;
        langCached = language;
        PlayerPrefs.SetInt(LanguageKey, (int)language);
        PlayerPrefs.Save();
    }

    public Languages GetLanguageCached() => langCached;

    public int GetStageIndex() => stageIndexCached = Level(StageIndexKey);

    public void SetStageIndex(int index) => Store(StageIndexKey, ref stageIndexCached, index);

    public int GetStageIndexCached() => stageIndexCached;

    public int GetBonusDamageIndex() => bonusDamageIndexCached = Level(BonusDamageIndexKey);

    public void SetBonusDamageIndex(int index) => Store(BonusDamageIndexKey, ref bonusDamageIndexCached, index);

    public int GetBonusDamageIndexCached() => bonusDamageIndexCached;

    public int GetBonusFireRateIndex() => bonusRateIndexCached = Level(BonusRateIndexKey);

    public void SetBonusFireRateIndex(int index) => Store(BonusRateIndexKey, ref bonusRateIndexCached, index);

    public int GetBonusFireRateIndexCached() => bonusRateIndexCached;

    public int GetBonusTowerDiscountIndex() => bonusTowerDiscountIndexCached = Level(BonusTowerDiscountKey);

    public void SetBonusTowerDiscountIndex(int index) => Store(BonusTowerDiscountKey, ref bonusTowerDiscountIndexCached, index);

    public int GetBonusTowerDiscountIndexCached() => bonusTowerDiscountIndexCached;

    public int GetBonusTowerEarningsIndex() => bonusTowerEarningsIndexCached = Level(BonusTowerEarningsKey);

    public void SetBonusTowerEarningsIndex(int index) => Store(BonusTowerEarningsKey, ref bonusTowerEarningsIndexCached, index);

    public int GetBonusTowerEarningsIndexCached() => bonusTowerEarningsIndexCached;

    public int GetBonusSlotsNumberIndex() => Level(BonusSlotsKey);

    public void SetBonusSlotsNumberIndex(int index) => PlayerPrefs.SetInt(BonusSlotsKey, index);

    public int GetBonusFancyBotsIndex() => bonusFancyBotsIndexCached = Level(BonusFancyBotsKey);

    public void SetBonusFancyBotsIndex(int index) => Store(BonusFancyBotsKey, ref bonusFancyBotsIndexCached, index);

    public int GetBonusFancyBotsIndexCached() => bonusFancyBotsIndexCached;

    public int GetAge() => ageCached = Level(AgeKey);

    public void SetAge(int age)
    {
        Store(AgeKey, ref ageCached, age);
        PlayerPrefs.Save();
    }

    public int GetAgeCached() => ageCached;

    public bool GetGuideStartMergeRight() => startMergeRightCached = PlayerPrefs.GetInt(StartMergeRightKey, 0) == 1;

    public void SetGuideStartMergeRight(bool right)
    {
        startMergeRightCached = right;
        PlayerPrefs.SetInt(StartMergeRightKey, right ? 1 : 0);
    }

    public bool GetGuideStartMergeRightCached() => startMergeRightCached;

    /// <summary>The enemies still to defeat in this stage, never more than a whole quota.</summary>
    public int GetBotsNumber(int defaultValue)
    {
        var stored = PlayerPrefs.GetInt(BotsNumberKey, defaultValue);
        return stored < 0 || stored > defaultValue ? defaultValue : stored;
    }

    public void SetBotsNumber(int number) => PlayerPrefs.SetInt(BotsNumberKey, number);

    public int GetBotType() => Level(BotTypeKey);

    public void SetBotType(int type) => PlayerPrefs.SetInt(BotTypeKey, type);

    public int GetBossType() => Level(BossTypeKey);

    public void SetBossType(int type) => PlayerPrefs.SetInt(BossTypeKey, type);

    /// <summary>One character per shooting slot, '1' where the slot is open.</summary>
    public string GetOpenTowerSlots()
    {
        var start = ParametersController.Instance.GetOpenStartShootSlots();
        var stored = PlayerPrefs.GetString(OpenTowerSlotsKey, start);
        if (stored.Length == start.Length && stored.AsSpan().IndexOfAnyExcept(OneChar, ZeroChar) < 0) return stored;
        StoredRange.Report(OpenTowerSlotsKey, $"\"{stored}\"", $"\"{start}\"");
        return start;
    }

    public void SetOpenTowerSlots(string slots) => SetOpenTowerSlots(slots.AsSpan());

    /// <summary>Stores the slots when they changed; the same slots at every save make no text.</summary>
    public void SetOpenTowerSlots(ReadOnlySpan<char> slots)
    {
        if (slots.Length == 0 || slots.SequenceEqual(PlayerPrefs.GetString(OpenTowerSlotsKey, ""))) return;
        PlayerPrefs.SetString(OpenTowerSlotsKey, slots.ToString());
    }

    public bool GetCanShowRating() => PlayerPrefs.GetInt(CanShowRatingKey, IntNotSet) != 1;

    public void SetCanShowRating(bool canShow)
    {
        PlayerPrefs.SetInt(CanShowRatingKey, canShow ? 0 : 1);
        PlayerPrefs.Save();
    }

    /// <summary>Writes a stored number and keeps it as its cached copy, so the cached getter answers it at once.</summary>
    private static void Store(string key, ref int cached, int value)
    {
        cached = value;
        PlayerPrefs.SetInt(key, value);
    }

    /// <summary>A stored count or index, never below 0.</summary>
    private static int Level(string key) => StoredRange.Check(key, PlayerPrefs.GetInt(key, 0), 0);
}
