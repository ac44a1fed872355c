/*
 * Draws the pirate and the captain on the Figure passed to Shape, and lists two weapons; shields
 * are left to the base class. Legs and eyes differ from side to side, so they are placed singly
 * instead of with the mirrored Legs and Eyes. The captain's larger hat is handled in the shared
 * body, while coat, cape, epaulettes, feather and earrings follow the champion check.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A bearded pirate with a peg leg, a striped shirt, an eye patch and a tricorn; the captain adds a coat and epaulettes.</summary>
internal sealed class Pirate : EnemyKind
{
    private static readonly Color Skin = Hex("#F2C29B");
    private static readonly Color Shirt = Hex("#F4F1EA");
    private static readonly Color Stripe = Hex("#E8364F");
    private static readonly Color Trousers = Hex("#2E4A9A");
    private static readonly Color Hat = Hex("#2A2433");

    public override string Name => "pirate";

    public override void Shape(Figure f)
    {
        f.Leg(-0.085f, 0.24f, 0.1f, Trousers, Hex("#2A1E18"));
        // The thigh spans y 0.14 to 0.24 and the peg 0 to 0.14, so they join, touch the ground and
        // match the other leg's hip.
        f.Rod(new(0.085f, 0.19f, 0), new(0.11f, 0.1f, 0.11f), Trousers);
        f.Rod(new(0.085f, 0.07f, 0), new(0.045f, 0.14f, 0.045f), WeaponShapes.Wood);
        f.Box(new(0, 0.38f, 0), new(0.32f, 0.28f, 0.22f), Shirt);
        f.Box(new(0, 0.35f, 0), new(0.33f, 0.045f, 0.23f), Stripe);
        f.Box(new(0, 0.44f, 0), new(0.33f, 0.045f, 0.23f), Stripe);
        f.Box(new(0, 0.26f, 0), new(0.34f, 0.06f, 0.24f), Ink);
        f.Box(new(0, 0.26f, 0.12f), new(0.07f, 0.06f, 0.02f), Gold);
        f.Ball(new(0, 0.63f, 0.01f), new Vector3(0.25f, 0.25f, 0.24f), Skin);
        f.Ball(new(0, 0.55f, 0.07f), new Vector3(0.21f, 0.14f, 0.13f), Hex("#3B2418"));
        f.Box(new(0.055f, 0.655f, 0.115f), new(0.07f, 0.06f, 0.02f), Ink);
        // The tilt lowers the band on the patch's side to about y 0.64, so it passes behind the
        // patch.
        f.Rod(new(0, 0.66f, 0.005f), new(0.255f, 0.02f, 0.255f), Ink, Shaper.Turn(0, 0, -18));
        f.Ball(new(-0.055f, 0.655f, 0.11f), new Vector3(0.045f, 0.045f, 0.03f), f.Champion ? Gold : Ink);
        var hat = f.Champion ? 1.2f : 1f;
        f.Rod(new(0, 0.745f, 0), new Vector3(0.4f, 0.035f, 0.34f) * hat, Hat);
        f.Ball(new(0, 0.78f, 0), new Vector3(0.26f, 0.12f, 0.24f) * hat, Hat);
        // The badge moves out with the hat: the captain's dome reaches z 0.144, which would bury a
        // badge left at 0.12.
        f.Ball(new(0, 0.79f, 0.12f * hat), new Vector3(0.06f, 0.06f, 0.03f), Shirt);
        f.Arms(new(0.18f, 0.49f, 0), new(0.24f, 0.3f, 0.05f), 0.085f, Shirt, Skin);
        if (!f.Champion) return;
        var coat = Hex("#B3123B");
        f.Pair(Primitive.Cube, new(0.15f, 0.35f, 0), new(0.06f, 0.36f, 0.25f), coat);
        f.Cape(0.5f, 0.1f, 0.36f, -0.12f, coat);
        f.Pauldrons(new(0.19f, 0.51f, 0), 0.13f, Gold, Gold);
        f.Spike(new(-0.1f, 0.86f, -0.04f), new(0.06f, 0.22f, 0.04f), Text, Shaper.Turn(-25, 0, 30));
        f.Pair(Primitive.Sphere, new(0.13f, 0.6f, 0), new Vector3(0.04f), Gold);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Cutlass("pirate-cutlass", WeaponShapes.Steel, Gold, Hat),
        WeaponShapes.Flintlock("pirate-pistol"),
    ];
}
