using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art.Levels;

namespace Cindral.Game.Content.Art;

/// <summary>The pictures of the stage map: the globe, a place for each level, the covers, the lock, the arrow and the roads.</summary>
public static class MapArt
{
    /// <summary>The globe picture's side; the sea's radius is <see cref="GlobeRadius"/>, the air around it fills the rest.</summary>
    public const float GlobeSize = 1000;

    public const float GlobeRadius = 470;

    private static readonly Color Ocean = Palette.Hex("#1D4E9A");
    private static readonly Color Land = Palette.Hex("#4DAA6A");
    private static readonly Color Shore = Palette.Hex("#2F7F55");
    private static readonly Color Dunes = Palette.Hex("#E0C98A");
    private static readonly Color Fog = Palette.Hex("#1A2033");

    /// <summary>Continents as (latitude, longitude, size) blobs, each a few lumps of land.</summary>
    private static readonly (float lat, float lon, float size)[] Continents =
    [
        (48, -64, 70), (20, -70, 55), (-14, -78, 60), (-40, -62, 65),
        (56, 18, 60), (36, 56, 70), (4, 72, 55), (-28, 62, 70),
        (2, -14, 45), (-30, 20, 40), (66, -24, 45), (-64, 12, 50), (30, 4, 40),
    ];

    public static Sprite Globe()
    {
        const float c = GlobeSize / 2;
        const float r = GlobeRadius;
        var shapes = new List<Shape>
        {
            new Ellipse(c, c, c, c, new Color(0.45f, 0.75f, 1f, 0.16f)),
            new Ellipse(c, c, r + 16, r + 16, new Color(0.55f, 0.85f, 1f, 0.32f)),
            new Ellipse(c, c, r, r, Ocean),
            new Ellipse(c - 30, c - 38, r - 50, r - 52, Palette.Shift(Ocean, 0.08f)),
            new Ellipse(c - 70, c - 86, r - 150, r - 150, Palette.Shift(Ocean, 0.15f)),
            new Ellipse(c - 120, c - 140, r - 290, r - 290, Palette.Shift(Ocean, 0.22f)),
        };
        foreach (var longitude in new[] { 30f, 60f })
            shapes.Add(new Ellipse(c, c, r * MathF.Sin(longitude * MathF.PI / 180), r, Color.Clear, new Color(1, 1, 1, 0.08f), 3));
        shapes.Add(new Line(new(c, c - r), new(c, c + r), 3, new Color(1, 1, 1, 0.08f)));
        foreach (var latitude in new[] { -50f, -25f, 0f, 25f, 50f })
        {
            var y = c - r * MathF.Sin(latitude * MathF.PI / 180);
            var half = r * MathF.Cos(latitude * MathF.PI / 180) - 6;
            shapes.Add(new Line(new(c - half, y), new(c + half, y), 3, new Color(1, 1, 1, 0.08f)));
        }
        foreach (var (lat, lon, size) in Continents) AddLand(shapes, lat, lon, size);
        shapes.Add(new Ellipse(c, c - r + 14, 90, 10, new Color(0.95f, 0.98f, 1f, 0.75f)));
        shapes.Add(new Ellipse(c, c + r - 12, 80, 9, new Color(0.95f, 0.98f, 1f, 0.7f)));
        // Night creeps round the lower right of the sphere.
        shapes.Add(new Arc(c, c, r - 120, r, -10, 120, new Color(0.02f, 0.04f, 0.12f, 0.16f)));
        shapes.Add(new Arc(c, c, r - 60, r, -30, 140, new Color(0.02f, 0.04f, 0.12f, 0.2f)));
        shapes.Add(new Arc(c, c, r - 22, r, -50, 160, new Color(0.02f, 0.04f, 0.12f, 0.25f)));
        shapes.Add(new Ellipse(c - 190, c - 230, 110, 60, new Color(1, 1, 1, 0.1f)));
        return new Sprite("globe", GlobeSize, GlobeSize, shapes);
    }

    /// <summary>A lump of land where it lies on the sphere, flattened towards the rim.</summary>
    private static void AddLand(List<Shape> shapes, float latitude, float longitude, float size)
    {
        var point = GlobePoint.Of(latitude, longitude, GlobeRadius);
        if (point.Facing < 0.2f) return;
        var at = point.At + new Vector2(GlobeSize / 2);
        var squashX = MathF.Sqrt(Math.Max(0.05f, 1 - MathF.Pow(point.At.X / GlobeRadius, 2)));
        var squashY = MathF.Sqrt(Math.Max(0.05f, 1 - MathF.Pow(point.At.Y / GlobeRadius, 2)));
        var (rx, ry) = (size * squashX, size * 0.75f * squashY);
        // A main mass with two smaller lumps off it, so no coast is a plain oval.
        (float dx, float dy, float scale)[] lumps = [(0, 0, 1), (0.7f, 0.45f, 0.55f), (-0.6f, -0.5f, 0.5f)];
        foreach (var (dx, dy, scale) in lumps) shapes.Add(new Ellipse(at.X + dx * rx, at.Y + dy * ry + 4, rx * scale + 6, ry * scale + 6, Shore));
        foreach (var (dx, dy, scale) in lumps) shapes.Add(new Ellipse(at.X + dx * rx, at.Y + dy * ry, rx * scale, ry * scale, Land));
        shapes.Add(new Ellipse(at.X - rx * 0.25f, at.Y + ry * 0.2f, rx * 0.3f, ry * 0.25f, Dunes.WithAlpha(0.7f)));
    }

    /// <summary>
    /// The place of level <paramref name="levelIndex"/>: a little island of its ground under its
    /// sky, its own two roads laid across it as they run in the battle, and its landmark.
    /// </summary>
    public static Sprite Place(int levelIndex)
    {
        var plan = LevelArt.Plan(levelIndex);
        var style = plan.Style;
        var shapes = new List<Shape>
        {
            new Ellipse(50, 54, 48, 48, new Color(0, 0, 0, 0.35f)),
            new Ellipse(50, 50, 48, 48, Palette.Gold, Palette.GoldDeep, 2.5f),
            new Ellipse(50, 50, 44, 44, style.Sky),
            new Ellipse(50, 56, 40, 35, Palette.Shift(style.Ground, -0.25f)),
            new Ellipse(50, 54, 40, 34, style.Ground),
        };
        foreach (var road in new[] { plan.TopRoad, plan.BottomRoad }) AddRoad(shapes, road, style);
        shapes.AddRange(MapPlaceMotifs.Of(levelIndex, style));
        shapes.Add(new Ellipse(34, 26, 12, 6, new Color(1, 1, 1, 0.22f)));
        return new Sprite($"map-place-{levelIndex}", 100, 100, shapes);
    }

    /// <summary>A level's road, seen from above and shrunk onto its island; the ends stay on the island.</summary>
    private static void AddRoad(List<Shape> shapes, Vector2[] road, LevelStyle style)
    {
        var points = road.Select(OnIsland).ToArray();
        for (var i = 0; i + 1 < points.Length; i++) shapes.Add(new Line(points[i], points[i + 1], 7, style.RoadEdge));
        for (var i = 0; i + 1 < points.Length; i++) shapes.Add(new Line(points[i], points[i + 1], 4.5f, style.Road));
    }

    private static Vector2 OnIsland(Vector2 planPoint)
    {
        var at = new Vector2(planPoint.X / 11 * 38, (9.5f - planPoint.Y) * 3.2f);
        var reach = new Vector2(at.X / 36, at.Y / 30);
        if (reach.Length() > 1) at /= reach.Length();
        return at + new Vector2(50, 54);
    }

    /// <summary>The night sky the globe hangs in, over the battle; its stars are scattered the same way every time.</summary>
    public static Sprite Night(float width, float height)
    {
        var stars = new Random(14);
        var shapes = new List<Shape> { new RoundedBox(0, 0, width, height, 0, Palette.Hex("#070B1C"), Palette.Hex("#141B38")) };
        for (var i = 0; i < 90; i++)
        {
            var size = 1.5f + stars.NextSingle() * 3;
            shapes.Add(new Ellipse(stars.NextSingle() * width, stars.NextSingle() * height, size, size, new Color(1, 1, 0.9f, 0.3f + stars.NextSingle() * 0.6f)));
        }
        return new Sprite("map-night", width, height, shapes);
    }

    /// <summary>The fog over a place still locked.</summary>
    public static Sprite LockedCover() => new("map-locked", 100, 100,
    [
        new Ellipse(50, 50, 45, 45, Fog.WithAlpha(0.82f)),
        new Ellipse(34, 40, 16, 10, new Color(0.75f, 0.8f, 0.9f, 0.14f)),
        new Ellipse(62, 62, 20, 11, new Color(0.75f, 0.8f, 0.9f, 0.12f)),
        new Ellipse(56, 34, 12, 7, new Color(0.75f, 0.8f, 0.9f, 0.1f)),
    ]);

    /// <summary>The wash over a place already passed, with a tick.</summary>
    public static Sprite PassedCover() => new("map-passed", 100, 100,
    [
        new Ellipse(50, 50, 45, 45, new Color(0.96f, 0.92f, 0.8f, 0.28f)),
        new Ellipse(76, 76, 15, 15, Palette.MintDeep, Palette.Text, 3),
        new Line(new(69, 76), new(74, 82), 4.5f, Palette.Text),
        new Line(new(74, 82), new(84, 70), 4.5f, Palette.Text),
    ]);

    public static Sprite Lock() => new("map-lock", 100, 100,
    [
        new Arc(50, 42, 14, 22, 180, 360, Palette.Shift(Palette.TextDim, -0.1f)),
        new RoundedBox(26, 40, 48, 40, 9, Palette.Shift(Palette.Gold, -0.15f), Palette.GoldDeep, Palette.Shift(Palette.GoldDeep, -0.45f), 3),
        new Ellipse(50, 55, 6, 6, Palette.Ink),
        new Polygon([new(47, 57), new(53, 57), new(55, 70), new(45, 70)], Palette.Ink),
    ]);

    /// <summary>The arrow over the current place, pointing down at it.</summary>
    public static Sprite Arrow() => new("map-arrow", 100, 120,
    [
        new Polygon([new(32, 8), new(68, 8), new(68, 56), new(90, 56), new(50, 112), new(10, 56), new(32, 56)], Palette.Shift(Palette.EmberDeep, -0.35f)),
        new Polygon([new(36, 12), new(64, 12), new(64, 60), new(81, 60), new(50, 103), new(19, 60), new(36, 60)], Palette.Ember),
        new Polygon([new(36, 12), new(50, 12), new(50, 103), new(19, 60), new(36, 60)], Palette.Shift(Palette.Ember, 0.2f)),
    ]);

    /// <summary>A road of dots in white, to be tinted; the dots are given inside a box of <paramref name="size"/>.</summary>
    public static Sprite Road(string name, Vector2 size, IReadOnlyList<(Vector2 at, float radius)> dots) =>
        new(name, size.X, size.Y, [.. dots.Select(d => (Shape)new Ellipse(d.at.X, d.at.Y, d.radius, d.radius, Color.White, new Color(0, 0, 0, 0.4f), 2))]);

    /// <summary>A small globe, for the button that opens the map.</summary>
    public static Sprite GlobeIcon() => new("globe-icon", 100, 100,
    [
        new Ellipse(50, 50, 42, 42, Palette.SkyDeep, Palette.Text, 4),
        new Ellipse(38, 36, 14, 10, Palette.Grass),
        new Ellipse(62, 58, 16, 12, Palette.Grass),
        new Ellipse(34, 66, 8, 6, Palette.Grass),
        new Ellipse(50, 50, 18, 40, Color.Clear, new Color(1, 1, 1, 0.5f), 2.5f),
        new Line(new(10, 50), new(90, 50), 2.5f, new Color(1, 1, 1, 0.5f)),
        new Ellipse(36, 30, 10, 6, new Color(1, 1, 1, 0.35f)),
    ]);
}
