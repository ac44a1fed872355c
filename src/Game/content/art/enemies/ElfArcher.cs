/*
 * Builds the elf's figure and lists its bow and blade models. The inherited Build hands Shape a
 * new Figure, and Shape fills it with the common body before adding the boss's circlet, pauldrons
 * and second cloak layer. Shields is not overridden, so the elf gets the base class's empty list.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A slim elf in violet with golden hair, long ears and a quiver; their ranger lord wears a silver circlet and leaf plates.</summary>
internal sealed class ElfArcher : EnemyKind
{
    private static readonly Color Skin = Hex("#F6D7B8");
    private static readonly Color Hair = Hex("#FFD95A");
    private static readonly Color Tunic = Hex("#9B5DE5");
    private static readonly Color Cloak = Hex("#5A2E9E");
    private static readonly Color Leather = Hex("#7A5230");

    public override string Name => "elf";

    public override void Shape(Figure f)
    {
        f.Legs(0.25f, 0.07f, 0.075f, Leather, Hex("#4A2E1A"));
        f.Spike(new(0, 0.3f, 0), new(0.32f, 0.26f, 0.24f), Tunic);
        f.Box(new(0, 0.38f, 0), new(0.26f, 0.28f, 0.18f), Tunic);
        f.Box(new(0, 0.27f, 0), new(0.28f, 0.04f, 0.2f), Leather);
        f.Ball(new(0, 0.64f, 0.01f), new Vector3(0.23f, 0.25f, 0.23f), Skin);
        // Larger than the head but set further back, so the hair covers the crown and leaves the
        // face clear: its front reaches z 0.09, the skin's 0.125.
        f.Ball(new(0, 0.67f, -0.03f), new Vector3(0.26f, 0.24f, 0.24f), Hair);
        f.Box(new(0, 0.53f, -0.12f), new(0.11f, 0.22f, 0.04f), Hair);
        // The long ears are made with the horn helper, in skin colour.
        f.Horns(new(0.1f, 0.64f, 0), 0.15f, 0.05f, Skin, 62);
        f.Eyes(new(0.05f, 0.64f, 0.11f), 0.045f, f.Champion ? Hex("#7CFFB0") : Hex("#1F5A3A"));
        f.Cape(0.52f, 0.12f, 0.3f, -0.1f, Cloak);
        f.Rod(new(0.06f, 0.42f, -0.17f), new(0.08f, 0.26f, 0.08f), Leather, Shaper.Turn(0, 0, -20));
        // Placed by the upper end of the tilted quiver, so moving or turning the quiver means
        // moving this too.
        f.Ball(new(0.11f, 0.57f, -0.17f), new Vector3(0.08f, 0.08f, 0.08f), Hex("#EF476F"));
        f.Arms(new(0.16f, 0.49f, 0), new(0.22f, 0.3f, 0.05f), 0.065f, Tunic, Skin);
        if (!f.Champion) return;
        f.Crown(0.73f, 0.24f, Hex("#E4ECF5"), Mint);
        f.Pauldrons(new(0.17f, 0.51f, 0), 0.14f, Hex("#5CCB4A"), Hex("#E4ECF5"));
        // Lies just behind the cape's -0.1 in a darker shade of the same cloak colour, so it
        // follows any change to Cloak.
        f.Box(new(0, 0.45f, -0.11f), new(0.38f, 0.6f, 0.03f), Shift(Cloak, -0.2f), Shaper.Turn(8));
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Bow("elf-bow", Hex("#C07E45"), Gold),
        WeaponShapes.Sword("elf-blade", 0.3f, Hex("#B4FFF4"), Hex("#E4ECF5"), Tunic),
    ];
}
