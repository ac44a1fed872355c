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
    // Far more places than the level-ups ever grant; a larger count would build a board without end.
    private const int MaxPlaces = 100;

    private static ParametersController Tuning => ParametersController.Instance;

    private static ProgressCache Cache => GameHost.Current.Shared.Get<ProgressCache>();

    /// <summary>The highest tower level the player has produced, 1-based.</summary>
    public static int GetUnlockedPlaneLevel() => StoredRange.Check(StoredKeys.UnlockedPlane.Name, StoredKeys.UnlockedPlane.Get(), 1, TowerLevels);

    public static void SetUnlockedPlaneLevel(int level) => StoredKeys.UnlockedPlane.Set(level);

    public static int GetNumOfPlaces() => StoredRange.Check(StoredKeys.NumOfPlaces.Name, StoredKeys.NumOfPlaces.Get(Tuning.GetOpenStartMergeSlots()), 1, MaxPlaces);

    public static void SetNumOfPlaces(int places) => StoredKeys.NumOfPlaces.Set(places);

    public static long GetPrice(int index) => GetPrice(index, true);

    /// <summary>The coin price of the tower of level index + 1, less the bought discount unless asked not to.</summary>
    public static long GetPrice(int index, bool discount)
    {
        var start = Tuning.GetTowerStartBasePrice(index);
        var key = StoredKeys.PlanePrice.Of(index);
        var stored = key.Get(start);
        if (stored < 0)
        {
            StoredRange.Report(key.Name, stored, start);
            stored = start;
        }
        if (!discount) return stored;
        var percent = Tuning.GetBonusTowerDiscountLevelPercent(PlayerData.Instance.GetBonusTowerDiscountIndexCached() - 1, out var bought);
        if (!bought) return stored;
        float price = stored;
        return (long)Math.Max(0f, price + price * percent * -0.01f);
    }

    /// <summary>Stores the price before any discount.</summary>
    public static void SetPrice(int index, long price) => StoredKeys.PlanePrice.Of(index).Set(price);

    /// <summary>Rubies for the tower of level index + 1: one price for the highest unlocked level, another above it.</summary>
    public static int GetPriceRuby(int index) =>
        index == GetUnlockedPlaneLevel() - 1 ? Tuning.GetRubyPrice1() : Tuning.GetRubyPrice2();

    public static int GetCurrentPlaneIndex() => StoredRange.Check(StoredKeys.CurrentPlaneIndex.Name, StoredKeys.CurrentPlaneIndex.Get(), 0, TowerLevels - 1);

    public static void SetCurrentPlaneIndex(int index) => StoredKeys.CurrentPlaneIndex.Set(index);

    public static int GetNumOfSlot() => StoredRange.Check(StoredKeys.NumOfSlot.Name, StoredKeys.NumOfSlot.Get(), 0);

    public static void SetNumOfSlot(int slots) => StoredKeys.NumOfSlot.Set(slots);

    public static int GetPlayerLevel() => StoredRange.Check(StoredKeys.PlayerLevel.Name, StoredKeys.PlayerLevel.Get(), 1);

    public static void SetPlayerLevel(int level) => StoredKeys.PlayerLevel.Set(level);

    public static int GetPassLevelPoint() => StoredRange.Check(StoredKeys.PassLevelPoint.Name, StoredKeys.PassLevelPoint.Get(), 1);

    public static void SetPassLevelPoint(int points) => StoredKeys.PassLevelPoint.Set(points);

    public static int GetXPPoint() => StoredRange.Check(StoredKeys.XpPoint.Name, StoredKeys.XpPoint.Get(), 0);

    public static void SetXPPoint(int points) => StoredKeys.XpPoint.Set(points);

    /// <summary>Towers bought while the first-start guide ran.</summary>
    public static int GetBuyedPlane() => Cache.buyedPlaneCached = StoredRange.Check(StoredKeys.BuyedPlane.Name, StoredKeys.BuyedPlane.Get(), 0);

    public static int GetBuyedPlaneCached() => Cache.buyedPlaneCached;

    public static void SetBuyedPlane(int bought)
    {
        Cache.buyedPlaneCached = bought;
        StoredKeys.BuyedPlane.Set(bought);
    }

    /// <summary>Counts one merge; the count stops at the largest integer instead of wrapping.</summary>
    public static void MergeDone()
    {
        var merges = Merges();
        if (merges != int.MaxValue)
        {
            merges++;
            StoredKeys.MergesNumber.Set(merges);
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

    public static bool GetMergedPlane() => LazyFlag(StoredKeys.MergedPlane, ref Cache.mergedPlaneCached, ref Cache.mergedPlaneCachedDone);

    public static void SetMergedPlane() => RaiseLazyFlag(StoredKeys.MergedPlane, ref Cache.mergedPlaneCached, ref Cache.mergedPlaneCachedDone);

    public static bool GetRunnedPlane() => LazyFlag(StoredKeys.RunnedPlane, ref Cache.runnedPlaneCached, ref Cache.runnedPlaneCachedDone);

    public static void SetRunnedPlane() => RaiseLazyFlag(StoredKeys.RunnedPlane, ref Cache.runnedPlaneCached, ref Cache.runnedPlaneCachedDone);

    public static bool GetStartMergeGuide() => LazyFlag(StoredKeys.StartMergeGuide, ref Cache.startMergeGuideCached, ref Cache.startMergeGuideCachedDone);

    public static void SetStartMergeGuide() => RaiseLazyFlag(StoredKeys.StartMergeGuide, ref Cache.startMergeGuideCached, ref Cache.startMergeGuideCachedDone);

    /// <summary>Reads as true whatever is stored: the return guide is never waited for.</summary>
    public static bool GetReturnedPlane() => Cache.returnedPlaneCached = true;

    public static void SetReturnedPlane()
    {
        Cache.returnedPlaneCached = true;
        StoredKeys.ReturnedPlane.Set(true);
    }

    public static bool GetSpeedX2BuyButtonGuide() => StoredKeys.SpeedX2Buy.Get();

    public static void SetSpeedX2BuyButtonGuide() => StoredKeys.SpeedX2Buy.Set(true);

    public static bool GetSpeedX2BossButtonGuide() => StoredKeys.SpeedX2Boss.Get();

    public static void SetSpeedX2BossButtonGuide() => StoredKeys.SpeedX2Boss.Set(true);

    /// <summary>Whether the speed-x2 pointer really showed for the boss occasion (or else the refused purchase).</summary>
    public static bool IsSpeedX2GuideSeen(bool boss) => (boss ? StoredKeys.SpeedX2BossSeen : StoredKeys.SpeedX2BuySeen).Get();

    public static void SetSpeedX2GuideSeen(bool boss) => (boss ? StoredKeys.SpeedX2BossSeen : StoredKeys.SpeedX2BuySeen).Set(true);

    public static bool GetBuyShopButtonGuide() => Cache.buyShopButtonCached = StoredKeys.BuyShopButton.Get();

    public static bool GetBuyShopButtonGuideCached() => Cache.buyShopButtonCached;

    public static void SetBuyShopButtonGuide()
    {
        Cache.buyShopButtonCached = true;
        StoredKeys.BuyShopButton.Set(true);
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

    public static bool IsSpeedX2() => CUtils.GetCurrentTime() < CUtils.GetActionTime(StoredKeys.SpeedX2Action);

    private static int Merges() => StoredRange.Check(StoredKeys.MergesNumber.Name, StoredKeys.MergesNumber.Get(), 0);

    /// <summary>The number of tower levels there are; at least one, whatever the tuning says.</summary>
    private static int TowerLevels => Math.Max(1, Tuning.parameters.towerParams.Length);

    private static bool LazyFlag(StoredKey<bool> key, ref bool cached, ref bool loaded)
    {
        if (!loaded)
        {
            cached = key.Get();
            loaded = true;
        }
        return cached;
    }

    private static void RaiseLazyFlag(StoredKey<bool> key, ref bool cached, ref bool loaded)
    {
        cached = true;
        loaded = true;
        key.Set(true);
    }
}
