/*
 * Draws the imp and the demon lord on the Figure passed to Shape, and lists two weapons; shields
 * are left to the base class. The champion flag is read twice in the shared body, to enlarge the
 * wings and horns, and once more to return before the flames, pauldrons and studs.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A little fire-red imp with bat wings, black horns and a spade tail; the demon lord wears a crown of flame.</summary>
internal sealed class LavaImp : EnemyKind
{
    private static readonly Color Skin = Hex("#FF5A2A");
    private static readonly Color Belly = Hex("#FFB02E");
    private static readonly Color Horn = Hex("#2A2433");
    private static readonly Color Wing = Hex("#9E1F35");
    private static readonly Color Eye = Hex("#FFF06A");

    public override string Name => "imp";

    public override void Shape(Figure f)
    {
        var wing = f.Champion ? 1.4f : 1f;
        f.Legs(0.16f, 0.07f, 0.08f, Skin, Horn);
        f.Ball(new(0, 0.28f, 0), new Vector3(0.26f, 0.26f, 0.22f), Skin);
        f.Ball(new(0, 0.27f, 0.07f), new Vector3(0.16f, 0.17f, 0.1f), Belly);
        f.Ball(new(0, 0.5f, 0.02f), new Vector3(0.28f, 0.26f, 0.26f), Skin);
        f.Horns(new(0.08f, 0.6f, 0), f.Champion ? 0.22f : 0.15f, 0.065f, Horn, 25);
        f.Eyes(new(0.06f, 0.52f, 0.12f), 0.065f, Eye);
        f.Box(new(0, 0.44f, 0.125f), new(0.1f, 0.025f, 0.02f), Ink);
        // A cone flattened to 0.02 makes the wing. The factor scales its size but not its centre,
        // so the lord's wings also grow inwards, towards the back.
        f.Pair(Primitive.Cone, new(0.17f, 0.48f, -0.1f), new Vector3(0.24f, 0.28f, 0.02f) * wing, Wing, Shaper.Turn(0, -25, -35));
        f.Span(Primitive.Cylinder, new(0, 0.2f, -0.09f), new(0, 0.3f, -0.22f), 0.04f, Skin);
        // Tilted back 25 degrees, the spade has its base near y 0.306, z -0.225, where the tail
        // ends.
        f.Spike(new(0, 0.36f, -0.25f), new(0.1f, 0.12f, 0.03f), Horn, Shaper.Turn(-25));
        f.Arms(new(0.14f, 0.37f, 0), new(0.2f, 0.22f, 0.05f), 0.06f, Skin, Skin);
        if (!f.Champion) return;
        var flame = new[] { Hex("#FFE14D"), Hex("#FF8A3D"), Hex("#FFE14D") };
        // Cones are placed by their centres, so the taller middle flame is raised 0.03: its base
        // lies at 0.63 beside 0.625 for the others, level with the top of the head.
        for (var i = 0; i < flame.Length; i++)
            f.Spike(new((i - 1) * 0.06f, 0.68f + (i == 1 ? 0.03f : 0), 0), new(0.07f, i == 1 ? 0.16f : 0.11f, 0.07f), flame[i]);
        f.Pauldrons(new(0.15f, 0.4f, 0), 0.13f, Hex("#4A2E2E"), Belly);
        f.Pair(Primitive.Sphere, new(0.06f, 0.34f, 0.1f), new Vector3(0.05f), Eye);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Trident("imp-pitchfork", Horn, Hex("#7A2A1A")),
        WeaponShapes.Staff("imp-fire-staff", Hex("#4A2E2E"), Hex("#FFB02E")),
    ];
}
