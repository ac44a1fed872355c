using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Board;

namespace Cindral.Game.Content.Board;

/// <summary>
/// Keeps the widest row of places inside the board's frame as the board grows: past five columns
/// the board, and the bin a tower is sold in, sit farther from the camera, so every place looks
/// smaller while the frame and the bin keep their size on the screen. Nothing on the board is
/// scaled, so a tower dropped anywhere on a place lands on that place, however many there are.
/// </summary>
public sealed class BoardFit : Behaviour
{
    public Camera? view;
    public ParkingManager? board;
    public SpriteRenderer? backdrop;
    public GameObject? bin;
    public SpriteRenderer? binPicture;

    private int _fitted = -1;
    private Vector2 _backdropSize, _binSize;

    protected override void LateUpdate()
    {
        if (board is null || view is null || board.places.Count == _fitted) return;
        if (_fitted < 0) (_backdropSize, _binSize) = (backdrop?.size ?? default, binPicture?.size ?? default);
        _fitted = board.places.Count;
        var depth = DepthFor(board.places);
        // Drawn size shrinks with distance: growing by the same factor keeps them as they were on the screen.
        var farther = depth / BoardLayout.Depth;
        transform.position = BoardRig.OnScreen(view, BoardLayout.Centre, depth);
        if (backdrop is not null) backdrop.size = _backdropSize * farther;
        if (bin is not null) bin.transform.position = BoardRig.OnScreen(view, BoardLayout.BinAt, depth);
        if (binPicture is not null) binPicture.size = _binSize * farther;
    }

    /// <summary>The distance at which the places' widest row spans no more than five columns do at the board's own depth.</summary>
    private static float DepthFor(IReadOnlyList<ParkingPlace> places)
    {
        var widest = 0f;
        foreach (var place in places) widest = MathF.Max(widest, MathF.Abs(place.transform.localPosition.X));
        return BoardLayout.Depth * MathF.Max(1, (widest + BoardLayout.PlaceSize / 2) / BoardLayout.RowReach);
    }
}
