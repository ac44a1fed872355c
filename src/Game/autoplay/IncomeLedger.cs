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
    private readonly SortedDictionary<int, Totals> _stages = [];
    private HomeController? _home;
    // The stage of the last frame and its totals, so a frame on the same stage looks nothing up.
    private int _lastStage;
    private Totals? _last;

    /// <summary>After each frame of <paramref name="seconds"/>; a scene started anew (back from the title) is listened to anew.</summary>
    public void Observe(double seconds)
    {
        if (HomeController.Instance is not { slotManager: { } rate } home) return;
        if (home != _home)
        {
            _home = home;
            Plane.onKillPaid += Paid;
        }
        var totals = Of(Stage());
        totals.Seconds += seconds;
        totals.Shown += rate.EarningPerSecWithEncrease * seconds;
    }

    /// <summary>Each stage played, by its number, with its two rates.</summary>
    public SortedDictionary<int, StageIncome> ByStage()
    {
        var result = new SortedDictionary<int, StageIncome>();
        foreach (var (stage, totals) in _stages)
            if (totals.Seconds > 0) result[stage] = new StageIncome(Math.Round(totals.Shown / totals.Seconds, 1), Math.Round(totals.Paid / totals.Seconds, 1));
        return result;
    }

    private void Paid(int coins) => Of(Stage()).Paid += coins;

    private Totals Of(int stage)
    {
        if (_last is not null && stage == _lastStage) return _last;
        if (!_stages.TryGetValue(stage, out var totals)) _stages[stage] = totals = new Totals();
        (_lastStage, _last) = (stage, totals);
        return totals;
    }

    private static int Stage() => PlayerData.Instance.GetStageIndexCached() + 1;

    /// <summary>One stage's game seconds played, and the coins shown and paid over them.</summary>
    private sealed class Totals
    {
        public double Seconds;
        public double Shown;
        public double Paid;
    }
}
