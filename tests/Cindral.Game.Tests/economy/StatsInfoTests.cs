/*
 * Builds a stats panel from three bare labels beside a small board and checks the text it writes.
 * The constructor sets the income after the board exists, and each test then drives the panel
 * through UpdateInfo or by playing time. Stage, coins and the speed bonus come from shared player
 * state, not from the panel.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Tests.Board;
using Quorvel;

namespace Cindral.Game.Tests.Economy;

public class StatsInfoTests
{
    private readonly GameFixture _game = new(TuningSamples.Small());
    private readonly BoardScene _board;
    private readonly StatsInfo _stats;

    public StatsInfoTests()
    {
        _board = new BoardScene(_game, 4);
        var panel = new GameObject(_game.Host.Scene, "Stats");
        _stats = panel.AddComponent(new StatsInfo
        {
            levelTxt = new GameObject(_game.Host.Scene, "Level", panel.transform).AddComponent<Label>(),
            earningPerSecondTxt = new GameObject(_game.Host.Scene, "Rate", panel.transform).AddComponent<Label>(),
            totalEarningTxt = new GameObject(_game.Host.Scene, "Total", panel.transform).AddComponent<Label>(),
        });
        _board.Home.slotManager!.earningPerSec = 1500;
    }

    [Fact]
    public void The_panel_shows_the_stage_the_income_and_all_coins_ever_earned()
    {
        PlayerData.Instance.SetStageIndex(1);
        PlayerData.Instance.GetStageIndex();
        CurrencyController.CreditBalance(Currency.Coins, 12345);

        _stats.UpdateInfo();

        Assert.Equal("Level 2", _stats.levelTxt!.text);
        // The constructor's 1500 reads 1.5K in the other test, where no stage is set, so the rate
        // shown depends on the stage too.
        Assert.Equal("1.7K", _stats.earningPerSecondTxt!.text);
        Assert.Equal("12.3K", _stats.totalEarningTxt!.text);
    }

    [Fact]
    public void Speed_x2_starting_doubles_the_income_within_a_second_but_other_changes_wait()
    {
        _stats.UpdateInfo();
        _board.Home.slotManager!.earningPerSec = 3000;
        // Over a second passes, yet the new 3000 must stay unseen.
        _game.Play(1.1f);
        Assert.Equal("1.5K", _stats.earningPerSecondTxt!.text);

        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 60);
        _game.Play(1.1f);

        // The refresh picks up both changes: 3000 times 2.
        Assert.Equal("6.0K", _stats.earningPerSecondTxt.text);
        Assert.True(Utils.IsSpeedX2());
    }
}
