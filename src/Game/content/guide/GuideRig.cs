using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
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
        Vector3 Place(int index) => board.places.Count > index ? board.places[index].transform.position : OnScreen(BoardLayout.Centre);
        Vector3 Slot(int index) => TowersShootBase.Instance?.GetSlotPosition(index) ?? Vector3.Zero;

        GameObject Pointer(string name, Func<Vector3> from, Func<Vector3>? to = null)
        {
            var pointer = new GameObject(scene, name);
            pointer.AddComponent(new GuidePointer { from = from, to = to });
            Hand(canvas.transform, pointer);
            pointer.SetActive(false);
            return pointer;
        }

        guide.buyGuide = Pointer("BuyPointer", () => OnScreen(BoardLayout.BuyAt + new Vector2(90, 20)));
        guide.mergeGuide = Pointer("MergePointer", () => Place(1), () => Place(0));
        guide.startGuideLeft = Pointer("StartPointerLeft", () => Place(0), () => Slot(0));
        guide.startGuideRight = Pointer("StartPointerRight", () => Place(1), () => Slot(0));
        guide.buyGuideMoving = Pointer("BuyPointerMoving", () => OnScreen(BoardLayout.Centre), () => OnScreen(BoardLayout.BuyAt));
        guide.buyShopButtonGuide = Pointer("ShopPointer", () => OnScreen(MainButtons.ShopAt + new Vector2(10, 20)));
        guide.speedX2Guide = Pointer("SpeedX2Pointer", () => OnScreen(SpeedButtonPanel.At + new Vector2(40, 20)));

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
