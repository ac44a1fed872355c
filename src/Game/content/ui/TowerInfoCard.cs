/*
 * Prepares one reusable card with empty title and details, and passes them to TowerHoverInfo. That
 * component sits on the canvas root, so hiding the card does not deactivate the component's own
 * object.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Content.UI;

/// <summary>The small card that describes the tower under the pointer.</summary>
public static class TowerInfoCard
{
    /// <summary>
    /// Above this canvas come toasts at 200 and the screen fader at 1000.
    /// </summary>
    public const int SortingOrder = 60;

    public static void Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "TowerInfo", SortingOrder);
        // With anchor and pivot both top left, the card's anchored position is simply its top left
        // corner on the canvas.
        var card = Ui.Element(root.transform, "Card", Ui.TopLeft, Ui.TopLeft, Vector2.Zero, new Vector2(420, 230));
        Ui.Picture(card, UiArt.Panel(Palette.Ink, 24));
        var title = Ui.Text(Ui.Element(card.transform, "Title", Ui.TopLeft, Ui.TopLeft, new Vector2(26, 16), new Vector2(370, 56)), "", 44, Palette.Gold, TextAnchor.MiddleLeft);
        var details = Ui.Text(Ui.Element(card.transform, "Details", Ui.TopLeft, Ui.TopLeft, new Vector2(26, 76), new Vector2(370, 136)), "", 34, Palette.Text, TextAnchor.UpperLeft, bold: false);
        root.AddComponent(new TowerHoverInfo { card = card.GetComponent<RectTransform>(), title = title, details = details });
        card.SetActive(false);
    }
}
