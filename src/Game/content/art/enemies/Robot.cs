/*
 * Draws the robot and its mech boss on the Figure passed to Shape, and lists their weapons and
 * shield. One light colour, chosen at the start from the champion flag, ties together the chest
 * lamp, the visor and the boss's cannon muzzles. The cannons, back pipes and head spikes come
 * after the champion check.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A boxy orange robot with a glowing visor and an antenna; its mech boss carries shoulder cannons.</summary>
internal sealed class Robot : EnemyKind
{
    private static readonly Color Shell = Hex("#FFB52E");
    private static readonly Color Metal = Hex("#7C8CA8");
    private static readonly Color Joint = Hex("#3A4256");
    private static readonly Color Glow = Hex("#5FF4FF");

    public override string Name => "robot";

    public override void Shape(Figure f)
    {
        // Weapons and Shields take no Figure, so the blaster and shield use Glow for the boss too.
        var light = f.Champion ? Hex("#FF3B30") : Glow;
        f.Legs(0.22f, 0.09f, 0.085f, Metal, Joint);
        f.Box(new(0, 0.22f, 0), new(0.3f, 0.06f, 0.22f), Metal);
        f.Box(new(0, 0.38f, 0), new(0.36f, 0.3f, 0.26f), Shell);
        f.Box(new(0, 0.4f, 0.13f), new(0.18f, 0.12f, 0.02f), Joint);
        f.Ball(new(0, 0.4f, 0.14f), new Vector3(0.07f, 0.07f, 0.03f), light);
        f.Rod(new(0, 0.56f, 0), new(0.1f, 0.06f, 0.1f), Metal);
        f.Box(new(0, 0.66f, 0), new(0.3f, 0.2f, 0.24f), Shell);
        f.Box(new(0, 0.67f, 0.12f), new(0.22f, 0.07f, 0.02f), light);
        // Turned on their sides, the discs span x 0.14 to 0.18 and stand 0.03 out from the head.
        f.Pair(Primitive.Cylinder, new(0.16f, 0.66f, 0), new(0.08f, 0.04f, 0.08f), Metal, Shaper.Turn(0, 0, 90));
        f.Rod(new(0, 0.8f, 0), new(0.025f, 0.09f, 0.025f), Metal);
        f.Ball(new(0, 0.85f, 0), 0.055f, Hex("#FF3B30"));
        f.Arms(new(0.22f, 0.5f, 0), new(0.27f, 0.3f, 0.05f), 0.075f, Metal, Joint);
        if (!f.Champion) return;
        f.Pair(Primitive.Cube, new(0.24f, 0.55f, 0), new(0.14f, 0.1f, 0.2f), Shell);
        // The quarter turn lays the barrel along z, from -0.09 to 0.17, where the muzzle light
        // sits. Its underside at y 0.6 rests on the top of the mount.
        f.Pair(Primitive.Cylinder, new(0.24f, 0.64f, 0.04f), new(0.08f, 0.26f, 0.08f), Joint, Shaper.Turn(90));
        f.Pair(Primitive.Sphere, new(0.24f, 0.64f, 0.17f), new Vector3(0.07f, 0.07f, 0.03f), light);
        f.Pair(Primitive.Cylinder, new(0.1f, 0.48f, -0.15f), new(0.07f, 0.12f, 0.07f), Joint);
        f.Horns(new(0.1f, 0.76f, 0), 0.12f, 0.04f, Metal, 20);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Blaster("robot-blaster", Hex("#E4ECF5"), Glow),
        WeaponShapes.Wrench("robot-wrench", Hex("#AEB6C6")),
    ];

    public override IReadOnlyList<Model> Shields() => [ShieldShapes.Energy("robot-shield", Glow, Joint)];
}
