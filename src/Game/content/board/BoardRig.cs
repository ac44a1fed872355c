/*
 * Puts the merge board into the scene as world-space sprites laid out from screen positions. Build
 * makes a root object turned like the camera, hangs the backdrop and the board's components on it,
 * and sets the shelf and the bin beside it as objects of their own. OnScreen turns a screen point
 * and a depth into a world point, and Place makes the template that ParkingManager gets for its
 * places. Pixel sizes become world sizes through the camera's scale at a depth, so the camera has
 * to be set up before Build runs.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Content.Board;

/// <summary>The merge board in front of the camera: its backdrop, the places and the delete bin.</summary>
public static class BoardRig
{
    /// <summary>
    /// Sorting runs from back to front: shelf 0, backdrop 1, places and bin 3, a place's glow 4.
    /// </summary>
    public const int BackdropOrder = 1;
    public const int PlaceOrder = 3;

    public static (ParkingManager board, GameObject bin) Build(Scene scene, Camera camera)
    {
        var root = new GameObject(scene, "Board");
        root.transform.SetPositionAndRotation(OnScreen(camera, BoardLayout.Centre), camera.transform.rotation);
        // BoardLayout sizes are in pixels; at 100 pixels to the unit, a backdrop 500 pixels wide
        // becomes 5 units wide.
        var unitsPerPixel = 1f / camera.PixelsPerUnitAt(BoardLayout.Depth);

        // The lower part of the screen belongs to the board: a shelf under it hides the battlefield there.
        var shelf = new GameObject(scene, "Shelf");
        // The shelf lies 0.6 further from the camera than the board. Things look smaller there, so
        // it needs its own scale on the next line to cover the same pixels.
        shelf.transform.SetPositionAndRotation(camera.ScreenToWorldPoint(new Vector3(BoardLayout.ShelfCentre.X, BoardLayout.ShelfCentre.Y, BoardLayout.Depth + 0.6f)), camera.transform.rotation);
        var shelfUnits = 1f / camera.PixelsPerUnitAt(BoardLayout.Depth + 0.6f);
        shelf.AddComponent(new SpriteRenderer { sprite = UiArt.Panel(Palette.Slate, 56), size = BoardLayout.Shelf * shelfUnits, sortingOrder = 0 });

        var backdrop = new GameObject(scene, "Backdrop", root.transform);
        backdrop.transform.localPosition = new Vector3(0, 0, 0.3f);
        var slab = backdrop.AddComponent(new SpriteRenderer { sprite = BoardArt.Board(5, 3), size = BoardLayout.Backdrop * unitsPerPixel, sortingOrder = BackdropOrder });

        var board = root.AddComponent(new ParkingManager
        {
            placesDY = 0,
            placesSpaceXScale = BoardLayout.PlaceSpacing,
            placesSpaceYScale = BoardLayout.PlaceSpacing,
            placePrefab = Place(scene),
        });
        root.AddComponent<MergeHighlighter>();

        var bin = new GameObject(scene, "DeleteBin");
        bin.transform.SetPositionAndRotation(OnScreen(camera, BoardLayout.BinAt), camera.transform.rotation);
        // The lid starts closed, and the same renderer goes to DeleteBinLid with both pictures and
        // to BoardFit, so it has to exist before either.
        var lid = bin.AddComponent(new SpriteRenderer { sprite = BoardArt.Bin(false), size = new Vector2(1.05f, 1.05f), sortingOrder = PlaceOrder });
        bin.AddComponent(new DeleteBinLid { picture = lid, closed = BoardArt.Bin(false), open = BoardArt.Bin(true) });
        // The bin moves back with the board, so a held tower, which keeps to the board's face, still reaches it.
        root.AddComponent(new BoardFit { view = camera, board = board, backdrop = slab, bin = bin, binPicture = lid });
        return (board, bin);
    }

    public static Vector3 OnScreen(Camera camera, Vector2 point, float depth = BoardLayout.Depth) => camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, depth));

    private static Template Place(Scene scene) => new(scene, "Place", s =>
    {
        var place = new GameObject(s, "Place");
        place.AddComponent<ParkingPlace>();
        place.AddComponent(new SpriteRenderer { sprite = BoardArt.Place(), size = new Vector2(BoardLayout.PlaceSize, BoardLayout.PlaceSize), sortingOrder = PlaceOrder });
        // The glow takes its name from MergeHighlighter's constant, so keep using that constant
        // here. It sorts one above the place and starts switched off.
        var glow = new GameObject(s, MergeHighlighter.GlowName, place.transform);
        glow.AddComponent(new SpriteRenderer { sprite = BoardArt.PlaceHighlight(), size = new Vector2(1.05f, 1.05f), sortingOrder = PlaceOrder + 1 });
        glow.SetActive(false);
        return place;
    });
}
