using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The tutorial's pictures: a pointing hand and the dimming layer behind some hints.</summary>
public static class GuideArt
{
    private static readonly Color Skin = Palette.Hex("#FFE0BD");
    private static readonly Color SkinShade = Palette.Hex("#E8B98C");
    private static readonly Color Outline = Palette.Hex("#3A2A20");

    private static readonly Shape[] HandShapes =
    [
        new Ellipse(14, 12, 14, 14, new Color(1, 1, 1, 0.35f)),
        new Polygon([new(10, 6), new(24, 6), new(40, 52), new(26, 58)], Outline),
        new Polygon([new(13, 9), new(22, 9), new(37, 51), new(28, 55)], Skin),
        new RoundedBox(30, 44, 52, 46, 18, Outline),
        new RoundedBox(33, 47, 46, 40, 15, Skin, SkinShade),
        new Ellipse(44, 50, 7, 9, SkinShade),
        new Ellipse(57, 50, 7, 9, SkinShade),
        new Ellipse(70, 54, 7, 9, SkinShade),
        new RoundedBox(58, 80, 34, 18, 6, Palette.Ember, Palette.EmberDeep, Outline, 2),
    ];

    /// <summary>A hand pointing up-left with its fingertip at the top left of the picture, where it touches.</summary>
    public static readonly Sprite Finger = new("finger", 100, 100, HandShapes);

    /// <summary>The same hand pointing up-right, for what lies so near the right edge that the other would leave the screen.</summary>
    public static readonly Sprite FingerFromRight = new("finger from right", 100, 100, [.. HandShapes.Select(Mirrored)]);

    /// <summary>A soft dark layer that dims the screen around a hint.</summary>
    public static readonly Sprite Overlay = new("overlay", [new RoundedBox(0, 0, 100, 100, 0, new Color(0, 0, 0, 0.35f))]);

    /// <summary>Where the fingertip is in the picture, from its centre, as a share of its size.</summary>
    public static readonly Vector2 TipOffset = new(-0.36f, 0.38f);

    /// <summary>Mirrored left to right; outlines keep their winding.</summary>
    private static Shape Mirrored(Shape shape) => shape switch
    {
        Ellipse e => e with { cx = 100 - e.cx },
        RoundedBox b => b with { x = 100 - b.x - b.width },
        Polygon p => p with { points = [.. p.points.Reverse().Select(v => v with { X = 100 - v.X })] },
        _ => shape,
    };
}
