/*
 * Holds two fixed sprites, each built once from flat shapes when the class is initialised, and
 * hands out the same instance on every call.
 */
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The pictures of speed x2 and the videos: the bolt and the play mark.</summary>
public static class BoostArt
{
    /// <summary>
    /// The darker, slightly larger bolt goes first, so the gold one laid over it leaves a rim.
    /// </summary>
    private static readonly Sprite BoltPicture = new("bolt", 100, 100,
    [
        new Polygon([new(58, 4), new(18, 58), new(46, 58), new(36, 96), new(82, 38), new(54, 38), new(66, 4)], Palette.Shift(Palette.GoldDeep, -0.3f)),
        new Polygon([new(58, 8), new(24, 54), new(50, 54), new(41, 88), new(76, 42), new(49, 42), new(62, 8)], Palette.Gold),
    ]);

    /// <summary>
    /// The shadow disc lies 4 units below the light one, so only its lower edge shows.
    /// </summary>
    private static readonly Sprite PlayPicture = new("play", 100, 100,
    [
        new Ellipse(50, 52, 46, 46, new Color(0, 0, 0, 0.3f)),
        new Ellipse(50, 48, 46, 46, Palette.Text),
        new Polygon([new(40, 28), new(72, 48), new(40, 68)], Palette.SkyDeep),
    ]);

    public static Sprite Bolt() => BoltPicture;

    public static Sprite Play() => PlayPicture;
}
