/*
 * Builds the main buy button with a level 1 tower, a coin and an empty price, and hands back the
 * parts that change so that the caller can update them.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Board;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.UI;

/// <summary>The big buy button under the board: the tower it sells and its price in coins.</summary>
public static class BuyButtonPanel
{
    public static (Button button, Label price, Image tower) Build(Transform canvas)
    {
        var button = Ui.Button(canvas, "BuyButton", Vector2.Zero, new Vector2(380, 210), BoardArt.BuyButton(), "", shortcut: Key.B);
        Ui.Pin(button, Ui.TopLeft, Ui.Center, BoardLayout.BuyAt);
        // The controller is looked up at each press, not while building, so the button may be
        // built before it exists; a press without one does nothing.
        button.onClick.AddListener(() => HomeController.Instance?.OnBuyClick());
        button.gameObject.AddComponent(new ExtraTooltip { text = () => ExtraTexts.BuyTower });

        var tower = Ui.Picture(Ui.Element(button.transform, "Tower", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(28, -8), new Vector2(150, 150)), TowerArt.Board(1));
        tower.preserveAspect = true;
        Ui.Picture(Ui.Element(button.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(214, -8), new Vector2(58, 58)), UiArt.Coin());
        // The box ends at 246 + 120 = 366 of the button's 380, so a longer price has little room.
        var price = Ui.Text(Ui.Element(button.transform, "Price", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(246, -10), new Vector2(120, 80)), "", 54, Palette.Text, TextAnchor.MiddleLeft);
        return (button, price, tower);
    }
}
