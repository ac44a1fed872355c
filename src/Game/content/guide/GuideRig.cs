using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Board;
using Cindral.Game.Core;
using Cindral.Game.Guide;

namespace Cindral.Game.Content.Guide;

/// <summary>The tutorial's pointers, a moving finger and its dimming layer, all just in front of the board.</summary>
public static class GuideRig
{
    private const float Depth = BoardLayout.Depth - 0.8f;
    private const int PointerOrder = 40;
    private const float FingerSize = 1.1f;

    public static void Build(Scene scene, Camera camera, GuideManager guide, ParkingManager board)
    {
        Vector3 OnScreen(Vector2 point) => camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, Depth));
        Vector3 Place(int index) => board.places.Count > index ? board.places[index].transform.position : OnScreen(BoardLayout.Centre);
        Vector3 Slot(int index) => TowersShootBase.Instance?.GetSlotPosition(index) ?? Vector3.Zero;

        guide.buyGuide = Pointer(scene, camera, "BuyPointer", () => OnScreen(BoardLayout.BuyAt + new Vector2(150, 30)));
        guide.mergeGuide = Pointer(scene, camera, "MergePointer", () => Place(1), () => Place(0));
        guide.startGuideLeft = Pointer(scene, camera, "StartPointerLeft", () => Place(0), () => Slot(0));
        guide.startGuideRight = Pointer(scene, camera, "StartPointerRight", () => Place(1), () => Slot(0));
        guide.buyGuideMoving = Pointer(scene, camera, "BuyPointerMoving", () => OnScreen(BoardLayout.Centre), () => OnScreen(BoardLayout.BuyAt));

        var moving = new GameObject(scene, "MovingFinger");
        var fingerPicture = new GameObject(scene, "Finger", moving.transform);
        fingerPicture.transform.rotation = camera.transform.rotation;
        Picture(fingerPicture, camera, PointerOrder);
        var overlay = new GameObject(scene, "Overlay", moving.transform);
        overlay.transform.SetPositionAndRotation(camera.ScreenToWorldPoint(new Vector3(540, 960, Depth + 0.3f)), camera.transform.rotation);
        var cover = 1920f / camera.PixelsPerUnitAt(Depth + 0.3f);
        overlay.AddComponent(new SpriteRenderer { sprite = GuideArt.Overlay, size = new Vector2(cover * 9 / 16f, cover), sortingOrder = PointerOrder - 1 });
        overlay.SetActive(false);
        guide.movingFingerGuide = moving.AddComponent(new MovingFingerGuide { finger = fingerPicture, overlay = overlay });
        moving.SetActive(false);
    }

    private static GameObject Pointer(Scene scene, Camera camera, string name, Func<Vector3> from, Func<Vector3>? to = null)
    {
        var pointer = new GameObject(scene, name);
        pointer.transform.rotation = camera.transform.rotation;
        Picture(pointer, camera, PointerOrder);
        pointer.AddComponent(new GuidePointer { from = from, to = to });
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>The hand, shifted so that its fingertip, not its middle, rests on the point.</summary>
    private static void Picture(GameObject holder, Camera camera, int order)
    {
        var hand = new GameObject(holder.scene, "Hand", holder.transform);
        hand.transform.localPosition = new Vector3(-GuideArt.TipOffset.X * FingerSize, -GuideArt.TipOffset.Y * FingerSize, 0);
        hand.AddComponent(new SpriteRenderer { sprite = GuideArt.Finger, size = new Vector2(FingerSize, FingerSize), sortingOrder = order });
    }
}
