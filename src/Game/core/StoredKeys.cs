using Cindral.Engine.Store;
using Cindral.Game.Board;
using Cindral.Game.Economy;
using Cindral.Game.Effects;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Core;

/// <summary>
/// Every key the game keeps in its store: its name, layer, kind of value, what it reads as when
/// absent, and the type that owns it. The names are what players' saved progress is filed
/// under: a name changed here loses what was saved under the old one. Every key is a public
/// field here (a family by its pattern); docs/persistence.md lists the same, and a test holds
/// the two together.
/// </summary>
public static class StoredKeys
{
    public const string SpeedX2Action = "speed_x2";
    public const string OfflineEarningAction = "offline_earning";
    public const string ShowAdsAction = "show_ads";

    public static readonly StoredKey<string> StoreKeyCheck = Plain(StoreKey.CheckKey, "", typeof(StoreKey));

    // By currency index; a balance never stored reads as the tuning's start amount.
    public static readonly StoredKey<float>[] Balances =
    [
        Protected("coin", 0f, typeof(CurrencyController)),
        Protected("speed", 0f, typeof(CurrencyController)),
        Protected("ruby", 0f, typeof(CurrencyController)),
    ];

    public static readonly StoredKey<float>[] TotalEarnings = [.. Balances.Select(balance => Protected("total_" + balance.Name, 0f, typeof(CurrencyController)))];

    public static readonly StoredKey<int> UnlockedPlane = Protected("unlocked_plane", 1, typeof(Utils));
    // These two read as the tuning's start values when absent.
    public static readonly StoredKey<int> NumOfPlaces = Protected("num_of_places", 0, typeof(Utils));
    public static readonly StoredKeyFamily<long> PlanePrice = new("plane_price_", "N", "", StoreLayer.Protected, 0L, typeof(Utils));
    public static readonly StoredKey<int> CurrentPlaneIndex = Protected("curr_plane_index", 0, typeof(Utils));
    public static readonly StoredKey<int> NumOfSlot = Protected("num_of_slot", 2, typeof(Utils));
    public static readonly StoredKey<int> PlayerLevel = Protected("player_level", 1, typeof(Utils));
    public static readonly StoredKey<int> PassLevelPoint = Protected("pass_level_point", 10, typeof(Utils));
    public static readonly StoredKey<int> XpPoint = Protected("e_point", 0, typeof(Utils));
    public static readonly StoredKey<int> BuyedPlane = Protected("buyed_plane", 0, typeof(Utils));
    public static readonly StoredKey<int> MergesNumber = Protected("mergesNumber", 0, typeof(Utils));
    public static readonly StoredKey<bool> MergedPlane = Protected("merged_plane", false, typeof(Utils));
    public static readonly StoredKey<bool> RunnedPlane = Protected("runned_plane", false, typeof(Utils));
    public static readonly StoredKey<bool> ReturnedPlane = Protected("returned_plane", false, typeof(Utils));
    public static readonly StoredKey<bool> StartMergeGuide = Protected("startMergeGuide", false, typeof(Utils));
    public static readonly StoredKey<bool> BuyShopButton = Protected("buyShopButton", false, typeof(Utils));
    public static readonly StoredKey<bool> SpeedX2Buy = Protected("speedX2Buy", false, typeof(Utils));
    public static readonly StoredKey<bool> SpeedX2Boss = Protected("speedX2Boss", false, typeof(Utils));
    public static readonly StoredKey<bool> SpeedX2BuySeen = Protected("speedX2BuySeen", false, typeof(Utils));
    public static readonly StoredKey<bool> SpeedX2BossSeen = Protected("speedX2BossSeen", false, typeof(Utils));

    // Any action may be stamped; the game's own are named here, each with its owner.
    private static readonly StoredKeyFamily<double> ActionTimes = new("", "ACTION", "_time", StoreLayer.Protected, 0.0, typeof(CUtils));
    public static readonly StoredKey<double> OfflineEarningTime = ActionTimes.Member(OfflineEarningAction, typeof(OfflineStamp));
    public static readonly StoredKey<double> SpeedX2Time = ActionTimes.Member(SpeedX2Action, typeof(SpeedX2Time));
    public static readonly StoredKey<double> ShowAdsTime = ActionTimes.Member(ShowAdsAction, typeof(CUtils));
    public static readonly StoredKey<double> CoinsPerKill = Protected("coins_per_kill", 0.0, typeof(RunSlotManager));
    public static readonly StoredKey<long> OfflineEarningOffer = Protected("offline_earning_offer", 0L, typeof(OfflineEarning));
    public static readonly StoredKeyFamily<int> EnterScene = new("numof_enter_scene_", "NAME", "", StoreLayer.Protected, 0, typeof(CUtils));
    public static readonly StoredKey<bool> RateGame = Protected("rate_game", false, typeof(CUtils));

    public static readonly StoredKey<string> SavedBoard = Protected("saved_list_planes", Board.SavedBoard.Empty, typeof(SavedBoard));
    public static readonly StoredKey<string> SavedBoardUnreadable = Protected("saved_list_planes_unreadable", "", typeof(SavedBoard));

    public static readonly StoredKey<string> ProgressHistory = Protected("progress_history", "", typeof(ProgressHistory));
    public static readonly StoredKey<string> ProgressHistoryUnreadable = Protected("progress_history_unreadable", "", typeof(ProgressHistory));

    public static readonly StoredKey<bool> BloomEnabled = Protected("bloom_enabled", true, typeof(Mbloom));
    public static readonly StoredKey<bool> SoundEnabled = Protected("sound_enabled", true, typeof(Sound));
    public static readonly StoredKey<bool> MusicEnabled = Protected("music_enabled", true, typeof(Music));
    public static readonly StoredKey<bool> ReminderEnabled = Protected("reminder_enabled", true, typeof(NotificationController));
    // Whole per cents, from 0 to 100.
    public static readonly StoredKey<int> SoundVolume = Protected("sound_volume", VolumeSetting.Full, typeof(Sound));
    public static readonly StoredKey<int> MusicVolume = Protected("music_volume", VolumeSetting.Full, typeof(Music));

    public static readonly StoredKey<int> Language = Plain("language", PlayerData.IntNotSet, typeof(PlayerData));
    public static readonly StoredKey<int> StageIndex = Plain("stageIndex", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusDamageIndex = Plain("bonusDamageIndex", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusRateIndex = Plain("bonusRateIndex", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusTowerDiscount = Plain("bonusTowerDiscount", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusTowerEarnings = Plain("bonusTowerEarnings", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusSlots = Plain("bonusSlots", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BonusFancyBots = Plain("bonusFancyBots", 0, typeof(PlayerData));
    public static readonly StoredKey<int> Age = Plain("age", 0, typeof(PlayerData));
    public static readonly StoredKey<int> StartMergeRight = Plain("startMergeRight", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BotType = Plain("botType", 0, typeof(PlayerData));
    public static readonly StoredKey<int> BossType = Plain("bossType", 0, typeof(PlayerData));
    // The quota left reads as a whole quota when absent, the open slots as the tuning's.
    public static readonly StoredKey<int> BotsNumber = Plain("botsNumber", 0, typeof(PlayerData));
    public static readonly StoredKey<string> OpenTowerSlots = Plain("openTowerSlots", "", typeof(PlayerData));
    public static readonly StoredKey<int> CanShowRating = Plain("canShowRating", PlayerData.IntNotSet, typeof(PlayerData));

    /// <summary>The stamp of a timed action, kept under the action's name followed by "_time".</summary>
    public static StoredKey<double> ActionTime(string action) => ActionTimes.Of(action);

    private static StoredKey<T> Protected<T>(string name, T absent, Type owner) => new(name, StoreLayer.Protected, absent, owner);

    private static StoredKey<T> Plain<T>(string name, T absent, Type owner) => new(name, StoreLayer.Plain, absent, owner);
}
