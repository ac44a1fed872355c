/*
 * Builds the beetle's figure and lists the weapon and shield models for it. The inherited Build
 * creates a Figure with the scale and champion flag, passes it to Shape, then finishes it as
 * "beetle" or "beetle-boss". Shape adds the parts both ranks share and then the boss's extras, so
 * its coordinates are written unscaled.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>An upright armoured beetle, shiny blue shell and a golden horn; the titan grows a crest of gold spikes.</summary>
internal sealed class Beetle : EnemyKind
{
    private static readonly Color Shell = Hex("#3A5FD8");
    private static readonly Color Sheen = Hex("#8FC2FF");
    private static readonly Color Body = Hex("#2A2F55");
    private static readonly Color Belly = Hex("#6A4FC8");
    /// <summary>
    /// Shared by the horn, the boss's spikes, horns and pauldrons, and the mace, so a new value
    /// recolours them together.
    /// </summary>
    private static readonly Color Horn = Hex("#FFC23D");

    public override string Name => "beetle";

    public override void Shape(Figure f)
    {
        f.Legs(0.2f, 0.09f, 0.07f, Body, Body);
        // Two wing cases side by side: the crease between them reads as the beetle's split back.
        f.Pair(Primitive.Sphere, new(0.06f, 0.41f, -0.04f), new Vector3(0.36f, 0.46f, 0.42f), Shell);
        // Negative z is the back, as the eyes sit at positive z; these highlights therefore lie on
        // the rear of the wing cases.
        f.Pair(Primitive.Sphere, new(0.12f, 0.5f, -0.17f), new Vector3(0.1f, 0.16f, 0.12f), Sheen);
        f.Ball(new(0, 0.37f, 0.12f), new Vector3(0.28f, 0.3f, 0.18f), Belly);
        f.Ball(new(0, 0.56f, 0.17f), new Vector3(0.22f, 0.18f, 0.2f), Body);
        f.Span(Primitive.Cone, new(0, 0.6f, 0.24f), new(0, 0.84f, 0.34f), 0.09f, Horn);
        f.Eyes(new(0.07f, 0.58f, 0.25f), 0.045f, f.Champion ? Hex("#7CFF6A") : Hex("#FF3B30"));
        f.SpanPair(Primitive.Cylinder, new(0.05f, 0.63f, 0.2f), new(0.16f, 0.76f, 0.26f), 0.02f, Body);
        f.SpanPair(Primitive.Cylinder, new(0.2f, 0.32f, 0.02f), new(0.3f, 0.18f, 0.05f), 0.045f, Body);
        f.Arms(new(0.2f, 0.5f, 0.06f), new(0.27f, 0.32f, 0.1f), 0.055f, Body, Body);
        // Parts added below this return belong to the boss alone; anything both ranks need must go
        // above it.
        if (!f.Champion) return;
        // Each spike sits lower, further back and more tilted than the last: y 0.6, 0.48, 0.36, z
        // -0.2, -0.22, -0.24 and turns of -40, -55, -70.
        for (var i = 0; i < 3; i++)
            f.Spike(new(0, 0.6f - i * 0.12f, -0.2f - i * 0.02f), new(0.07f, 0.12f, 0.07f), Horn, Shaper.Turn(-40 - i * 15));
        f.Horns(new(0.08f, 0.6f, 0.2f), 0.14f, 0.05f, Horn, 55, 30);
        f.Pauldrons(new(0.2f, 0.54f, 0.02f), 0.15f, Shell, Horn);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Halberd("beetle-halberd", Hex("#C3CCDA"), Body),
        WeaponShapes.Mace("beetle-mace", Horn, Body),
    ];

    public override IReadOnlyList<Model> Shields() => [ShieldShapes.Shell("beetle-shell-shield", Shell, Sheen)];
}
