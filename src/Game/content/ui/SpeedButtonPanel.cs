/*
 * Builds the boost button and gives its two alternative contents, the "x2" icon and the time
 * label, to the SpeedButton component that it returns. A click asks the current HomeController for
 * the speed dialog, and does nothing when there is none.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.UI;

/// <summary>The speed-x2 button beside the earning rate: a bolt and "x2", or the time left while the boost runs.</summary>
public static class SpeedButtonPanel
{
    /// <summary>
    /// The button's centre on the canvas: 250 wide, it spans 435 to 685, between the earning plate
    /// ending at 400 and the bonus button starting at 811.
    /// </summary>
    public static readonly Vector2 At = new(560, 958);

    public static SpeedButton Build(Transform canvas)
    {
        var button = Ui.Button(canvas, "SpeedButton", Vector2.Zero, new Vector2(250, 80), UiArt.Pill(), "", shortcut: Key.X);
        Ui.Pin(button, Ui.TopLeft, Ui.Center, At);
        Ui.Picture(Ui.Element(button.transform, "Bolt", Ui.MiddleLeft, Ui.Center, new Vector2(34, 0), new Vector2(86, 86)), BoostArt.Bolt());
        var icon = Ui.Element(button.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(80, -2), new Vector2(160, 70));
        Ui.Text(icon, "x2", 52, Palette.Gold);
        // The time covers nearly the same area as the icon, so showing both at once would overlap
        // them.
        var time = Ui.Text(Ui.Element(button.transform, "Time", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(74, -2), new Vector2(170, 70)), "", 46, Palette.Text);
        button.gameObject.AddComponent(new LocalisedTooltip { key = TextKeys.speedX2 });
        button.onClick.AddListener(() => HomeController.Instance?.ShowSpeedX2Dialog());
        return button.gameObject.AddComponent(new SpeedButton { speedIcon = icon, speedTimeTxt = time });
    }
}
