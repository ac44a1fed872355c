/*
 * Builds the hidden panel that celebrates a new tower level and returns its MergePlane behaviour.
 * Five pictures share one spot on the panel: a shine, two merging towers, a silhouette and the new
 * tower. The behaviour gets the four tower images and a sprite for each level, while the animator
 * moves, scales and toggles the pictures through Place. The images must exist before the animator,
 * because its states capture them.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The reveal of a new tower level: the two merged towers slide together, a silhouette appears, then the new tower.</summary>
public static class MergeRevealPanel
{
    public const int SortingOrder = 90;
    private const float RevealTime = 1.8f;

    /// <summary>
    /// The sprites cover levels 1 to the given count in order, so index 0 holds level 1 and level n
    /// is at index n - 1.
    /// </summary>
    public static MergePlane Build(Scene scene, int levels)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "MergeReveal", SortingOrder, new Vector2(900, 1000), TextKeys.unlockedNewTower);

        // Created before the towers so that it lies behind them.
        var shine = Ui.Picture(Ui.Element(panel.transform, "Shine", new Vector2(0, -40), new Vector2(640, 640)), BoardArt.Shine());
        var left = Tower(panel, "Left");
        var right = Tower(panel, "Right");
        var hide = Tower(panel, "Silhouette");
        var center = Tower(panel, "New");
        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.gotIt, () => HomeController.Instance?.CloseMergePlane());

        var reveal = root.AddComponent(new MergePlane
        {
            left = left,
            right = right,
            hide = hide,
            center = center,
            showSprites = [.. Enumerable.Range(1, levels).Select(TowerArt.Board)],
        });
        // Runs on unscaled time, so the reveal doesn't depend on the game's time scale.
        reveal.anim = root.AddComponent(new Animator { controller = Motion(left, right, hide, center, shine), unscaledTime = true });
        root.SetActive(false);
        return reveal;
    }

    private static Image Tower(GameObject panel, string name)
    {
        var image = Ui.Picture(Ui.Element(panel.transform, name, new Vector2(0, -40), new Vector2(360, 360)), BoardArt.Shine());
        image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// MergePlane leads to Shown by itself, and the reset trigger leads back to Idle. No transition
    /// here leaves Idle, so the reveal has to be started from outside, by a state name that must
    /// stay as it is.
    /// </summary>
    private static AnimatorController Motion(Image left, Image right, Image hide, Image center, Image shine) => new AnimatorController("Idle")
        .State(new AnimatorState("Idle"))
        .State(new AnimatorState("MergePlane", RevealTime, (_, t) =>
        {
            // Slide together, flash the silhouette, then pop the new tower in.
            var slide = Ease.InOutQuad(Math.Clamp(t / 0.35f, 0, 1));
            // The towers close in from 260 on either side: halfway through the eased slide they
            // are at -130 and 130. At t = 0.35 they meet at 0 and are hidden. The silhouette
            // appears just after 0.3, so the spot isn't empty in between.
            Place(left, new Vector2(-260 * (1 - slide), -40), 0.75f, slide < 1);
            Place(right, new Vector2(260 * (1 - slide), -40), 0.75f, slide < 1);
            var dark = Math.Clamp((t - 0.3f) / 0.25f, 0, 1);
            var pop = Math.Clamp((t - 0.55f) / 0.3f, 0, 1);
            // The silhouette grows from 0.7 to full size by t = 0.55 and stays until the new tower
            // has finished popping in at 0.85. OutBack carries that tower a little past full size
            // before it settles.
            Place(hide, new Vector2(0, -40), 0.7f + 0.3f * dark, dark > 0 && pop < 1);
            Place(center, new Vector2(0, -40), Ease.OutBack(pop), pop > 0);
            shine.gameObject.SetActive(pop > 0);
            shine.transform.localScale = Vector3.One * (0.6f + 0.5f * Ease.OutCubic(pop));
        }, next: "Shown"))
        .State(new AnimatorState("Shown", 4f, (_, t) => shine.transform.localScale = Vector3.One * (1.05f + 0.05f * MathF.Sin(t * MathF.Tau)), loop: true))
        .OnTrigger(null, "reset", "Idle");

    /// <summary>
    /// Sets visibility, position and scale together on each call, so a picture's pose depends on t
    /// alone and not on earlier frames.
    /// </summary>
    private static void Place(Image image, Vector2 position, float scale, bool visible)
    {
        image.gameObject.SetActive(visible);
        image.rectTransform.anchoredPosition = position;
        image.transform.localScale = Vector3.One * scale;
    }
}
