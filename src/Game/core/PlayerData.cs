using Cindral.Engine.Hosting;
using Cindral.Engine.Store;
using Cindral.Game.Economy;
using Cindral.Game.Platform;

namespace Cindral.Game.Core;

/// <summary>
/// The player's progress kept in the plain store: language, stage, bought bonus levels,
/// age, and the battle state saved with the board. Made as the game starts; its cached
/// fields are read once then and kept in step by its setters.
/// </summary>
public sealed class PlayerData
{
    public const char OneChar = '1';
    public const char ZeroChar = '0';
    public const int IntNotSet = -1;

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

    /// <summary>Read from the store as the game starts, before anything changes it; its host keeps it for the whole run.</summary>
    internal PlayerData()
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

    /// <summary>The running game's one, registered on its host as the game starts.</summary>
    public static PlayerData Instance => GameHost.Current.Services.Require<PlayerData>();

    /// <summary>The battle is paused while a boss result or the stage-map move shows; not kept.</summary>
    public bool Pause { get; set; }

    public Languages GetLanguage()
    {
        // A language asked for on the command line holds for this run, until the player picks one.
        if (!_languagePicked && AppPlatform.Shell.LanguageOverride is { } asked) return langCached = FromCode(asked);
        var stored = StoredKeys.Language.Get();
        if (stored != IntNotSet && !Enum.IsDefined((Languages)stored))
        {
            StoredRange.Report(StoredKeys.Language.Name, stored, "the system's language");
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
        StoredKeys.Language.Set((int)language);
        PlayerPrefs.Save();
    }

    public Languages GetLanguageCached() => langCached;

    public int GetStageIndex() => stageIndexCached = Level(StoredKeys.StageIndex);

    public void SetStageIndex(int index) => Store(StoredKeys.StageIndex, ref stageIndexCached, index);

    public int GetStageIndexCached() => stageIndexCached;

    public int GetBonusDamageIndex() => bonusDamageIndexCached = Level(StoredKeys.BonusDamageIndex);

    public void SetBonusDamageIndex(int index) => Store(StoredKeys.BonusDamageIndex, ref bonusDamageIndexCached, index);

    public int GetBonusDamageIndexCached() => bonusDamageIndexCached;

    public int GetBonusFireRateIndex() => bonusRateIndexCached = Level(StoredKeys.BonusRateIndex);

    public void SetBonusFireRateIndex(int index) => Store(StoredKeys.BonusRateIndex, ref bonusRateIndexCached, index);

    public int GetBonusFireRateIndexCached() => bonusRateIndexCached;

    public int GetBonusTowerDiscountIndex() => bonusTowerDiscountIndexCached = Level(StoredKeys.BonusTowerDiscount);

    public void SetBonusTowerDiscountIndex(int index) => Store(StoredKeys.BonusTowerDiscount, ref bonusTowerDiscountIndexCached, index);

    public int GetBonusTowerDiscountIndexCached() => bonusTowerDiscountIndexCached;

    public int GetBonusTowerEarningsIndex() => bonusTowerEarningsIndexCached = Level(StoredKeys.BonusTowerEarnings);

    public void SetBonusTowerEarningsIndex(int index) => Store(StoredKeys.BonusTowerEarnings, ref bonusTowerEarningsIndexCached, index);

    public int GetBonusTowerEarningsIndexCached() => bonusTowerEarningsIndexCached;

    public int GetBonusSlotsNumberIndex() => Level(StoredKeys.BonusSlots);

    public void SetBonusSlotsNumberIndex(int index) => StoredKeys.BonusSlots.Set(index);

    public int GetBonusFancyBotsIndex() => bonusFancyBotsIndexCached = Level(StoredKeys.BonusFancyBots);

    public void SetBonusFancyBotsIndex(int index) => Store(StoredKeys.BonusFancyBots, ref bonusFancyBotsIndexCached, index);

    public int GetBonusFancyBotsIndexCached() => bonusFancyBotsIndexCached;

    public int GetAge() => ageCached = Level(StoredKeys.Age);

    public void SetAge(int age)
    {
        Store(StoredKeys.Age, ref ageCached, age);
        PlayerPrefs.Save();
    }

    public int GetAgeCached() => ageCached;

    public bool GetGuideStartMergeRight() => startMergeRightCached = StoredKeys.StartMergeRight.Get() == 1;

    public void SetGuideStartMergeRight(bool right)
    {
        startMergeRightCached = right;
        StoredKeys.StartMergeRight.Set(right ? 1 : 0);
    }

    public bool GetGuideStartMergeRightCached() => startMergeRightCached;

    /// <summary>The enemies still to defeat in this stage, never more than a whole quota.</summary>
    public int GetBotsNumber(int defaultValue)
    {
        var stored = StoredKeys.BotsNumber.Get(defaultValue);
        return stored < 0 || stored > defaultValue ? defaultValue : stored;
    }

    public void SetBotsNumber(int number) => StoredKeys.BotsNumber.Set(number);

    public int GetBotType() => Level(StoredKeys.BotType);

    public void SetBotType(int type) => StoredKeys.BotType.Set(type);

    public int GetBossType() => Level(StoredKeys.BossType);

    public void SetBossType(int type) => StoredKeys.BossType.Set(type);

    /// <summary>One character per shooting slot, '1' where the slot is open.</summary>
    public string GetOpenTowerSlots()
    {
        var start = ParametersController.Instance.GetOpenStartShootSlots();
        var stored = StoredKeys.OpenTowerSlots.Get(start);
        if (stored.Length == start.Length && stored.AsSpan().IndexOfAnyExcept(OneChar, ZeroChar) < 0) return stored;
        StoredRange.Report(StoredKeys.OpenTowerSlots.Name, $"\"{stored}\"", $"\"{start}\"");
        return start;
    }

    public void SetOpenTowerSlots(string slots) => SetOpenTowerSlots(slots.AsSpan());

    /// <summary>Stores the slots when they changed; the same slots at every save make no text.</summary>
    public void SetOpenTowerSlots(ReadOnlySpan<char> slots)
    {
        if (slots.Length == 0 || slots.SequenceEqual(StoredKeys.OpenTowerSlots.Get())) return;
        StoredKeys.OpenTowerSlots.Set(slots.ToString());
    }

    public bool GetCanShowRating() => StoredKeys.CanShowRating.Get() != 1;

    public void SetCanShowRating(bool canShow)
    {
        StoredKeys.CanShowRating.Set(canShow ? 0 : 1);
        PlayerPrefs.Save();
    }

    /// <summary>Writes a stored number and keeps it as its cached copy, so the cached getter answers it at once.</summary>
    private static void Store(StoredKey<int> key, ref int cached, int value)
    {
        cached = value;
        key.Set(value);
    }

    /// <summary>A stored count or index, never below 0.</summary>
    private static int Level(StoredKey<int> key) => StoredRange.Check(key.Name, key.Get(), 0);
}
