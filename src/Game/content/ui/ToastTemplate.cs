/*
 * Builds the toast's canvas, plate and message, with the Animator and Toast on the root and only
 * the plate switched off, so the root stays active while the message is hidden.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Services;

namespace Cindral.Game.Content.UI;

/// <summary>The message plate that rises over the board for a moment.</summary>
public static class ToastTemplate
{
    public const int SortingOrder = 200;

    public static Toast Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "Toast", SortingOrder);
        var plate = Ui.Element(root.transform, "Plate", new Vector2(0, 180), new Vector2(600, 120));
        Ui.Picture(plate, UiArt.ToastPlate());
        var message = Ui.Fill(plate.transform, "Message", 15, 8, 15, 14);
        var label = Ui.Text(message, "", 50, Palette.Text);
        label.shrinkToFit = false;
        var plateRect = plate.GetComponent<RectTransform>()!;
        // Motion.Toast takes the plate's current position as its resting place, so the plate must
        // be placed first. Hidden, it sits 60 lower at 0.6 scale.
        root.AddComponent(new Animator { controller = Motion.Toast(plateRect), unscaledTime = true });
        var toast = root.AddComponent(new Toast { backgroundTransform = plateRect, messageTransform = message.GetComponent<RectTransform>() });
        plate.SetActive(false);
        return toast;
    }
}
