using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Board;

namespace Cindral.Game.Content.UI;

/// <summary>The coins a sale paid, over the bin: a coin and "+N".</summary>
public static class SaleNoticePlate
{
    /// <summary>Over the board and its towers, under the tower card and every panel.</summary>
    public const int SortingOrder = TowerInfoCard.SortingOrder - 10;

    public static SaleNotice Build(Scene scene, GameObject bin)
    {
        var root = Ui.Canvas(scene, "SaleNotice", SortingOrder);
        // The coin first, then the amount growing to the right: the bin sits near the screen's left edge.
        var plate = Ui.Element(root.transform, "Plate", Ui.TopLeft, Ui.MiddleLeft, BoardLayout.BinAt - new Vector2(95, 100), new Vector2(420, 100));
        var coin = Ui.Picture(Ui.Element(plate.transform, "Coin", Ui.MiddleLeft, Ui.MiddleLeft, Vector2.Zero, new Vector2(76, 76)), UiArt.Coin());
        var amount = Ui.Text(Ui.Element(plate.transform, "Amount", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(88, -4), new Vector2(330, 100)), "", 72, Palette.Gold, TextAnchor.MiddleLeft);
        var notice = bin.AddComponent(new SaleNotice { plate = plate.GetComponent<RectTransform>(), amount = amount, coin = coin });
        plate.SetActive(false);
        return notice;
    }
}
