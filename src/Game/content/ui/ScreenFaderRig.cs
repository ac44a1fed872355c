/*
 * Sets up the shade for scene changes: a full-screen image, an animator that raises its alpha, and
 * the ScreenFader that receives both. The image starts transparent and disabled, and the animator
 * writes only its alpha, so it must be enabled before a fade can show.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Services;

namespace Cindral.Game.Content.UI;

/// <summary>The black picture over everything that a scene change fades in, on the topmost canvas.</summary>
public static class ScreenFaderRig
{
    public const int SortingOrder = 1000;

    public static ScreenFader Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "ScreenFader", SortingOrder);
        var image = Ui.Picture(Ui.Fill(root.transform, "Shade"), Art.UiArt.Veil(), new Engine.Graphics.Color(0, 0, 0, 0), catchesPointer: true);
        image.enabled = false;
        var controller = new AnimatorController("Clear")
            .State(new AnimatorState("Clear"))
            .State(new AnimatorState("FadeOut", ScreenFader.FadeTime, (_, t) => image.color = image.color.WithAlpha(t)))
            .OnTrigger("Clear", ScreenFader.FadeOutTrigger, "FadeOut");
        // Unscaled time keeps the fade running when the game's time scale is zero.
        var animator = root.AddComponent(new Animator { controller = controller, unscaledTime = true });
        return root.AddComponent(new ScreenFader { anim = animator, image = image });
    }
}
