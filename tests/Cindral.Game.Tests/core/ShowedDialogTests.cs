/*
 * Checks that the dialog HomeController names as showing is the one the player sees on top. The
 * test opens the listed panels together, then closes whichever one ShowedDialog names until none
 * is left. DrawingOrder supplies the independent measure, taken from the canvases.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Tests.Economy;

namespace Cindral.Game.Tests.Core;

public sealed class ShowedDialogTests : IDisposable
{
    private readonly EconomyGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The sorting order of the canvas the panel is drawn on: its own, or its nearest parent's.</summary>
    private static int DrawingOrder(GameObject panel)
    {
        // Climbs from the panel itself, so its own canvas wins over a parent's. Running out of
        // parents throws, because a panel without a canvas has no order to compare.
        for (var node = panel.transform; node is not null; node = node.parent)
            if (node.gameObject.GetComponent<Canvas>() is { } canvas) return canvas.sortingOrder;
        throw new InvalidOperationException($"{panel.name} is on no canvas");
    }

    [Fact]
    public void With_every_panel_open_the_dialog_showing_is_always_the_one_drawn_on_top()
    {
        var home = _game.Home;
        List<GameObject> open = [.. new Component?[]
        {
            home.mergePlane, home.shop, home.career, home.exchangeDialog, home.speedX2Dialog, home.levelBonus, home.offEarning,
            home.rubyShop, home.bossDefeatedDialog, home.bossEscapedDialog, home.privacyPolicyDialog, home.ratingDialog,
        }.Select(panel => panel!.gameObject)];
        foreach (var panel in open) panel.SetActive(true);

        while (open.Count > 0)
        {
            var top = home.ShowedDialog()!;
            Assert.Contains(top, open);
            // Equal orders pass, so panels sharing a canvas may be named in either order.
            Assert.All(open, panel => Assert.True(DrawingOrder(top) >= DrawingOrder(panel), $"{top.name} is named before {panel.name}, drawn over it"));
            // Closing the named panel makes the next call choose among the rest, which tests the
            // whole ranking and not just its top.
            top.SetActive(false);
            open.Remove(top);
        }
        Assert.Null(home.ShowedDialog());
    }
}
