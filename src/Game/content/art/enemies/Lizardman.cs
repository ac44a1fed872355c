/*
 * Draws the lizardman and its king on the Figure passed to Shape, and lists their weapons and
 * shield. Body, head, tail and arms are common to both; past the champion check come the king's
 * spines, bone ornaments and cape. Parts lie along the centre line unless a paired call such as
 * Eyes, Arms or Horns mirrors them.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A teal swamp lizard with a snout, a yellow belly, an orange crest and a tail; its king bristles with spines and bones.</summary>
internal sealed class Lizardman : EnemyKind
{
    private static readonly Color Scales = Hex("#2EB89A");
    private static readonly Color Belly = Hex("#F2D56B");
    private static readonly Color Crest = Hex("#FF7F3F");
    private static readonly Color Eye = Hex("#FFE14D");

    public override string Name => "lizardman";

    public override void Shape(Figure f)
    {
        f.Legs(0.23f, 0.09f, 0.1f, Scales, Shift(Scales, -0.3f));
        f.Ball(new(0, 0.38f, 0), new Vector3(0.32f, 0.34f, 0.26f), Scales);
        // Set forward so its front reaches z 0.14, just past the body's 0.13; centred, it would
        // vanish inside.
        f.Ball(new(0, 0.37f, 0.07f), new Vector3(0.2f, 0.26f, 0.14f), Belly);
        f.Box(new(0, 0.24f, 0), new(0.3f, 0.08f, 0.24f), Hex("#7A5230"));
        f.Ball(new(0, 0.64f, 0), new Vector3(0.22f, 0.2f, 0.22f), Scales);
        f.Ball(new(0, 0.6f, 0.13f), new Vector3(0.16f, 0.1f, 0.22f), Scales);
        f.Eyes(new(0.075f, 0.69f, 0.07f), 0.065f, f.Champion ? Hex("#FF3B30") : Eye);
        // Thin across and deep from front to back, the cone reads as a fin.
        f.Spike(new(0, 0.76f, -0.03f), new(0.035f, 0.14f, 0.15f), Crest);
        f.Spike(new(0, 0.62f, -0.13f), new(0.03f, 0.12f, 0.12f), Crest, Shaper.Turn(-40));
        // Runs from inside the hips to 0.1 above the ground, 0.4 behind the centre.
        f.Span(Primitive.Cone, new(0, 0.3f, -0.1f), new(0, 0.1f, -0.4f), 0.15f, Scales);
        f.Arms(new(0.19f, 0.5f, 0), new(0.24f, 0.3f, 0.06f), 0.08f, Scales, Scales);
        if (!f.Champion) return;
        // Three spines step down the back at y 0.52, 0.42 and 0.32, each 0.01 nearer the body than
        // the last.
        for (var i = 0; i < 3; i++)
            f.Spike(new(0, 0.52f - i * 0.1f, -0.15f + i * 0.01f), new(0.04f, 0.12f, 0.1f), Crest, Shaper.Turn(-55));
        f.Rod(new(0, 0.53f, 0.02f), new(0.26f, 0.03f, 0.24f), Hex("#FFF4D6"));
        f.Ball(new(0, 0.5f, 0.14f), new Vector3(0.08f, 0.08f, 0.05f), Hex("#FFF4D6"));
        f.Cape(0.55f, 0.1f, 0.34f, -0.14f, Hex("#5E8C2E"));
        f.Horns(new(0.07f, 0.72f, 0.03f), 0.1f, 0.04f, Hex("#FFF4D6"), 35);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Trident("lizard-trident", Hex("#FFF4D6"), Hex("#7A5230")),
        WeaponShapes.Spear("lizard-spear", Hex("#5CCB4A"), Hex("#9A6434")),
    ];

    public override IReadOnlyList<Model> Shields() => [ShieldShapes.Shell("lizard-turtle-shell", Hex("#5E8C2E"), Hex("#C9B27A"))];
}
