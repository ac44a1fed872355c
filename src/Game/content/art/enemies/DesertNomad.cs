/*
 * Builds the nomad's figure and lists the scimitar, spear and buckler models for it. Shape
 * receives the Figure that the inherited Build creates, and reads its Champion flag in two ways:
 * inline choices recolour or enlarge shared parts, while the parts after the early return are
 * added for the boss only. Build then finishes the figure into a Rig.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A nomad in a sand robe and indigo face wrap under an orange turban; their sultan wears gold and a plume.</summary>
internal sealed class DesertNomad : EnemyKind
{
    private static readonly Color Robe = Hex("#EFC880");
    private static readonly Color Wrap = Hex("#2E4A9A");
    private static readonly Color Sash = Hex("#D9502A");
    private static readonly Color Skin = Hex("#B5764A");
    private static readonly Color Turban = Hex("#FF8A3D");

    public override string Name => "nomad";

    public override void Shape(Figure f)
    {
        f.Spike(new(0, 0.35f, 0), new(0.46f, 0.7f, 0.42f), Robe);
        f.Pair(Primitive.Cube, new(0.07f, 0.03f, 0.18f), new(0.08f, 0.06f, 0.1f), Hex("#7A5230"));
        f.Rod(new(0, 0.4f, 0), new(0.28f, 0.26f, 0.24f), Robe);
        f.Rod(new(0, 0.3f, 0), new(0.31f, 0.06f, 0.27f), f.Champion ? Gold : Sash);
        f.Ball(new(0, 0.64f, 0.01f), new Vector3(0.25f, 0.25f, 0.24f), Wrap);
        // A strip of skin set into the front of the wrap leaves only the eye slit bare; its front
        // face is at z 0.1 + 0.025 = 0.125, exactly where the eyes are placed.
        f.Box(new(0, 0.66f, 0.1f), new(0.18f, 0.05f, 0.05f), Skin);
        f.Eyes(new(0.045f, 0.66f, 0.125f), 0.04f, f.Champion ? Hex("#FFE14D") : Ink);
        // Scales the turban and the jewel's z together, so the jewel stays at the front: half the
        // depth of 0.29 is 0.145, which becomes about 0.181 for the boss.
        var turban = f.Champion ? 1.25f : 1f;
        f.Ball(new(0, 0.76f, -0.01f), new Vector3(0.3f, 0.15f, 0.29f) * turban, f.Champion ? Text : Turban);
        f.Ball(new(0, 0.76f, 0.145f * turban), new Vector3(0.05f, 0.06f, 0.03f), f.Champion ? Ruby : Gold);
        f.Box(new(0, 0.56f, -0.14f), new(0.12f, 0.22f, 0.03f), Wrap, Shaper.Turn(15));
        f.Arms(new(0.18f, 0.5f, 0), new(0.24f, 0.3f, 0.06f), 0.09f, Robe, Skin);
        if (!f.Champion) return;
        // The plume's height suits the enlarged turban, whose top is near 0.76 + 0.094 = 0.854.
        f.Spike(new(0, 0.92f, 0.06f), new(0.06f, 0.2f, 0.04f), Hex("#2ED3C0"), Shaper.Turn(15));
        f.Cape(0.53f, 0.05f, 0.4f, -0.13f, Hex("#8E44D8"));
        f.Pair(Primitive.Sphere, new(0.2f, 0.52f, 0), new Vector3(0.12f, 0.09f, 0.12f), Gold);
        f.Ball(new(0, 0.45f, 0.125f), new Vector3(0.07f, 0.09f, 0.03f), Ruby);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Cutlass("nomad-scimitar", WeaponShapes.Steel, Gold, Hex("#7A5230")),
        WeaponShapes.Spear("nomad-spear", WeaponShapes.Steel, Hex("#B07A45")),
    ];

    public override IReadOnlyList<Model> Shields() =>
        [ShieldShapes.Round("nomad-buckler", Hex("#E0A83A"), Hex("#9A6434"), Sash)];
}
