using System.Numerics;

namespace Cindral.Game.Content.Board;

/// <summary>Where the merge board sits on the screen (canvas units) and in front of the camera.</summary>
public static class BoardLayout
{
    /// <summary>How far in front of the camera a board of up to five columns lies; a wider one lies farther back, and a dragged tower follows the finger at the board's depth.</summary>
    public const float Depth = 10f;

    public static readonly Vector2 Centre = new(540, 1290);
    public static readonly Vector2 Backdrop = new(1060, 700);
    public static readonly Vector2 ShelfCentre = new(540, 1480);
    public static readonly Vector2 Shelf = new(1120, 960);
    public static readonly Vector2 BinAt = new(150, 1790);
    public static readonly Vector2 BuyAt = new(540, 1780);

    /// <summary>Distance between neighbouring places, so five columns fit the portrait screen.</summary>
    public const float PlaceSpacing = 0.95f;

    public const float PlaceSize = 0.9f;

    /// <summary>How far from the board's middle the places of its widest row may reach: the outer edge of five columns.</summary>
    public const float RowReach = 2 * PlaceSpacing + PlaceSize / 2;
}
