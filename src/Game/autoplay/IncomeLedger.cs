using Cindral.Game.Board;
using Cindral.Game.Core;

namespace Cindral.Game.Autoplay;

/// <summary>
/// Watches, stage by stage, the income the label promises against the coins the kills really
/// pay, as a player watching the balance would; the boss's prize, level-up coins and sales are
/// not the towers' income and are left out.
/// </summary>
public sealed class IncomeLedger
{
    private readonly SortedDictionary<int, (double seconds, double shown, double paid)> _stages = [];
    private HomeController? _home;

    /// <summary>After each frame of <paramref name="seconds"/>; a scene started anew (back from the title) is listened to anew.</summary>
    public void Observe(double seconds)
    {
        if (HomeController.Instance is not { slotManager: { } rate } home) return;
        if (home != _home)
        {
            _home = home;
            Plane.onKillPaid += Paid;
        }
        var stage = Stage();
        var (played, shown, paid) = _stages.GetValueOrDefault(stage);
        _stages[stage] = (played + seconds, shown + rate.EarningPerSecWithEncrease * seconds, paid);
    }

    /// <summary>Each stage played, by its number, with its two rates.</summary>
    public SortedDictionary<int, StageIncome> ByStage()
    {
        var result = new SortedDictionary<int, StageIncome>();
        foreach (var (stage, (seconds, shown, paid)) in _stages)
            if (seconds > 0) result[stage] = new StageIncome(Math.Round(shown / seconds, 1), Math.Round(paid / seconds, 1));
        return result;
    }

    private void Paid(int coins)
    {
        var stage = Stage();
        var (played, shown, paid) = _stages.GetValueOrDefault(stage);
        _stages[stage] = (played, shown, paid + coins);
    }

    private static int Stage() => PlayerData.Instance.GetStageIndexCached() + 1;
}
