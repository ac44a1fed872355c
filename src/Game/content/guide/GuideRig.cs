using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Board;
using Cindral.Game.Content.Shop;
using Cindral.Game.Content.UI;
using Cindral.Game.Guide;

namespace Cindral.Game.Content.Guide;

/// <summary>
/// The tutorial's pointers and moving finger. They move in the world, over the places and
/// slots they point at; their hands are drawn on a canvas above the main screen and the shop,
/// so a pointer at a button or in the shop is never hidden, and under every dialog that opens
/// over them, so no pointer plays on while the player reads the settings or a reward.
/// </summary>
public static class GuideRig
{
    public const int SortingOrder = ShopPanel.SortingOrder + 1;
    private const float HandSize = 150;

    public static void Build(Scene scene, Camera camera, GuideManager guide, ParkingManager board)
    {
        var canvas = Ui.Canvas(scene, "Guide", SortingOrder);
        Vector3 OnScreen(Vector2 point) => camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, GuideManager.PointerDepth));
        // Every point is asked for as the pointer moves, and has none while it is covered or
        // while the move it shows is not one the rules allow, so the pointer never rests on nothing.
        Vector3? At(ParkingPlace? place) => place is null ? null : guide.InSight(place.transform.position);
        Vector3? MergeFrom() => At(board.FirstMergeMove()?.from);
        Vector3? MergeTo() => At(board.FirstMergeMove()?.to);
        Vector3? ShootFrom() => At(board.StrongestWaiting());
        Vector3? ShootTo() => board.StrongestWaiting()?.GetPlane() is { } tower && board.SlotFor(tower) is { } slot ? guide.InSight(slot) : null;

        GameObject Pointer(string name, Func<Vector3?> from, Func<Vector3?>? to = null)
        {
            var pointer = new GameObject(scene, name);
            var tip = new GameObject(scene, "Tip", pointer.transform);
            pointer.AddComponent(new GuidePointer { from = from, to = to, tip = tip });
            Hand(canvas.transform, tip);
            pointer.SetActive(false);
            return pointer;
        }

        guide.buyGuide = Pointer("BuyPointer", () => guide.OnButton(guide.buyButton, new Vector2(90, 20)));
        guide.mergeGuide = Pointer("MergePointer", MergeFrom, MergeTo);
        // The merged tower goes out from wherever the merge left it, on the left or the right.
        guide.startGuideLeft = Pointer("StartPointerLeft", ShootFrom, ShootTo);
        guide.startGuideRight = Pointer("StartPointerRight", ShootFrom, ShootTo);
        guide.buyGuideMoving = Pointer("BuyPointerMoving", () => guide.InSight(OnScreen(BoardLayout.Centre)), () => guide.OnButton(guide.buyButton));
        guide.buyShopButtonGuide = Pointer("ShopPointer", () => guide.OnButton(guide.openShopButton, new Vector2(10, 20)));
        guide.speedX2Guide = Pointer("SpeedX2Pointer", () => guide.OnButton(guide.speedX2Button, new Vector2(40, 20)));

        var moving = new GameObject(scene, "MovingFinger");
        var finger = new GameObject(scene, "Finger", moving.transform);
        Hand(canvas.transform, finger);
        // The dimming stays put over the whole screen while the finger moves: it is not the finger's child.
        var overlay = new GameObject(scene, "Overlay");
        var shade = Ui.Element(canvas.transform, "Shade", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        shade.transform.SetAsFirstSibling();
        shade.AddComponent(new WorldAnchor { target = overlay });
        Ui.Picture(Ui.Fill(shade.transform, "Dim"), GuideArt.Overlay);
        overlay.transform.position = OnScreen(new Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2));
        overlay.SetActive(false);
        guide.movingFingerGuide = moving.AddComponent(new MovingFingerGuide { finger = finger, overlay = overlay });
        moving.SetActive(false);
    }

    /// <summary>A hand on the guide canvas that keeps its fingertip on the world object it follows.</summary>
    private static void Hand(Transform canvas, GameObject follows)
    {
        var holder = Ui.Element(canvas, follows.name + " hand", Vector2.Zero, new Vector2(1, 1));
        holder.AddComponent(new WorldAnchor { target = follows });
        var offset = -GuideArt.TipOffset * HandSize;
        var hand = Ui.Picture(Ui.Element(holder.transform, "Hand", new Vector2(offset.X, -offset.Y), new Vector2(HandSize, HandSize)), GuideArt.Finger);
        holder.AddComponent(new GuideHand { hand = hand, fromLeft = GuideArt.Finger, fromRight = GuideArt.FingerFromRight, reach = offset.X + HandSize / 2 });
    }
}
