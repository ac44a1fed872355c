/*
 * Draws the ice troll and its king on the Figure passed to Shape, and lists two weapons; shields
 * are left to the base class. The hunch comes from setting the head 0.14 forward of the body's
 * centre. The common body, arms included, is finished before the champion check, and the king's
 * ice and fur are added on top of it.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A hunched pale-blue troll with a fur belly, long arms and ice growing from its back; its king wears ice.</summary>
internal sealed class IceTroll : EnemyKind
{
    private static readonly Color Skin = Hex("#8FD3F0");
    private static readonly Color Fur = Hex("#F4FAFF");
    private static readonly Color Ice = Hex("#C8F4FF");

    public override string Name => "ice-troll";

    public override void Shape(Figure f)
    {
        // With width 0.14 the feet are 0.084 high, and the leg cylinders run from 0.067, inside
        // the feet, up to the hip at 0.2.
        f.Legs(0.2f, 0.11f, 0.14f, Skin, Shift(Skin, -0.3f));
        f.Ball(new(0, 0.42f, -0.02f), new Vector3(0.5f, 0.44f, 0.4f), Skin);
        f.Ball(new(0, 0.4f, 0.12f), new Vector3(0.32f, 0.3f, 0.18f), Fur);
        f.Box(new(0, 0.22f, 0), new(0.42f, 0.09f, 0.33f), Hex("#8A6A4A"));
        f.Ball(new(0, 0.63f, 0.12f), new Vector3(0.25f, 0.22f, 0.23f), Skin);
        f.Box(new(0, 0.6f, 0.21f), new(0.1f, 0.07f, 0.07f), Shift(Skin, -0.2f));
        // At x 0.06 the tusks straddle the jaw's edge at 0.05, so they show beside it.
        f.Pair(Primitive.Cone, new(0.06f, 0.58f, 0.22f), new(0.035f, 0.08f, 0.035f), Fur);
        f.Eyes(new(0.055f, 0.67f, 0.215f), 0.05f, f.Champion ? Hex("#5FF4FF") : Hex("#1E3A66"));
        // Negative first angles tip a cone backwards, away from the face.
        f.Spike(new(0, 0.68f, -0.12f), new(0.11f, 0.22f, 0.11f), Ice, Shaper.Turn(-30));
        f.Pair(Primitive.Cone, new(0.15f, 0.58f, -0.15f), new(0.09f, 0.17f, 0.09f), Ice, Shaper.Turn(-35, 0, -20));
        f.Arms(new(0.27f, 0.55f, 0), new(0.33f, 0.2f, 0.08f), 0.13f, Skin, Fur);
        if (!f.Champion) return;
        f.Crown(0.71f, 0.22f, Ice, Hex("#4A9DF0"));
        f.Pauldrons(new(0.27f, 0.58f, 0), 0.2f, Ice, Fur);
        f.Ball(new(0, 0.55f, 0.18f), new Vector3(0.18f, 0.12f, 0.1f), Fur);
        f.Pair(Primitive.Cone, new(0.1f, 0.45f, -0.2f), new(0.08f, 0.16f, 0.08f), Ice, Shaper.Turn(-60, 0, -15));
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Club("ice-club", Hex("#A8ECFF"), Hex("#7A5230"), Fur),
        WeaponShapes.Hammer("ice-hammer", Hex("#B4C8DA"), Hex("#7A5230")),
    ];
}
