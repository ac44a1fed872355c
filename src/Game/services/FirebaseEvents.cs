using System.Globalization;
using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;
using Cindral.Game.Platform;
using Cindral.Game.Shop;

namespace Cindral.Game.Services;

/// <summary>
/// Reports the game's moments to the analytics service and counts the merges of this run.
/// Reporting never changes the game: a service that fails is noted in the log and play goes on.
/// </summary>
public sealed class FirebaseEvents
{
    public int mergesNumber;

    /// <summary>The running game's one, registered on its host as the game starts; it counts the merges of that run.</summary>
    public static FirebaseEvents Instance => GameHost.Current.Services.Require<FirebaseEvents>();

    public void MergeCounting() => mergesNumber++;

    public int GetMergeNumber() => mergesNumber;

    public void MergesPerSessionEvent() => Report("merges", "merges_number", mergesNumber);

    public void BossDefeatedEvent() => Report("boss_defeated");

    public void BossEscapedEvent() => Report("boss_escaped");

    /// <summary>The reveal of a new tower level; <paramref name="fromIndex"/> is the merged towers' level index, so the new level is two more.</summary>
    public void TowerUnlockEvent(int fromIndex) => Report("tower_unlock", Decimal(fromIndex + 2), fromIndex + 2);

    public void TowerBuyInShopEvent(int towerNumber) => Report("tower_buy_in_shop", Decimal(towerNumber), towerNumber);

    public void TowerBuyUpgradeEvent(ShopBonusItemType bonusType, int buttonNumber) => Report("upgrade_buy", bonusType.ToString(), buttonNumber);

    /// <summary>The summon, with the seconds the button waited, to the nearest whole second (a half to the even one).</summary>
    public void SummonBossEvent(float buttonSeconds) =>
        Report("summon_boss", "pressed_after", (int)MathF.Round(buttonSeconds, MidpointRounding.ToEven));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Report(string name) => Guarded(name, service => service.LogEvent(name));

    private static void Report(string name, string parameter, int value) => Guarded(name, service => service.LogEvent(name, parameter, value));

    private static void Guarded(string name, Action<IAnalyticsService> log)
    {
        try
        {
            log(AppPlatform.Analytics);
        }
        catch (Exception e)
        {
            Log.Warning($"the analytics event {name} was not recorded: {e.GetType().Name}: {e.Message}");
        }
    }
}
