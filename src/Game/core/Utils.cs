using Cindral.Engine.Hosting;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Quorvel;

/// <summary>
/// The player's progress kept in the protected store: unlocked level, board size, prices,
/// player level, merges and the one-way tutorial flags.
/// </summary>
public static class Utils
{
    private const string UnlockedPlaneKey = "unlocked_plane";
    private const string NumOfPlacesKey = "num_of_places";
    private const string PlanePricePrefix = "plane_price_";
    private static string?[] PriceKeys = [];
    private const string CurrentPlaneIndexKey = "curr_plane_index";
    private const string NumOfSlotKey = "num_of_slot";
    private const string PlayerLevelKey = "player_level";
    private const string PassLevelPointKey = "pass_level_point";
    private const string XpPointKey = "e_point";
    private const string BuyedPlaneKey = "buyed_plane";
    private const string MergesNumberKey = "mergesNumber";
    private const string MergedPlaneKey = "merged_plane";
    private const string RunnedPlaneKey = "runned_plane";
    private const string ReturnedPlaneKey = "returned_plane";
    private const string SpeedX2BuyKey = "speedX2Buy";
    private const string SpeedX2BossKey = "speedX2Boss";
    private const string SpeedX2BuySeenKey = "speedX2BuySeen";
    private const string SpeedX2BossSeenKey = "speedX2BossSeen";
    private const string BuyShopButtonKey = "buyShopButton";
    private const string StartMergeGuideKey = "startMergeGuide";
    public const string SpeedX2Action = "speed_x2";
    // Far more places than the level-ups ever grant; a larger count would build a board without end.
    private const int MaxPlaces = 100;

    private static ParametersController Tuning => ParametersController.Instance;

    private static ProgressCache Cache => GameHost.Current.Services.Get<ProgressCache>();

    /// <summary>The highest tower level the player has produced, 1-based.</summary>
    public static int GetUnlockedPlaneLevel() => StoredRange.Check(UnlockedPlaneKey, CPlayerPrefs.GetInt(UnlockedPlaneKey, 1), 1, TowerLevels);

    public static void SetUnlockedPlaneLevel(int level) => CPlayerPrefs.SetInt(UnlockedPlaneKey, level);

    public static int GetNumOfPlaces() => StoredRange.Check(NumOfPlacesKey, CPlayerPrefs.GetInt(NumOfPlacesKey, Tuning.GetOpenStartMergeSlots()), 1, MaxPlaces);

    public static void SetNumOfPlaces(int places) => CPlayerPrefs.SetInt(NumOfPlacesKey, places);

    public static long GetPrice(int index) => GetPrice(index, true);

    /// <summary>The coin price of the tower of level index + 1, less the bought discount unless asked not to.</summary>
    public static long GetPrice(int index, bool discount)
    {
        var start = Tuning.GetTowerStartBasePrice(index);
        var key = PriceKey(index);
        var stored = CPlayerPrefs.GetLong(key, start);
        if (stored < 0)
        {
            StoredRange.Report(key, stored, start);
            stored = start;
        }
        if (!discount) return stored;
        var percent = Tuning.GetBonusTowerDiscountLevelPercent(PlayerData.Instance.GetBonusTowerDiscountIndexCached() - 1, out var bought);
        if (!bought) return stored;
        float price = stored;
        return (long)Math.Max(0f, price + price * percent * -0.01f);
    }

    /// <summary>Stores the price before any discount.</summary>
    public static void SetPrice(int index, long price) => CPlayerPrefs.SetLong(PriceKey(index), price);

    /// <summary>The key of a tower level's price, each made once: the next tower's price is read every frame.</summary>
    private static string PriceKey(int index)
    {
        if (index < 0) return PlanePricePrefix + index;
        // Games on other threads (tests) may grow the keys too: this one keeps to the array it read or made.
        var keys = PriceKeys;
        if (index >= keys.Length)
        {
            Array.Resize(ref keys, index + 1);
            PriceKeys = keys;
        }
        return keys[index] ??= PlanePricePrefix + index;
    }

    /// <summary>Rubies for the tower of level index + 1: one price for the highest unlocked level, another above it.</summary>
    public static int GetPriceRuby(int index) =>
        index == GetUnlockedPlaneLevel() - 1 ? Tuning.GetRubyPrice1() : Tuning.GetRubyPrice2();

    public static int GetCurrentPlaneIndex() => StoredRange.Check(CurrentPlaneIndexKey, CPlayerPrefs.GetInt(CurrentPlaneIndexKey, 0), 0, TowerLevels - 1);

    public static void SetCurrentPlaneIndex(int index) => CPlayerPrefs.SetInt(CurrentPlaneIndexKey, index);

    public static int GetNumOfSlot() => StoredRange.Check(NumOfSlotKey, CPlayerPrefs.GetInt(NumOfSlotKey, 2), 0);

    public static void SetNumOfSlot(int slots) => CPlayerPrefs.SetInt(NumOfSlotKey, slots);

    public static int GetPlayerLevel() => StoredRange.Check(PlayerLevelKey, CPlayerPrefs.GetInt(PlayerLevelKey, 1), 1);

    public static void SetPlayerLevel(int level) => CPlayerPrefs.SetInt(PlayerLevelKey, level);

    public static int GetPassLevelPoint() => StoredRange.Check(PassLevelPointKey, CPlayerPrefs.GetInt(PassLevelPointKey, 10), 1);

    public static void SetPassLevelPoint(int points) => CPlayerPrefs.SetInt(PassLevelPointKey, points);

    public static int GetXPPoint() => StoredRange.Check(XpPointKey, CPlayerPrefs.GetInt(XpPointKey, 0), 0);

    public static void SetXPPoint(int points) => CPlayerPrefs.SetInt(XpPointKey, points);

    /// <summary>Towers bought while the first-start guide ran.</summary>
    public static int GetBuyedPlane() => Cache.buyedPlaneCached = StoredRange.Check(BuyedPlaneKey, CPlayerPrefs.GetInt(BuyedPlaneKey, 0), 0);

    public static int GetBuyedPlaneCached() => Cache.buyedPlaneCached;

    public static void SetBuyedPlane(int bought)
    {
        Cache.buyedPlaneCached = bought;
        CPlayerPrefs.SetInt(BuyedPlaneKey, bought);
    }

    /// <summary>Counts one merge; the count stops at the largest integer instead of wrapping.</summary>
    public static void MergeDone()
    {
        var merges = Merges();
        if (merges != int.MaxValue)
        {
            merges++;
            CPlayerPrefs.SetInt(MergesNumberKey, merges);
        }
        Cache.mergesNumberCached = merges;
        Cache.mergesNumberCachedDone = true;
    }

    public static int GetMergesNumber()
    {
        if (!Cache.mergesNumberCachedDone)
        {
            Cache.mergesNumberCached = Merges();
            Cache.mergesNumberCachedDone = true;
        }
        return Cache.mergesNumberCached;
    }

    public static bool GetMergedPlane() => LazyFlag(MergedPlaneKey, ref Cache.mergedPlaneCached, ref Cache.mergedPlaneCachedDone);

    public static void SetMergedPlane() => RaiseLazyFlag(MergedPlaneKey, ref Cache.mergedPlaneCached, ref Cache.mergedPlaneCachedDone);

    public static bool GetRunnedPlane() => LazyFlag(RunnedPlaneKey, ref Cache.runnedPlaneCached, ref Cache.runnedPlaneCachedDone);

    public static void SetRunnedPlane() => RaiseLazyFlag(RunnedPlaneKey, ref Cache.runnedPlaneCached, ref Cache.runnedPlaneCachedDone);

    public static bool GetStartMergeGuide() => LazyFlag(StartMergeGuideKey, ref Cache.startMergeGuideCached, ref Cache.startMergeGuideCachedDone);

    public static void SetStartMergeGuide() => RaiseLazyFlag(StartMergeGuideKey, ref Cache.startMergeGuideCached, ref Cache.startMergeGuideCachedDone);

    /// <summary>Reads as true whatever is stored: the return guide is never waited for.</summary>
    public static bool GetReturnedPlane() => Cache.returnedPlaneCached = true;

    public static void SetReturnedPlane()
    {
        Cache.returnedPlaneCached = true;
        CPlayerPrefs.SetBool(ReturnedPlaneKey, true);
    }

    public static bool GetSpeedX2BuyButtonGuide() => CPlayerPrefs.GetBool(SpeedX2BuyKey, false);

    public static void SetSpeedX2BuyButtonGuide() => CPlayerPrefs.SetBool(SpeedX2BuyKey, true);

    public static bool GetSpeedX2BossButtonGuide() => CPlayerPrefs.GetBool(SpeedX2BossKey, false);

    public static void SetSpeedX2BossButtonGuide() => CPlayerPrefs.SetBool(SpeedX2BossKey, true);

    /// <summary>Whether the speed-x2 pointer really showed for the boss occasion (or else the refused purchase).</summary>
    public static bool IsSpeedX2GuideSeen(bool boss) => CPlayerPrefs.GetBool(boss ? SpeedX2BossSeenKey : SpeedX2BuySeenKey, false);

    public static void SetSpeedX2GuideSeen(bool boss) => CPlayerPrefs.SetBool(boss ? SpeedX2BossSeenKey : SpeedX2BuySeenKey, true);

    public static bool GetBuyShopButtonGuide() => Cache.buyShopButtonCached = CPlayerPrefs.GetBool(BuyShopButtonKey, false);

    public static bool GetBuyShopButtonGuideCached() => Cache.buyShopButtonCached;

    public static void SetBuyShopButtonGuide()
    {
        Cache.buyShopButtonCached = true;
        CPlayerPrefs.SetBool(BuyShopButtonKey, true);
    }

    /// <summary>The first-start guide is over once the player merged, sent a tower to fight and bought more than three towers.</summary>
    public static bool IsGuideDone()
    {
        if (!GetMergedPlane() || !GetRunnedPlane()) return false;
        if (!Cache.guideDoneCacheDone)
        {
            Cache.guideDoneCacheDone = true;
            return GetBuyedPlane() > 3;
        }
        return GetBuyedPlaneCached() > 3;
    }

    public static bool IsSpeedX2() => CUtils.GetCurrentTime() < CUtils.GetActionTime(SpeedX2Action);

    private static int Merges() => StoredRange.Check(MergesNumberKey, CPlayerPrefs.GetInt(MergesNumberKey, 0), 0);

    /// <summary>The number of tower levels there are; at least one, whatever the tuning says.</summary>
    private static int TowerLevels => Math.Max(1, Tuning.parameters.towerParams.Length);

    private static bool LazyFlag(string key, ref bool cached, ref bool loaded)
    {
        if (!loaded)
        {
            cached = CPlayerPrefs.GetBool(key, false);
            loaded = true;
        }
        return cached;
    }

    private static void RaiseLazyFlag(string key, ref bool cached, ref bool loaded)
    {
        cached = true;
        loaded = true;
        CPlayerPrefs.SetBool(key, true);
    }
}
