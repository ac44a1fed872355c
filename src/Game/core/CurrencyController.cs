using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Game.Economy;

namespace Cindral.Game.Core;

/// <summary>
/// The player's coins, speed balance and rubies with the total ever earned in each, kept
/// in the protected store and flushed at every change so no purchase or reward is lost.
/// </summary>
public static class CurrencyController
{
    /// <summary>The currencies' names, which are also their keys in the store.</summary>
    public static readonly string[] CURRENCIES = [.. StoredKeys.Balances.Select(balance => balance.Name)];
    public static readonly float[] DEFAULT_CURRENCIES = [5000f, 0f, 0f];

    /// <summary>Raised after every credit and every debit that went through.</summary>
    public static event Action? onBalanceChanged
    {
        add => SceneEvent<BalanceLabels, Action>.Add(value);
        remove => SceneEvent<BalanceLabels, Action>.Remove(value);
    }

    public static float GetBalance(int index) =>
        AtLeastZero(StoredKeys.Balances[index].Get(DefaultBalance(index)));

    public static void SetBalance(int index, float value)
    {
        StoredKeys.Balances[index].Set(AtLeastZero(value));
        PlayerPrefs.Save();
    }

    public static float GetTotalEarning(int index) => StoredKeys.TotalEarnings[index].Get();

    public static void SetTotalEarning(int index, float value) => StoredKeys.TotalEarnings[index].Set(value);

    public static void CreditBalance(int index, float value)
    {
        SetBalance(index, GetBalance(index) + value);
        SetTotalEarning(index, GetTotalEarning(index) + value);
        RaiseBalanceChanged();
    }

    public static bool DebitBalance(int index, float value) => DebitBalance(index, value, false);

    /// <summary>Refuses a debit the balance cannot cover unless <paramref name="uncheck"/>; then a shortfall leaves 0.</summary>
    public static bool DebitBalance(int index, float value, bool uncheck)
    {
        var balance = GetBalance(index);
        if (balance < value && !uncheck) return false;
        SetBalance(index, balance - value);
        RaiseBalanceChanged();
        return true;
    }

    /// <summary>Lets every balance label redraw, as the main scene does when it starts.</summary>
    public static void RaiseBalanceChanged() => SceneEvent<BalanceLabels, Action>.Handlers?.Invoke();

    /// <summary>A fresh install starts with the tuning record's amounts when its tower parameters are on.</summary>
    private static float DefaultBalance(int index)
    {
        if (Singleton<ParametersController>.Instance is not { } tuning || !tuning.IsTowerParamsOn())
            return DEFAULT_CURRENCIES[index];
        return index switch
        {
            Currency.Rubies => tuning.GetRubyStartValue(),
            Currency.Speed => DEFAULT_CURRENCIES[Currency.Speed],
            Currency.Coins => tuning.GetCoinsStartValue(),
            _ => 0f,
        };
    }

    // Also reads a corrupt NaN as nothing.
    private static float AtLeastZero(float value) => value > 0f ? value : 0f;

    /// <summary>Names the balance event among the scene's events (a static class cannot).</summary>
    private sealed class BalanceLabels;
}
