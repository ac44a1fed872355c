/*
 * Puts a label and its frame counter on one node below the top bar, and returns the counter so
 * that the caller can control it.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.UI;

/// <summary>The frames-per-second figure in the top left corner, hidden until F3.</summary>
public static class FrameRateLabel
{
    public static FpsCounter Build(Transform canvas)
    {
        var node = Ui.Element(canvas, "FrameRate", Ui.TopLeft, Ui.TopLeft, new Vector2(24, 200), new Vector2(160, 56));
        var label = Ui.Text(node, "", 40, Palette.Text, TextAnchor.MiddleLeft);
        label.shadow = true;
        // With countOnStart false, the counter is not asked to count from the start.
        return node.AddComponent(new FpsCounter { countOnStart = false });
    }
}
