/*
 * Builds each tower level twice from one set of proportions: a 100 by 100 picture made of 2D
 * shapes, and three 3D models for base, turret and barrel. A level number is checked, then turned
 * into a Look, which derives tier, shape, colours, barrel count and both scales. TowerPicture and
 * TowerModel read that Look and append to a private list, so each instance serves one result. The
 * results are cached per level, except for the picture without a badge. To assemble the 3D tower,
 * a caller also needs TurretHeight, MuzzleOffsets and BarrelLength, which use the same Look and
 * scale as the models.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>
/// The towers of every level, as the flat picture on the board and as the 3D copy that
/// shoots. Both are built from the same proportions, in "tower units" (the foot is 62
/// wide), so the two always read as the same tower.
/// </summary>
public static class TowerArt
{
    /// <summary>
    /// Not an upper limit on levels: higher ones are accepted, but tier, barrel count and growth
    /// stop here while shape and hue keep cycling. Raising it to 36 would make TopTier 35 / 5 = 7
    /// and need an eighth entry in Metals.
    /// </summary>
    public const int LevelCount = 35;

    /// <summary>The silhouette families the turrets cycle through.</summary>
    public enum TurretShape { Dome, Block, Hex, Crystal, Keep }

    private const int LevelsPerTier = 5;
    /// <summary>
    /// With 35 levels this is 34 / 5 = 6, reached at level 31. Metals is indexed by tier, so it
    /// must hold at least TopTier + 1 entries.
    /// </summary>
    private const int TopTier = (LevelCount - 1) / LevelsPerTier;
    private const float FootWidth = 62, FootHeight = 8, PedestalWidth = 50, PedestalHeight = 12;
    private const float BaseHeight = FootHeight + PedestalHeight;

    // Seven hues against five shapes: neighbouring levels differ in both, and no pair repeats within 35 levels.
    private static readonly Color[] Hues =
    [
        Palette.Hex("#FF8A3D"), Palette.Hex("#EF476F"), Palette.Hex("#FFC23D"), Palette.Hex("#5CCB4A"),
        Palette.Hex("#2ED3C0"), Palette.Hex("#4A9DF0"), Palette.Hex("#9B5DE5"),
    ];

    /// <summary>
    /// Picked by the same remainder as Hues, so while both tables have seven entries a hue is
    /// always paired with the same accent.
    /// </summary>
    private static readonly Color[] Accents =
    [
        Palette.Hex("#FFE066"), Palette.Hex("#FFB3C6"), Palette.Hex("#FF7F3F"), Palette.Hex("#E4FF7A"),
        Palette.Hex("#B4FFF4"), Palette.Hex("#A8ECFF"), Palette.Hex("#F4A6FF"),
    ];

    // The pedestal's material tells the tier: stone, steel, bronze, silver, gold, obsidian, platinum.
    private static readonly Color[] Metals =
    [
        Palette.Hex("#9AA0AE"), Palette.Hex("#7C8CA8"), Palette.Hex("#C07E45"), Palette.Hex("#D5DCE8"),
        Palette.Hex("#F2C14E"), Palette.Hex("#4A4262"), Palette.Hex("#EDE8FA"),
    ];

    private static readonly Color Gunmetal = Palette.Hex("#464C60");
    private static readonly Color Shadow = new(0, 0, 0, 0.3f);
    private static readonly Color Gleam = new(1, 1, 1, 0.28f);

    /// <summary>
    /// The caches are keyed by a level that has already been checked, so a bad number throws before
    /// it can leave an entry. GetOrAdd may run its factory twice when threads race, yet stores one
    /// result; each run makes its own painter or builder, so no shape list is shared between them.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Sprite> BoardCache = new();
    private static readonly ConcurrentDictionary<int, Model> BaseCache = new();
    private static readonly ConcurrentDictionary<int, Model> TurretCache = new();
    private static readonly ConcurrentDictionary<int, Model> BarrelCache = new();

    /// <summary>
    /// The cast relies on the order of the enum, and the 5 on its number of members: level 1 is
    /// Dome, level 5 is Keep, level 6 is Dome again.
    /// </summary>
    public static TurretShape Shape(int level) => (TurretShape)((Checked(level) - 1) % 5);

    /// <summary>Decoration tier: a new one every five levels, the last one kept beyond the table.</summary>
    public static int Tier(int level) => Math.Min((Checked(level) - 1) / LevelsPerTier, TopTier);

    /// <summary>One barrel for the first nine levels, up to four at the top.</summary>
    public static int Barrels(int level) => 1 + (Math.Min(Checked(level), LevelCount) - 1) * 4 / LevelCount;

    /// <summary>
    /// Hues come back every seven levels but darken with the tier. Levels 1 and 8 share the first
    /// hue, shifted by 0.08 at tier 0 and by 0.03 at tier 1; from level 31 the shift stays at
    /// -0.22.
    /// </summary>
    public static Color Body(int level) => Palette.Shift(Hues[(Checked(level) - 1) % Hues.Length], 0.08f - 0.05f * Tier(level));

    public static Color Accent(int level) => Accents[(Checked(level) - 1) % Accents.Length];

    public static Sprite Board(int level) => BoardCache.GetOrAdd(Checked(level), l => new TowerPicture(Look.Of(l)).Draw());

    /// <summary>The board's picture without its level badge, as the game's icon shows the tower.</summary>
    public static Sprite Unbadged(int level) => new TowerPicture(Look.Of(Checked(level))).Draw(badge: false);

    public static Model Base(int level) => BaseCache.GetOrAdd(Checked(level), l => new TowerModel(Look.Of(l)).Base());

    public static Model Turret(int level) => TurretCache.GetOrAdd(Checked(level), l => new TowerModel(Look.Of(l)).Turret());

    public static Model Barrel(int level) => BarrelCache.GetOrAdd(Checked(level), l => new TowerModel(Look.Of(l)).Barrel());

    /// <summary>Where the turret's foot (the origin of its own space) sits on the base.</summary>
    public static float TurretHeight(int level) => BaseHeight * Look.Of(Checked(level)).Unit3D;

    /// <summary>Where each barrel's root sits in turret space, side by side across its front.</summary>
    public static IReadOnlyList<Vector3> MuzzleOffsets(int level)
    {
        // Offsets are worked out in tower units and scaled once at the end, so they match a turret
        // and barrel built for the same level. The root lies at 0.3 of the body width, inside the
        // body, whose front is at 0.5; the turret therefore hides the barrel's open end.
        var look = Look.Of(Checked(level));
        var k = look.Unit3D;
        var offsets = new Vector3[look.Barrels];
        for (var i = 0; i < offsets.Length; i++)
            offsets[i] = new Vector3(look.BarrelX(i), look.BarrelRootHeight, look.Form.BodyWidth * 0.3f) * k;
        return offsets;
    }

    public static float BarrelLength(int level)
    {
        var look = Look.Of(Checked(level));
        return look.BarrelReach * look.Unit3D;
    }

    private static int Checked(int level) =>
        level >= 1 ? level : throw new ArgumentOutOfRangeException(nameof(level), level, "Tower levels start at 1.");

    /// <summary>The sizes of a turret family, in tower units: its body and what crowns it.</summary>
    private readonly record struct Form(float BodyWidth, float BodyHeight, float CapWidth, float CapHeight)
    {
        /// <summary>
        /// Keep falls to the last arm, and its cap sizes describe a single merlon, not a whole
        /// roof. For Dome the cap height is the radius of the dome above the body. The other
        /// heights are likewise measured up from the top of the body.
        /// </summary>
        public static Form Of(TurretShape shape) => shape switch
        {
            TurretShape.Dome => new Form(44, 18, 40, 16),
            TurretShape.Block => new Form(46, 22, 34, 9),
            TurretShape.Hex => new Form(48, 20, 30, 9),
            TurretShape.Crystal => new Form(38, 12, 26, 24),
            _ => new Form(46, 24, 10, 8),
        };
    }

    /// <summary>Everything that tells one level from another.</summary>
    private sealed record Look(int Level, int Tier, TurretShape Shape, int Barrels, float Growth, Color Body, Color Accent, Color Metal)
    {
        /// <summary>
        /// Growth runs from 0 at level 1 to 1 at level 35 and is clamped there, because both scales
        /// depend on it. Tier and Barrels clamp themselves, which also keeps the index into Metals
        /// in range. Level itself stays unclamped, for the badge and the names.
        /// </summary>
        public static Look Of(int level) => new(
            level, TowerArt.Tier(level), TowerArt.Shape(level), TowerArt.Barrels(level),
            (Math.Min(level, LevelCount) - 1) / (float)(LevelCount - 1),
            TowerArt.Body(level), TowerArt.Accent(level), Metals[TowerArt.Tier(level)]);

        public Form Form => Form.Of(Shape);

        /// <summary>
        /// Decides the cross-section of foot, pedestal and bands in 3D, and softer pedestal corners
        /// in the picture, so the base suits the turret above it.
        /// </summary>
        public bool Round => Shape is TurretShape.Dome or TurretShape.Crystal;

        /// <summary>World units per tower unit: the foot grows from 1.2 to 1.8 wide.</summary>
        public float Unit3D => (1.2f + 0.6f * Growth) / FootWidth;

        /// <summary>Picture units per tower unit: gentler growth, so the tallest still fits its board.</summary>
        public float Unit2D => 0.9f + 0.2f * Growth;

        /// <summary>
        /// Barrels get thinner as they multiply. The muzzle ring is 3 wider than the barrel and the
        /// spacing is 1.4 widths, so 7.5 is the narrowest that keeps rings from overlapping: 7.5 +
        /// 3 = 10.5 = 7.5 * 1.4.
        /// </summary>
        public float BarrelWidth => Barrels switch { 1 => 13f, 2 => 10f, 3 => 8.5f, _ => 7.5f };

        /// <summary>
        /// Centres the row on zero whatever the count: one barrel gives 0, two give -7 and 7, three
        /// give -11.9, 0 and 11.9.
        /// </summary>
        public float BarrelX(int index) => (index - (Barrels - 1) / 2f) * BarrelWidth * 1.4f;

        public float BarrelRootHeight => Form.BodyHeight * 0.6f;

        /// <summary>How far a barrel pokes out past the turret; stronger tiers carry longer guns.</summary>
        public float Protrusion => 16 + Tier * 0.6f;

        /// <summary>
        /// Measured from the root at 0.3 of the body width, so the first term brings the barrel to
        /// the body's front at 0.5 and the rest sticks out. For level 1 that is 8.8 + 16 + 4 =
        /// 28.8, from z 13.2 to z 42, with the front at 22.
        /// </summary>
        public float BarrelReach => Form.BodyWidth * 0.2f + Protrusion + 4;

        public Color Barrel => Tier >= TopTier - 1 ? Palette.Shift(Gunmetal, -0.25f) : Gunmetal;

        /// <summary>Stripes round the body, by height above its foot: one from the second tier, a gold one more from the sixth.</summary>
        public IEnumerable<(float Height, Color Color)> Bands
        {
            get
            {
                // The height is the middle of a stripe 5 units tall; the picture and the model
                // each take 2.5 off or add it to find an edge.
                if (Tier >= 1) yield return (Form.BodyHeight * 0.28f, Accent);
                if (Tier >= 5) yield return (Form.BodyHeight * 0.82f, Palette.Gold);
            }
        }

        /// <summary>
        /// Colours the rivets and the spikes. Rivets start at tier 2, so tiers 2 and 3 show
        /// lightened metal before gold takes over at tier 4.
        /// </summary>
        public Color Trim => Tier >= 4 ? Palette.Gold : Palette.Shift(Metal, 0.25f);
    }

    /// <summary>The flat picture: seen from the front, barrels raised, base on the ground.</summary>
    private sealed class TowerPicture(Look look)
    {
        /// <summary>
        /// Picture y of the ground line. The tallest family, Crystal at tier 6, reaches 20 + 12 +
        /// 24 + 19.6 = 75.6 units; at the largest scale of 1.1 its muzzles end near y 2.8, just
        /// inside the board.
        /// </summary>
        private const float Ground = 86;
        private readonly List<Shape> _shapes = [];
        private readonly float _s = look.Unit2D;
        private readonly Form _form = look.Form;

        public Sprite Draw(bool badge = true)
        {
            // The order of these calls is the stacking order, back to front. The barrels come
            // before the turret so that the body covers their roots, while bands, spikes and gem
            // must follow it to stay visible.
            if (look.Tier >= TopTier) Aura();
            _shapes.Add(new Ellipse(50, Ground + 1, 36 * _s, 6.5f * _s, Shadow));
            Pedestal();
            Barrels();
            Turret();
            Bands();
            if (look.Tier >= 3) Spikes();
            if (look.Tier >= 4) Gem();
            if (look.Tier >= TopTier) Sparkles();
            if (badge) LevelBadge();
            return new Sprite(badge ? $"tower-{look.Level}" : $"tower-{look.Level}-bare", 100, 100, _shapes);
        }

        /// <summary>
        /// Tower units run from the tower's middle axis, which sits at x 50 on the board.
        /// </summary>
        private float X(float u) => 50 + u * _s;

        /// <summary>
        /// Tower heights grow upwards and picture y grows downwards, hence the subtraction. At
        /// level 1 the pedestal's top, v = 20, lands on 86 - 20 * 0.9 = 68.
        /// </summary>
        private float Y(float v) => Ground - v * _s;

        private Vector2 P(float u, float v) => new(X(u), Y(v));

        private float BodyTop => BaseHeight + _form.BodyHeight;

        /// <summary>A box from (u, v) its bottom-left, with a dark lip under it and a lit face, as the UI's buttons.</summary>
        private void Slab(float u, float v, float width, float height, float radius, Color face, bool gleam = true)
        {
            var r = radius * _s;
            // The box is placed by its top-left corner, so the top edge v + height is what gets
            // converted. The lip is the same box 2.5 units lower, added first so that the face
            // covers all but its lower rim.
            _shapes.Add(new RoundedBox(X(u), Y(v + height) + 2.5f * _s, width * _s, height * _s, r, Palette.Shift(face, -0.5f)));
            _shapes.Add(new RoundedBox(X(u), Y(v + height), width * _s, height * _s, r,
                Palette.Shift(face, 0.2f), Palette.Shift(face, -0.08f), Palette.Shift(face, -0.45f), 1.2f));
            // The gleam sits 1.6 below the top and is 2.6 tall, so slabs of 6 units or less go
            // without it.
            if (gleam && height > 6)
                _shapes.Add(new RoundedBox(X(u + width * 0.12f), Y(v + height) + 1.6f * _s, width * 0.5f * _s, 2.6f * _s, 1.3f * _s, Gleam));
        }

        /// <summary>A polygon in tower units with a dark lip under it.</summary>
        private void Facet(Color face, bool lip, params Vector2[] points)
        {
            var placed = points.Select(p => P(p.X, p.Y)).ToArray();
            // Points are already in picture space here, where adding to y moves the lip down.
            if (lip) _shapes.Add(new Polygon(placed.Select(p => p + new Vector2(0, 2.5f * _s)).ToArray(), Palette.Shift(face, -0.5f)));
            _shapes.Add(new Polygon(placed, face));
        }

        private void Pedestal()
        {
            var radius = look.Round ? 4 : 2;
            Slab(-FootWidth / 2, 0, FootWidth, FootHeight, radius, Palette.Shift(look.Metal, -0.15f), false);
            // Starts one unit inside the foot and is one unit taller to make up for it, so no gap
            // shows and the top still lands exactly on BaseHeight.
            Slab(-PedestalWidth / 2, FootHeight - 1, PedestalWidth, PedestalHeight + 1, radius + 2, look.Metal);
            if (look.Tier < 2) return;
            for (var i = 0; i < 4; i++)
            {
                var rivet = P(-18 + i * 12, FootHeight + PedestalHeight * 0.45f);
                _shapes.Add(new Ellipse(rivet.X, rivet.Y, 1.9f * _s, 1.9f * _s, look.Trim, Palette.Shift(look.Metal, -0.5f), 0.8f));
            }
        }

        private void Barrels()
        {
            // Measured from the top of the cap, so the muzzles clear every family by the same
            // Protrusion. Level 1 gives 20 + 18 + 16 + 16 = 70.
            var top = BodyTop + _form.CapHeight + look.Protrusion;
            var w = look.BarrelWidth;
            for (var i = 0; i < look.Barrels; i++)
            {
                var u = look.BarrelX(i);
                var root = BaseHeight + look.BarrelRootHeight;
                Slab(u - w / 2, root, w, top - root, w / 2.6f, look.Barrel);
                Slab(u - w / 2 - 1.5f, top - 6, w + 3, 6, 2, look.Tier >= 2 ? look.Accent : Palette.Shift(look.Barrel, 0.25f), false);
                var bore = P(u, top - 0.6f);
                _shapes.Add(new Ellipse(bore.X, bore.Y, (w / 2 - 0.6f) * _s, 1.5f * _s, Palette.Ink));
            }
        }

        private void Turret()
        {
            var f = _form;
            var half = f.BodyWidth / 2;
            switch (look.Shape)
            {
                case TurretShape.Dome:
                    // A full ellipse centred on the top of the body. The body slab is added
                    // afterwards and covers the lower half, which works because the cap height of
                    // 16 is less than the body height of 18.
                    var dome = P(0, BodyTop);
                    _shapes.Add(new Ellipse(dome.X, dome.Y + 2.5f * _s, f.CapWidth / 2 * _s, f.CapHeight * _s, Palette.Shift(look.Body, -0.5f)));
                    _shapes.Add(new Ellipse(dome.X, dome.Y, f.CapWidth / 2 * _s, f.CapHeight * _s, Palette.Shift(look.Body, 0.12f), Palette.Shift(look.Body, -0.45f), 1.2f));
                    _shapes.Add(new Ellipse(dome.X - f.CapWidth * 0.16f * _s, dome.Y - f.CapHeight * 0.55f * _s, f.CapWidth * 0.16f * _s, f.CapHeight * 0.22f * _s, new Color(1, 1, 1, 0.4f)));
                    Slab(-half, BaseHeight, f.BodyWidth, f.BodyHeight, 8, look.Body);
                    break;
                case TurretShape.Block:
                    Slab(-half, BaseHeight, f.BodyWidth, f.BodyHeight, 4, look.Body);
                    // Sunk 2 units into the body, with the height raised by the same 2, so the cap
                    // still ends CapHeight above it.
                    Slab(-f.CapWidth / 2, BodyTop - 2, f.CapWidth, f.CapHeight + 2, 3, Palette.Shift(look.Body, -0.12f));
                    break;
                case TurretShape.Hex:
                    HexPrism(0, BaseHeight, f.BodyWidth, f.BodyHeight, look.Body);
                    HexPrism(0, BodyTop, f.CapWidth, f.CapHeight, Palette.Shift(look.Body, -0.1f));
                    break;
                case TurretShape.Crystal:
                    // The gem goes first so that the drum, drawn over it, hides the tip reaching 4
                    // units down into it.
                    Crystal();
                    Slab(-half, BaseHeight, f.BodyWidth, f.BodyHeight, 6, Palette.Shift(look.Body, -0.2f));
                    break;
                default:
                    Slab(-half, BaseHeight, f.BodyWidth, f.BodyHeight, 3, look.Body);
                    // Four merlons share the width so that the outer two end flush with the walls:
                    // for 46 and 10 the step is 12, with left edges at -23, -11, 1 and 13.
                    for (var i = 0; i < 4; i++)
                        Slab(-half + i * (f.BodyWidth - f.CapWidth) / 3, BodyTop - 1, f.CapWidth, f.CapHeight + 1, 2, Palette.Shift(look.Body, -0.08f), false);
                    var slit = P(0, BaseHeight + f.BodyHeight * 0.3f);
                    _shapes.Add(new RoundedBox(slit.X - 2.5f * _s, slit.Y - 8 * _s, 5 * _s, 8 * _s, 2.5f * _s, Palette.Shift(look.Body, -0.6f)));
                    break;
            }
        }

        /// <summary>A six-sided prism seen across its flats: three faces, the outer ones turned from the light, and its top.</summary>
        private void HexPrism(float u, float v, float width, float height, Color face)
        {
            // A regular hexagon seen flat-on shows its front face at half the full width and each
            // side face at a quarter. With width 48, q is 12 and the front runs from -12 to 12.
            // The outer corners are raised by half the lid to suggest depth.
            var q = width / 4;
            var lid = width * 0.14f;
            Facet(Palette.Shift(face, -0.15f), true, new(u - 2 * q, v + lid / 2), new(u - q, v), new(u - q, v + height), new(u - 2 * q, v + height + lid / 2));
            Facet(Palette.Shift(face, -0.3f), true, new(u + q, v), new(u + 2 * q, v + lid / 2), new(u + 2 * q, v + height + lid / 2), new(u + q, v + height));
            // Added after both side faces so that it covers the inner ends of their lips.
            Facet(face, true, new(u - q, v), new(u + q, v), new(u + q, v + height), new(u - q, v + height));
            Facet(Palette.Shift(face, 0.25f), false,
                new(u - 2 * q, v + height + lid / 2), new(u - q, v + height), new(u + q, v + height),
                new(u + 2 * q, v + height + lid / 2), new(u + q, v + height + lid), new(u - q, v + height + lid));
            _shapes.Add(new Line(P(u - q + 1.5f, v + height - 2), P(u - q + 1.5f, v + 2), 1.6f * _s, Gleam));
        }

        /// <summary>A cut gem standing on the drum: lit facets on the left, shaded on the right.</summary>
        private void Crystal()
        {
            var f = _form;
            var bottom = BodyTop - 4;
            var waist = BodyTop + f.CapHeight * 0.35f;
            var top = BodyTop + f.CapHeight;
            var half = f.CapWidth / 2;
            var glass = Palette.Shift(look.Body, 0.15f);
            // A dark copy, 1.5 units larger at each corner, that shows round the lit facets as
            // their outline.
            Facet(Palette.Shift(glass, -0.45f), false, new(0, top + 1.5f), new(half + 1.5f, waist), new(0, bottom - 1.5f), new(-half - 1.5f, waist));
            Facet(Palette.Shift(glass, 0.3f), false, new(0, top), new(0, bottom), new(-half, waist));
            Facet(Palette.Shift(glass, -0.15f), false, new(0, top), new(half, waist), new(0, bottom));
            Facet(Palette.Shift(look.Accent, 0.4f), false, new(-half * 0.15f, top - 4), new(-half * 0.3f, waist), new(-half * 0.7f, waist + 1));
        }

        private void Bands()
        {
            // The picture's stripe is one unit short of each edge on bodies with rounded corners,
            // but spans the hexagon's full width.
            var inset = look.Shape == TurretShape.Hex ? 0 : 1;
            foreach (var (height, color) in look.Bands)
            {
                var band = P(-_form.BodyWidth / 2 + inset, BaseHeight + height + 2.5f);
                _shapes.Add(new RoundedBox(band.X, band.Y, (_form.BodyWidth - 2 * inset) * _s, 5 * _s, 1.5f * _s,
                    color, Palette.Shift(color, -0.25f), Palette.Shift(color, -0.55f), 0.8f));
            }
        }

        private void Spikes()
        {
            var half = _form.BodyWidth / 2;
            var v = BaseHeight + _form.BodyHeight * 0.55f;
            var steel = look.Trim;
            // The base is tucked 1 unit into the body and the tip stands 9 outside it, the same
            // span as the cones in the 3D copy.
            Facet(steel, true, new(-half + 1, v + 5), new(-half - 9, v), new(-half + 1, v - 5));
            Facet(steel, true, new(half - 1, v - 5), new(half + 9, v), new(half - 1, v + 5));
        }

        private void Gem()
        {
            var c = new Vector2(0, BaseHeight + _form.BodyHeight * 0.62f);
            const float r = 5.5f;
            Facet(look.Accent, true, c + new Vector2(0, r), c + new Vector2(r, 0), c + new Vector2(0, -r), c + new Vector2(-r, 0));
            Facet(Palette.Shift(look.Accent, 0.6f), false, c + new Vector2(0, r), c + new Vector2(-r, 0), c + new Vector2(-r * 0.2f, r * 0.2f));
        }

        private void Aura()
        {
            // Kept inside the board: pictures are not clipped to it.
            var c = new Vector2(50, 47);
            // Translucent discs of radius 46, 39, 32 and 25 overlap, so the glow builds up towards
            // the middle. They ignore the tower's scale, which keeps them within the board at any
            // level.
            for (var i = 0; i < 4; i++)
                _shapes.Add(new Ellipse(c.X, c.Y, 46 - i * 7, 46 - i * 7, look.Accent.WithAlpha(0.09f)));
            _shapes.Add(new Arc(c.X, c.Y, 40, 42.5f, 0, 360, look.Accent.WithAlpha(0.5f)));
        }

        private void Sparkles()
        {
            foreach (var (u, v, size) in new[] { (-30f, 62f, 5f), (27f, 70f, 4f), (33f, 38f, 3.5f) })
            {
                var c = P(u, v);
                var l = size * _s;
                _shapes.Add(new Line(c - new Vector2(l, 0), c + new Vector2(l, 0), 1.4f * _s, Color.White));
                _shapes.Add(new Line(c - new Vector2(0, l), c + new Vector2(0, l), 1.4f * _s, Color.White));
            }
        }

        private void LevelBadge()
        {
            // Fixed in picture units, so the badge keeps its place and size while the tower grows.
            const float cx = 82, cy = 82, r = 13.5f;
            _shapes.Add(new Ellipse(cx, cy + 2, r, r, new Color(0, 0, 0, 0.4f)));
            _shapes.Add(new Ellipse(cx, cy, r, r, Palette.Ink, Palette.Shift(look.Body, 0.1f), 2.5f));
            var text = look.Level.ToString(CultureInfo.InvariantCulture);
            // Numbers of three digits or more, from level 100, take the smaller size to fit the
            // disc.
            var size = text.Length > 2 ? 12 : 17;
            _shapes.Add(new Caption(text, cx, cy, size, Palette.Text, true, Palette.Ink));
        }
    }

    /// <summary>The 3D copy: foot and pedestal, the turning turret, and one barrel along +z.</summary>
    private sealed class TowerModel(Look look)
    {
        /// <summary>
        /// Base, Turret and Barrel all append here and none clears it, so each model needs a new
        /// TowerModel; a second call would carry over the first one's parts.
        /// </summary>
        private readonly List<ModelPart> _parts = [];
        private readonly float _k = look.Unit3D;
        private readonly Form _form = look.Form;

        public Model Base()
        {
            if (look.Tier >= TopTier)
                Part(Primitive.Cylinder, new(0, 0.3f, 0), new(FootWidth + 22, 0.6f, FootWidth + 22), look.Accent.WithAlpha(0.35f));
            Prism(0, FootWidth, FootHeight, Palette.Shift(look.Metal, -0.15f));
            Prism(FootHeight, PedestalWidth, PedestalHeight, look.Metal);
            return new Model($"tower-base-{look.Level}", [.. _parts]);
        }

        /// <summary>The turret in its own space: its foot at the origin, turning about y.</summary>
        public Model Turret()
        {
            var f = _form;
            switch (look.Shape)
            {
                case TurretShape.Dome:
                    Part(Primitive.Cylinder, new(0, f.BodyHeight / 2, 0), new(f.BodyWidth, f.BodyHeight, f.BodyWidth), look.Body);
                    Part(Primitive.Sphere, new(0, f.BodyHeight, 0), new(f.CapWidth, f.CapHeight * 2, f.CapWidth), Palette.Shift(look.Body, 0.12f));
                    break;
                case TurretShape.Block:
                    Part(Primitive.Cube, new(0, f.BodyHeight / 2, 0), new(f.BodyWidth, f.BodyHeight, f.BodyWidth), look.Body);
                    // Set 2 units back, away from the barrels, which point along +z.
                    Part(Primitive.Cube, new(0, f.BodyHeight + f.CapHeight / 2, -2), new(f.CapWidth, f.CapHeight, f.CapWidth), Palette.Shift(look.Body, -0.12f));
                    break;
                case TurretShape.Hex:
                    Hex(0, f.BodyWidth, f.BodyHeight, look.Body);
                    Hex(f.BodyHeight, f.CapWidth, f.CapHeight, Palette.Shift(look.Body, -0.1f));
                    break;
                case TurretShape.Crystal:
                    Part(Primitive.Cylinder, new(0, f.BodyHeight / 2, 0), new(f.BodyWidth, f.BodyHeight, f.BodyWidth), Palette.Shift(look.Body, -0.2f));
                    var waist = f.BodyHeight + f.CapHeight * 0.35f;
                    var glass = Palette.Shift(look.Body, 0.15f);
                    // The two cones meet at the waist. For a body of 12 and a cap of 24 the waist
                    // is 20.4; the upper cone runs from there to 36, and the lower one, turned
                    // half round to point down, ends at 8, inside the drum.
                    Part(Primitive.Cone, new(0, waist + f.CapHeight * 0.325f, 0), new(f.CapWidth, f.CapHeight * 0.65f, f.CapWidth), glass);
                    Part(Primitive.Cone, new(0, waist - (waist - f.BodyHeight + 4) / 2, 0), new(f.CapWidth, waist - f.BodyHeight + 4, f.CapWidth), Palette.Shift(glass, -0.2f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
                    break;
                default:
                    Part(Primitive.Cube, new(0, f.BodyHeight / 2, 0), new(f.BodyWidth, f.BodyHeight, f.BodyWidth), look.Body);
                    // Merlons at the corners and mid-sides of the roof.
                    var edge = (f.BodyWidth - f.CapWidth) / 2;
                    // Walks a 3 by 3 grid and leaves out the middle, which gives eight merlons.
                    // With edge at 18 and cubes 10 wide, their outer faces are flush with the
                    // walls at 23.
                    for (var x = -1; x <= 1; x++)
                        for (var z = -1; z <= 1; z++)
                            if (x != 0 || z != 0)
                                Part(Primitive.Cube, new(x * edge, f.BodyHeight + f.CapHeight / 2, z * edge), new(f.CapWidth, f.CapHeight, f.CapWidth), Palette.Shift(look.Body, -0.08f));
                    break;
            }
            Decorations();
            return new Model($"tower-turret-{look.Level}", [.. _parts]);
        }

        /// <summary>One barrel from its root at the origin along +z: the tube, a collar at the root, the muzzle ring.</summary>
        public Model Barrel()
        {
            var reach = look.BarrelReach;
            var w = look.BarrelWidth;
            // The cylinder's length runs along y, so a quarter turn about x lays it along +z. The
            // scale still gives the length as y because it applies before the turn.
            var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            Part(Primitive.Cylinder, new(0, 0, reach / 2), new(w, reach, w), look.Barrel, along);
            Part(Primitive.Cylinder, new(0, 0, 2), new(w + 2, 4, w + 2), Palette.Shift(look.Barrel, 0.2f), along);
            // Centred 3 units short of the end and 6 long, so the ring finishes level with the
            // tube.
            Part(Primitive.Cylinder, new(0, 0, reach - 3), new(w + 3, 6, w + 3), look.Tier >= 2 ? look.Accent : Palette.Shift(look.Barrel, 0.25f), along);
            // Centred on the end face, so half its thickness stands out in front and the dark bore
            // is not buried in the ring.
            Part(Primitive.Cylinder, new(0, 0, reach), new(w - 1.2f, 0.4f, w - 1.2f), Palette.Ink, along);
            return new Model($"tower-barrel-{look.Level}", [.. _parts]);
        }

        private void Decorations()
        {
            var f = _form;
            var half = f.BodyWidth / 2;
            // The stripe is 1.5 wider than the body, so it stands 0.75 proud on each side instead
            // of sharing the wall's surface.
            foreach (var (height, color) in look.Bands) Prism(height - 2.5f, f.BodyWidth + 1.5f, 5, color);
            if (look.Tier >= 3)
                foreach (var side in new[] { -1f, 1f })
                    Part(Primitive.Cone, new(side * (half + 4), f.BodyHeight * 0.55f, 0), new(9, 10, 9), look.Trim,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2));
            if (look.Tier >= 4)
            {
                // On top, where the camera behind the tower sees it.
                var crown = f.BodyHeight + f.CapHeight + (look.Shape == TurretShape.Crystal ? 0 : 3);
                Part(Primitive.Sphere, new(0, crown, -f.BodyWidth * 0.1f), new(9, 9, 9), look.Accent);
            }
        }

        private void Prism(float bottom, float width, float height, Color color)
        {
            if (look.Round) Part(Primitive.Cylinder, new(0, bottom + height / 2, 0), new(width, height, width), color);
            else if (look.Shape == TurretShape.Hex) Hex(bottom, width, height, color);
            else Part(Primitive.Cube, new(0, bottom + height / 2, 0), new(width, height, width), color);
        }

        /// <summary>A six-sided prism, corner to corner <paramref name="width"/> across x and flat to the front, as the picture shows it: three boxes a sixth of a turn apart.</summary>
        private void Hex(float bottom, float width, float height, Color color)
        {
            // Each box is as wide as one hexagon side and as deep as the distance between opposite
            // flats, so its corners fall on the hexagon's corners. Turned by 0, 60 and 120
            // degrees, the three fill the whole shape. Width 48 gives boxes of 24 by about 41.6.
            var side = width / 2;
            for (var i = 0; i < 3; i++)
                Part(Primitive.Cube, new(0, bottom + height / 2, 0), new(side, height, side * MathF.Sqrt(3)), color,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 3));
        }

        /// <summary>A part sized and placed in tower units.</summary>
        private void Part(Primitive primitive, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null) =>
            _parts.Add(new ModelPart(primitive, position * _k, scale * _k, color, rotation));
    }
}
