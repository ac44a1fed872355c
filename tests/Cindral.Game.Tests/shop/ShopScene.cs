/*
 * Lays the shop panel over a board scene, both in the same game, for the shop tests. A test sets
 * levels, prices and balances first and then calls Open or OpenBonuses, which step one frame so
 * that the rows can be read at once.
 */
using Cindral.Game.Content.Shop;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Shop;
using Cindral.Game.Tests.Board;

namespace Cindral.Game.Tests.Shop;

/// <summary>The board with the game's own shop panel over it, opened from the shop button.</summary>
public sealed class ShopScene
{
    public ShopScene(Parameters tuning, BoardScene? board = null)
    {
        // A board passed in brings its own game, and the tuning then only gives the number of
        // tower rows.
        Game = board?.Game ?? new GameFixture(tuning);
        Board = board ?? new BoardScene(Game);
        var scene = Game.Host.Scene;
        Shop = scene.Construct(() => ShopPanel.Build(scene, tuning.towerParams.Length));
        Game.Host.Step(0.02f);
    }

    public GameFixture Game { get; }

    public BoardScene Board { get; }

    public ShopDialog Shop { get; }

    public HomeController Home => Board.Home;

    public void Open() => Step(() => ShopEntries.ShowShopDialog(Home, Shop));

    public void OpenBonuses() => Step(() => ShopEntries.ShowBonusesDialog(Home, Shop));

    public AirlineItem Row(ShopBonusItemType type) => Shop.GetBonusItem(type)!;

    private void Step(Action open)
    {
        open();
        Game.Host.Step(0.02f);
    }
}
