/*
 * Draws the goblin and its king on the Figure passed to Shape, and lists the weapons and shield
 * that go with them. The shared body comes first, then the plain goblin gets its hat and returns,
 * so whatever follows that return belongs to the king alone. Arms has to run for both, since it
 * records the hold points that Finish puts in the Rig.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A small lime goblin, all head and ears, in a pointed red hat; its king swaps the hat for a crown and a fur cape.</summary>
internal sealed class Goblin : EnemyKind
{
    private static readonly Color Skin = Hex("#A6D63A");
    private static readonly Color Tunic = Hex("#9A6434");
    private static readonly Color Hat = Hex("#E8364F");
    private static readonly Color Eye = Hex("#FFE14D");

    public override string Name => "goblin";

    public override void Shape(Figure f)
    {
        // Belly width also sets its depth and the belt's size, so the belt keeps clear of the
        // fatter king.
        var belly = f.Champion ? 0.34f : 0.28f;
        f.Legs(0.17f, 0.07f, 0.075f, Skin, Hex("#5A3B22"));
        f.Ball(new(0, 0.28f, 0), new Vector3(belly, 0.25f, belly * 0.86f), Tunic);
        f.Box(new(0, 0.215f, 0), new(belly * 0.95f, 0.05f, belly * 0.8f), Hex("#3B2A1E"));
        f.Ball(new(0, 0.5f, 0.03f), new Vector3(0.32f, 0.27f, 0.28f), Skin);
        // Horns double as ears here: 78 degrees from upright lays them almost flat to the sides.
        f.Horns(new(0.13f, 0.52f, 0), 0.22f, 0.09f, Skin, 78);
        f.Spike(new(0, 0.49f, 0.19f), new(0.065f, 0.11f, 0.065f), Shift(Skin, -0.2f), Shaper.Turn(90));
        f.Eyes(new(0.07f, 0.545f, 0.135f), 0.08f, f.Champion ? Hex("#FF3B30") : Eye);
        // Pupils sit 0.025 further forward than the eyeballs, whose fronts reach z 0.159; at the
        // same depth they would be swallowed.
        f.Eyes(new(0.07f, 0.545f, 0.16f), 0.035f, Ink);
        f.Arms(new(0.15f, 0.36f, 0), new(0.2f, 0.2f, 0.05f), 0.065f, Skin, Skin);
        if (!f.Champion)
        {
            f.Rod(new(0, 0.6f, -0.01f), new(0.3f, 0.04f, 0.3f), Shift(Hat, -0.2f));
            f.Spike(new(0, 0.71f, -0.04f), new(0.24f, 0.22f, 0.24f), Hat, Shaper.Turn(-15));
            return;
        }
        f.Crown(0.6f, 0.27f, Gold, Mint);
        f.Cape(0.42f, 0.1f, 0.34f, -0.13f, Hex("#C0392B"));
        f.Rod(new(0, 0.415f, 0), new(0.26f, 0.05f, 0.24f), Hex("#F4F1EA"));
        f.Ball(new(0, 0.34f, 0.15f), new Vector3(0.07f, 0.07f, 0.03f), Gold);
        f.Pair(Primitive.Sphere, new(0.3f, 0.48f, 0), new Vector3(0.04f), Gold);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Sword("goblin-dagger", 0.2f, WeaponShapes.Steel, Hex("#8A6A45"), WeaponShapes.Leather),
        WeaponShapes.Club("goblin-club", Hex("#B07A45"), WeaponShapes.Leather, WeaponShapes.Iron),
    ];

    public override IReadOnlyList<Model> Shields() => [ShieldShapes.PotLid("goblin-pot-lid", Hex("#9AA0AE"))];
}
