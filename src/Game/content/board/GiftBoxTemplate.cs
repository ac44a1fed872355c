/*
 * Builds the gift box as a root with the tag, touch volume, GiftBox and Animator, and two child
 * sprites for the box and its burst. The animation scales the children, which leaves the root and
 * its volume at a constant size. It starts in the looping Closed state, and the "open" trigger
 * moves it to Open. The state callbacks capture both sprites and the gift, so these are created
 * before the Animator.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;

using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Content.Board;

/// <summary>The gift box: it bobs gently until touched, then its lid pops off in a burst of light.</summary>
public static class GiftBoxTemplate
{
    private const float OpenTime = 0.5f;
    private const float BobTime = 1.6f;
    /// <summary>
    /// A planeIndex of 4 or more gets the other opened picture. The index is read while the box
    /// opens, so it may be set after the box is built.
    /// </summary>
    private const int GrandFromIndex = 4;

    public static Template Build(Scene scene) => new(scene, "Gift box", s =>
    {
        var root = new GameObject(s, "Gift box") { tag = ParkingPlace.BoxTag };
        var picture = new GameObject(s, "Box", root.transform);
        // Gets no sprite here; GiftBox receives this renderer together with its two closed
        // pictures.
        var box = picture.AddComponent(new SpriteRenderer { size = new Vector2(0.95f, 0.95f), sortingOrder = Plane.NormalOrder });
        var burst = new GameObject(s, "Burst", root.transform)
            .AddComponent(new SpriteRenderer { sprite = GiftBoxArt.Burst(), size = new Vector2(1.6f, 1.6f), sortingOrder = Plane.NormalOrder - 1, enabled = false });
        root.AddComponent(new BoxVolume { size = new Vector3(0.95f, 0.95f, 0.3f) });
        var gift = root.AddComponent(new GiftBox { spriteRenderer = box, box1 = GiftBoxArt.Box1(), box2 = GiftBoxArt.Box2() });
        // The bob runs a whole sine wave per loop, from 1 to 1.04, down to 0.96 and back to 1, so
        // the loop joins without a jump. Open names no following state.
        root.AddComponent(new Animator
        {
            controller = new AnimatorController("Closed")
                .State(new AnimatorState("Closed", BobTime, (_, t) => picture.transform.localScale = Vector3.One * (1 + 0.04f * MathF.Sin(t * MathF.Tau)), loop: true))
                .State(new AnimatorState("Open", OpenTime, (_, t) =>
                {
                    // The opened box takes the closed one's place, swells, and fades into the burst.
                    box.sprite = GiftBoxArt.LidOpen(gift.planeIndex >= GrandFromIndex);
                    // Fades slowly at first: halfway through, the alpha is still 0.75, and it
                    // reaches 0 at the end.
                    box.color = box.color.WithAlpha(1 - Ease.InQuad(t));
                    picture.transform.localScale = Vector3.One * (1 + 0.25f * Ease.OutCubic(t));
                    burst.enabled = true;
                    burst.transform.localScale = Vector3.One * (0.5f + 1.2f * Ease.OutCubic(t));
                    burst.color = burst.color.WithAlpha(1 - t * t);
                }))
                .OnTrigger("Closed", "open", "Open"),
        });
        return root;
    });
}
