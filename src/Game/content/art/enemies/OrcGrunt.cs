/*
 * Draws the orc and its warlord on the Figure passed to Shape, and lists their weapons and shield.
 * The torso is built in layers, each slightly larger than the one it covers. After the shared body
 * the grunt receives a tuft of hair and returns; the warlord's helm takes that place, followed by
 * horns, plates and cape.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A broad green orc in a leather vest, tusks up; its warlord wears a horned helm and spiked plates.</summary>
internal sealed class OrcGrunt : EnemyKind
{
    private static readonly Color Skin = Hex("#5DBB46");
    /// <summary>
    /// Colours the vest; the club's grip takes WeaponShapes.Leather, a separate value.
    /// </summary>
    private static readonly Color Leather = Hex("#9A5F2C");
    private static readonly Color Cloth = Hex("#6B4A2B");
    private static readonly Color Boot = Hex("#3B2A1E");
    private static readonly Color Tusk = Hex("#FFF4D6");
    private static readonly Color Iron = Hex("#5C6378");

    public override string Name => "orc";

    public override void Shape(Figure f)
    {
        f.Legs(0.24f, 0.1f, 0.12f, Cloth, Boot);
        f.Box(new(0, 0.4f, 0), new(0.44f, 0.3f, 0.28f), Skin);
        // Vest and belt each add 0.02 in width and depth, so every layer stands 0.01 proud; equal
        // sizes would make their faces coincide and flicker.
        f.Box(new(0, 0.34f, 0), new(0.46f, 0.18f, 0.3f), Leather);
        f.Box(new(0, 0.255f, 0), new(0.48f, 0.06f, 0.32f), Boot);
        f.Box(new(0, 0.255f, 0.16f), new(0.08f, 0.07f, 0.02f), Gold);
        f.Ball(new(0, 0.63f, 0.03f), new Vector3(0.3f, 0.27f, 0.28f), Skin);
        f.Box(new(0, 0.56f, 0.07f), new(0.24f, 0.1f, 0.2f), Shift(Skin, -0.2f));
        f.Pair(Primitive.Cone, new(0.07f, 0.62f, 0.17f), new(0.045f, 0.1f, 0.045f), Tusk);
        f.Eyes(new(0.07f, 0.67f, 0.15f), 0.055f, f.Champion ? Hex("#FF3B30") : Ink);
        f.Horns(new(0.13f, 0.66f, 0), 0.12f, 0.06f, Skin, 70);
        f.Arms(new(0.22f, 0.5f, 0), new(0.28f, 0.3f, 0.05f), 0.12f, Skin, Shift(Skin, -0.2f));
        if (!f.Champion)
        {
            f.Spike(new(0, 0.8f, -0.03f), new(0.09f, 0.1f, 0.09f), Ink);
            return;
        }
        // Wider than the head and reaching y 0.81 over its 0.765, the helm still leaves the eyes
        // showing in front.
        f.Ball(new(0, 0.71f, 0.01f), new Vector3(0.33f, 0.2f, 0.31f), Iron);
        f.Horns(new(0.14f, 0.74f, 0), 0.26f, 0.08f, Tusk, 45, 15);
        f.Pauldrons(new(0.25f, 0.53f, 0), 0.2f, Iron, Tusk);
        f.Cape(0.52f, 0.08f, 0.42f, -0.16f, Hex("#C0392B"));
        f.Ball(new(0, 0.3f, 0.17f), new Vector3(0.09f, 0.09f, 0.04f), Tusk);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Axe("orc-axe", WeaponShapes.Steel, WeaponShapes.Wood),
        WeaponShapes.Club("orc-club", Hex("#8A5A2B"), WeaponShapes.Leather, Tusk),
    ];

    public override IReadOnlyList<Model> Shields() =>
        [ShieldShapes.Round("orc-shield", Hex("#A86B32"), Iron, Iron, Hex("#C0392B"))];
}
