using System.Collections.Concurrent;
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art.Enemies;

namespace Cindral.Game.Content.Art;

/// <summary>
/// What flies and bursts in a battle: the towers' rockets in their colours, flashes, explosions
/// and the coins enemies drop. Pictures are drawn on 100 × 100 boards, brightest in the middle,
/// so they read when small and when faded.
/// </summary>
public static class EffectArt
{
    private static readonly Color White = Color.White;
    private static readonly Color Flame = Palette.Hex("#FFB02E");
    private static readonly Color Fire = Palette.Hex("#FF7A1F");
    private static readonly Color Cinder = Palette.Hex("#D9461C");
    private static readonly Color Yellow = Palette.Hex("#FFE14D");
    private static readonly Color Cream = Palette.Hex("#FFF6D8");

    private static readonly ConcurrentDictionary<int, Model> Rockets = new();

    private static readonly Sprite Trail = Draw("rocket-trail", s =>
    {
        Glow(s, new(50, 50), 48, Fire, 0.18f);
        s.Add(new Ellipse(50, 50, 30, 30, Flame.WithAlpha(0.45f)));
        s.Add(new Ellipse(50, 50, 18, 18, Yellow.WithAlpha(0.75f)));
        s.Add(new Ellipse(50, 50, 9, 9, White.WithAlpha(0.9f)));
    });

    private static readonly Sprite Flash = Draw("muzzle-flash", s =>
    {
        Glow(s, new(50, 50), 40, Flame, 0.2f);
        Rays(s, new(50, 50), 4, 48, 10, Flame, 0);
        Rays(s, new(50, 50), 4, 32, 8, Yellow, 45);
        s.Add(new Ellipse(50, 50, 16, 16, Yellow));
        s.Add(new Ellipse(50, 50, 9, 9, White));
    });

    private static readonly Sprite Blast = Draw("explosion", s =>
    {
        Glow(s, new(50, 50), 50, Fire, 0.14f);
        s.Add(new Arc(50, 50, 42, 47, 0, 360, Flame.WithAlpha(0.55f)));
        Puffs(s, new(50, 53), 7, 24, 17, Cinder, 10);
        Puffs(s, new(50, 50), 7, 22, 16, Fire, 35);
        s.Add(new Ellipse(50, 50, 27, 27, Fire));
        Rays(s, new(50, 50), 6, 49, 5, Yellow, 15, 38);
        Puffs(s, new(50, 49), 5, 12, 13, Flame, 0);
        s.Add(new Ellipse(50, 49, 17, 17, Yellow));
        s.Add(new Ellipse(50, 48, 9, 9, Cream));
    });

    private static readonly Sprite Spark = Draw("small-explosion", s =>
    {
        Glow(s, new(50, 50), 42, Flame, 0.22f);
        Puffs(s, new(50, 50), 5, 14, 14, Fire, 20);
        Rays(s, new(50, 50), 4, 46, 9, Yellow, 45);
        s.Add(new Ellipse(50, 50, 15, 15, Yellow));
        s.Add(new Ellipse(50, 50, 8, 8, White));
    });

    private static readonly Model GoldCoin = BuildCoin();

    /// <summary>The dark purple laid over the battlefield while a boss is summoned.</summary>
    public static Color SummonBackdrop { get; } = new(0.12f, 0.04f, 0.22f, 0.72f);

    /// <summary>A rocket about 0.35 long, nose along +z, in the colours of the tower of <paramref name="level"/>.</summary>
    public static Model Rocket(int level) => Rockets.GetOrAdd(level, BuildRocket);

    public static Sprite RocketTrail() => Trail;

    public static Sprite MuzzleFlash() => Flash;

    public static Sprite Explosion() => Blast;

    public static Sprite SmallExplosion() => Spark;

    /// <summary>A gold coin about 0.35 across, centred on the origin, standing upright and facing +z.</summary>
    public static Model Coin() => GoldCoin;

    private static Model BuildRocket(int level)
    {
        var body = TowerArt.Body(level);
        var accent = TowerArt.Accent(level);
        var along = Shaper.Turn(90);
        var s = new Shaper();
        s.Rod(new(0, 0, 0.01f), new(0.09f, 0.2f, 0.09f), body, along);
        s.Spike(new(0, 0, 0.14f), new(0.09f, 0.07f, 0.09f), accent, along);
        s.Rod(new(0, 0, 0.06f), new(0.097f, 0.03f, 0.097f), accent, along);
        s.Box(new(0, 0, -0.07f), new(0.2f, 0.018f, 0.07f), Palette.Shift(accent, -0.25f));
        s.Box(new(0, 0, -0.07f), new(0.018f, 0.2f, 0.07f), Palette.Shift(accent, -0.25f));
        s.Rod(new(0, 0, -0.11f), new(0.07f, 0.04f, 0.07f), Palette.Hex("#464C60"), along);
        s.Spike(new(0, 0, -0.155f), new(0.06f, 0.05f, 0.06f), Yellow, Shaper.Turn(-90));
        return s.Build($"rocket-{level}");
    }

    private static Model BuildCoin()
    {
        var facing = Shaper.Turn(90);
        var s = new Shaper();
        s.Rod(Vector3.Zero, new(0.35f, 0.06f, 0.35f), Palette.GoldDeep, facing);
        s.Rod(Vector3.Zero, new(0.28f, 0.07f, 0.28f), Palette.Gold, facing);
        s.Box(Vector3.Zero, new(0.1f, 0.1f, 0.08f), Cream, Shaper.Turn(0, 0, 45));
        return s.Build("coin");
    }

    private static Sprite Draw(string name, Action<List<Shape>> paint)
    {
        var shapes = new List<Shape>();
        paint(shapes);
        return new Sprite(name, 100, 100, shapes);
    }

    /// <summary>Faint rings growing towards the middle: a soft edge flat shapes cannot otherwise have.</summary>
    private static void Glow(List<Shape> s, Vector2 c, float radius, Color color, float alpha)
    {
        for (var i = 0; i < 3; i++)
        {
            var r = radius * (1 - i * 0.2f);
            s.Add(new Ellipse(c.X, c.Y, r, r, color.WithAlpha(alpha)));
        }
    }

    /// <summary>Pointed rays out of the middle, every other one shorter when <paramref name="shortLength"/> is given.</summary>
    private static void Rays(List<Shape> s, Vector2 c, int count, float length, float width, Color color, float phase, float? shortLength = null)
    {
        for (var i = 0; i < count; i++)
        {
            var dir = Along(phase + i * 360f / count);
            var side = new Vector2(-dir.Y, dir.X) * width / 2;
            var reach = i % 2 == 1 && shortLength is { } l ? l : length;
            var shoulder = c + dir * reach * 0.3f;
            s.Add(new Polygon([c + dir * reach, shoulder + side, c - dir * 2, shoulder - side], color));
        }
    }

    /// <summary>Round blobs in a ring, bunched into a cloud.</summary>
    private static void Puffs(List<Shape> s, Vector2 c, int count, float distance, float radius, Color color, float phase)
    {
        for (var i = 0; i < count; i++)
        {
            var at = c + Along(phase + i * 360f / count) * distance;
            var r = radius * (0.85f + 0.3f * (i % 3) / 2);
            s.Add(new Ellipse(at.X, at.Y, r, r, color));
        }
    }

    /// <summary>The unit vector at <paramref name="degrees"/>, 0 pointing right and growing clockwise, as pictures count.</summary>
    private static Vector2 Along(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
