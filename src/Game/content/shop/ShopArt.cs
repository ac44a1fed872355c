/*
 * Draws the shop's pictures as vector sprites: each method returns a new Sprite made of a name, a
 * canvas size and a list of shapes. Shapes are listed from back to front, so shadows and dark
 * edges come before the faces that cover them. The row builders use the cards, bars, badge and
 * icons, and ScrollList uses the track and handle. Icon is the one entry to the private upgrade
 * drawings and picks among them by bonus type.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Shop;

/// <summary>The shop's own pictures: row cards, strength bars, badges and the upgrade icons.</summary>
public static class ShopArt
{
    /// <summary>A row card; a locked row sits darker, sunk into the list.</summary>
    public static Sprite Card(bool open) => new(open ? "shop-card" : "shop-card-locked", 400, 100,
    [
        new RoundedBox(0, 4, 400, 96, 18, new Color(0, 0, 0, 0.35f)),
        new RoundedBox(0, 0, 400, 96, 18,
            open ? Palette.Shift(Palette.SlateLight, 0.1f) : Palette.Shift(Palette.Slate, -0.25f),
            open ? Palette.Slate : Palette.Shift(Palette.Ink, 0.05f),
            open ? Palette.SlateEdge : Palette.Shift(Palette.Slate, -0.1f), 2),
    ]);

    /// <summary>
    /// The rounding of 15 is half the height, which makes the ends full half circles. BarFill uses
    /// the same 300 by 30 canvas so that it lies exactly over this track.
    /// </summary>
    public static Sprite BarTrack() => new("bar-track", 300, 30,
    [
        new RoundedBox(0, 0, 300, 30, 15, Palette.Ink, null, Palette.Shift(Palette.SlateEdge, -0.2f), 2),
    ]);

    /// <summary>
    /// Inset by 3 on each side, so the track's rim stays visible around it; its rounding of 12 is
    /// the track's 15 less that inset. The pale strip near the top is the gloss.
    /// </summary>
    public static Sprite BarFill(Color color) => new("bar-fill", 300, 30,
    [
        new RoundedBox(3, 3, 294, 24, 12, Palette.Shift(color, 0.2f), Palette.Shift(color, -0.2f)),
        new RoundedBox(10, 6, 280, 7, 4, new Color(1, 1, 1, 0.3f)),
    ]);

    public static Sprite ScrollTrack() => new("scroll-track", 30, 600,
    [
        new RoundedBox(0, 0, 30, 600, 15, Palette.Ink, null, Palette.Shift(Palette.SlateEdge, -0.2f), 2),
    ]);

    /// <summary>
    /// As wide as the track's canvas and inset by 3, so the rim shows on both sides when the two
    /// are drawn at equal width.
    /// </summary>
    public static Sprite ScrollHandle() => new("scroll-handle", 30, 300,
    [
        new RoundedBox(3, 3, 24, 294, 12, Palette.Shift(Palette.Ember, 0.2f), Palette.EmberDeep),
    ]);

    /// <summary>A burst-edged sale sticker.</summary>
    public static Sprite DiscountBadge()
    {
        // Twenty-four points alternate between two radii, giving twelve tips. The count must stay
        // even, or two outer points would meet where the outline closes.
        var points = new Vector2[24];
        for (var i = 0; i < points.Length; i++)
        {
            // Steps of 15 degrees around (50, 50). Point 0 is a tip at (100, 50); point 1 is a
            // notch at radius 42, near (90.6, 60.9).
            var angle = i * MathF.Tau / points.Length;
            var radius = i % 2 == 0 ? 50f : 42f;
            points[i] = new Vector2(50 + radius * MathF.Cos(angle), 50 + radius * MathF.Sin(angle));
        }
        // The same outline goes in twice, first 3 lower in a darker red, so the sticker appears to
        // have thickness.
        return new Sprite("discount", 100, 100,
        [
            new Polygon([.. points.Select(p => p + new Vector2(0, 3))], Palette.RubyDeep),
            new Polygon(points, Palette.Ruby),
            new Ellipse(50, 50, 36, 36, Palette.Shift(Palette.Ruby, 0.08f), Palette.Shift(Palette.Ruby, 0.4f), 2),
        ]);
    }

    public static Sprite Question() => new("question", 100, 100,
    [
        new Ellipse(50, 52, 34, 34, new Color(1, 1, 1, 0.08f), Palette.Shift(Palette.SlateEdge, 0.1f), 3),
        new Caption("?", 50, 52, 60, Palette.TextDim),
    ]);

    /// <summary>
    /// Two strokes crossing at the canvas centre (50, 50). The colour is the caller's choice; the
    /// shop's close button passes the text colour.
    /// </summary>
    public static Sprite Cross(Color color) => new("cross", 100, 100,
    [
        new Line(new(28, 28), new(72, 72), 14, color),
        new Line(new(72, 28), new(28, 72), 14, color),
    ]);

    /// <summary>The well an upgrade's icon sits in.</summary>
    public static Sprite IconWell() => new("icon-well", 100, 100,
    [
        new Ellipse(50, 50, 48, 48, Palette.Ink, Palette.SlateEdge, 3),
    ]);

    /// <summary>
    /// Uses the same pairs as BonusRow.TitleKey, so both items of a line get one picture. Keep the
    /// two switches in step, since a type with no arm here silently gets the FancyBots face.
    /// </summary>
    public static Sprite Icon(ShopBonusItemType type) => type switch
    {
        ShopBonusItemType.FireDamageItem1 or ShopBonusItemType.FireDamageItem2 => Blast(),
        ShopBonusItemType.FireRateItem1 or ShopBonusItemType.FireRateItem2 => Bolt(),
        ShopBonusItemType.TowerDiscountItem1 or ShopBonusItemType.TowerDiscountItem2 => PriceTag(),
        ShopBonusItemType.TowerEarningsItem1 or ShopBonusItemType.TowerEarningsItem2 => CoinStack(),
        ShopBonusItemType.ShootingSlotNumber => SlotPad(),
        _ => FancyFace(),
    };

    private static Sprite Blast()
    {
        // Sixteen points alternate between radius 40 and 20, giving eight spikes around (50, 52).
        var points = new Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            // Subtracting a quarter turn makes the first spike point straight up: point 0 lands at
            // (50, 12).
            var angle = i * MathF.Tau / points.Length - MathF.PI / 2;
            var radius = i % 2 == 0 ? 40f : 20f;
            points[i] = new Vector2(50 + radius * MathF.Cos(angle), 52 + radius * MathF.Sin(angle));
        }
        // The gold burst is the same outline shrunk to 0.62 about its centre, not about the canvas
        // corner, so it stays concentric. Its top spike moves from y 12 to 27.2.
        return new Sprite("icon-damage", 100, 100,
        [
            new Polygon(points, Palette.EmberDeep),
            new Polygon([.. points.Select(p => new Vector2(50, 52) + (p - new Vector2(50, 52)) * 0.62f)], Palette.Gold),
            new Ellipse(50, 52, 8, 8, Palette.Text),
        ]);
    }

    /// <summary>
    /// The smaller gold bolt lies over the darker one, whose uncovered margin serves as an outline.
    /// Moving a corner of one means moving its partner too.
    /// </summary>
    private static Sprite Bolt() => new("icon-rate", 100, 100,
    [
        new Polygon([new(58, 10), new(24, 56), new(46, 56), new(38, 90), new(76, 42), new(54, 42), new(64, 10)], Palette.GoldDeep),
        new Polygon([new(56, 16), new(30, 52), new(50, 52), new(44, 80), new(70, 46), new(49, 46), new(59, 16)], Palette.Gold),
    ]);

    private static Sprite PriceTag() => new("icon-discount", 100, 100,
    [
        new Polygon([new(16, 40), new(42, 14), new(86, 14), new(86, 58), new(60, 84)], Palette.RubyDeep),
        new Polygon([new(22, 40), new(44, 18), new(82, 18), new(82, 56), new(60, 78)], Palette.Ruby),
        new Ellipse(70, 30, 6, 6, Palette.Ink),
        new Caption("%", 54, 50, 34, Palette.Text),
    ]);

    /// <summary>
    /// Built from the bottom coin up, in steps of 18: each side wall is 18 high and the face above
    /// it hides the wall's straight top edge. The last pale ellipse is a glint on the top coin.
    /// </summary>
    private static Sprite CoinStack() => new("icon-earnings", 100, 100,
    [
        new Ellipse(50, 76, 30, 11, Palette.Shift(Palette.GoldDeep, -0.3f)),
        new RoundedBox(20, 58, 60, 18, 4, Palette.GoldDeep),
        new Ellipse(50, 58, 30, 11, Palette.Gold, Palette.GoldDeep, 2),
        new RoundedBox(20, 40, 60, 18, 4, Palette.GoldDeep),
        new Ellipse(50, 40, 30, 11, Palette.Gold, Palette.GoldDeep, 2),
        new RoundedBox(20, 22, 60, 18, 4, Palette.GoldDeep),
        new Ellipse(50, 22, 30, 11, Palette.Gold, Palette.GoldDeep, 2),
        new Ellipse(42, 19, 8, 3, new Color(1, 1, 1, 0.6f)),
    ]);

    /// <summary>
    /// The lighter ellipse sits 4 above the darker one, which gives the pad its edge. The two boxes
    /// share the centre (50, 32) and form a plus sign.
    /// </summary>
    private static Sprite SlotPad() => new("icon-slots", 100, 100,
    [
        new Ellipse(50, 64, 36, 16, Palette.MintDeep),
        new Ellipse(50, 60, 36, 16, Palette.Mint, Palette.Shift(Palette.Mint, 0.4f), 3),
        new RoundedBox(44, 12, 12, 40, 5, Palette.Text),
        new RoundedBox(30, 26, 40, 12, 5, Palette.Text),
    ]);

    /// <summary>
    /// The ears come before the head so that it covers their inner ends. The pupils sit one unit
    /// nearer the middle than the whites, and the hat goes on last, over the top of the head.
    /// </summary>
    private static Sprite FancyFace() => new("icon-fancy", 100, 100,
    [
        new Polygon([new(14, 34), new(30, 44), new(26, 54)], Palette.GrassDeep),
        new Polygon([new(86, 34), new(70, 44), new(74, 54)], Palette.GrassDeep),
        new Ellipse(50, 54, 30, 30, Palette.Grass, Palette.GrassDeep, 3),
        new Ellipse(39, 48, 8, 9, Palette.Text),
        new Ellipse(61, 48, 8, 9, Palette.Text),
        new Ellipse(40, 50, 4, 5, Palette.Ink),
        new Ellipse(60, 50, 4, 5, Palette.Ink),
        new Arc(50, 60, 10, 14, 20, 160, Palette.Ink),
        new Polygon([new(30, 28), new(50, 8), new(70, 28)], Palette.Ruby),
        new Ellipse(50, 8, 6, 6, Palette.Gold),
    ]);
}
