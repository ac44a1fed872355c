using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A stubby mushroom, red cap with white spots and a shy face on its stem; its king is a crowned purple deathcap with glowing spots and a moss cloak.</summary>
internal sealed class MushroomMan : EnemyKind
{
    private static readonly Color Stem = Hex("#F4E4C4");
    private static readonly Color Cap = Hex("#E8364F");
    private static readonly Color Spot = Hex("#FFF6E8");

    // Where the spots sit on the cap: around it (degrees from the front) and up it (degrees from its rim).
    private static readonly (float Around, float Up)[] Spots = [(0, 90), (30, 25), (150, 30), (-100, 35), (90, 40), (-20, 30)];

    public override string Name => "mushroom";

    public override void Shape(Figure f)
    {
        var cap = f.Champion ? Hex("#8E44D8") : Cap;
        var spot = f.Champion ? Hex("#B6FF5C") : Spot;
        f.Legs(0.14f, 0.07f, 0.085f, Stem, Hex("#8B5A2B"));
        f.Rod(new(0, 0.3f, 0), new(0.28f, 0.34f, 0.26f), Stem);
        var centre = new Vector3(0, 0.62f, 0);
        var radii = new Vector3(0.3f, 0.15f, 0.3f);
        f.Ball(centre, radii * 2, cap);
        foreach (var (around, up) in Spots)
        {
            var a = around * MathF.PI / 180;
            var e = up * MathF.PI / 180;
            var onCap = centre + radii * new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
            f.Ball(onCap, new Vector3(0.11f, 0.06f, 0.11f), spot);
        }
        f.Eyes(new(0.055f, 0.36f, 0.125f), 0.05f, f.Champion ? Hex("#B6FF5C") : Ink);
        f.Pair(Primitive.Sphere, new(0.095f, 0.32f, 0.115f), new Vector3(0.05f, 0.035f, 0.02f), Hex("#FF9FB2"));
        f.Arms(new(0.14f, 0.42f, 0), new(0.2f, 0.24f, 0.05f), 0.06f, Stem, Stem);
        if (!f.Champion) return;
        f.Crown(0.76f, 0.2f, Gold, Ruby);
        f.Cape(0.47f, 0.08f, 0.3f, -0.14f, Hex("#5E8C2E"));
        f.Pair(Primitive.Sphere, new(0.17f, 0.5f, 0.02f), new Vector3(0.12f, 0.06f, 0.12f), Cap);
        f.Pair(Primitive.Cylinder, new(0.17f, 0.46f, 0.02f), new(0.04f, 0.06f, 0.04f), Stem);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Staff("mushroom-staff", Hex("#9A6434"), Hex("#7CFFB0")),
        WeaponShapes.Club("mushroom-club", Hex("#B07A45"), WeaponShapes.Leather, null),
    ];
}
