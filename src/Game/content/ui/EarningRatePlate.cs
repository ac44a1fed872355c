using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Content.UI;

/// <summary>The coins per second of the towers in action, on a plate at the top edge of the board.</summary>
public static class EarningRatePlate
{
    private const float Middle = 958, Height = 76;

    /// <summary>The plate's top edge on the canvas: the battlefield shows above it.</summary>
    public const float Top = Middle - Height / 2;

    public static Label Build(Transform canvas)
    {
        var plate = Ui.Element(canvas, "EarningRate", Ui.TopLeft, Ui.MiddleLeft, new Vector2(40, Middle), new Vector2(360, Height));
        Ui.Picture(plate, UiArt.Pill());
        Ui.Picture(Ui.Element(plate.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(8, 0), new Vector2(84, 84)), UiArt.Coin());
        return Ui.Text(Ui.Element(plate.transform, "Rate", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(60, -2), new Vector2(290, 64)), "", 44, Palette.Gold, TextAnchor.MiddleLeft);
    }
}
