/*
 * Builds the skeleton enemy from primitives: Shape adds the body to the Figure it is given, while
 * Weapons and Shields return models made by WeaponShapes and ShieldShapes. The ordinary body goes
 * down first and the champion's regalia is laid over it, so both share one set of bones. The class
 * holds only fixed colours and keeps no state between calls.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A rattling skeleton in a purple rag, ribs showing; its king wears a crown and a royal cape, eyes aglow.</summary>
internal sealed class Skeleton : EnemyKind
{
    private static readonly Color Bone = Hex("#F2EBD6");
    private static readonly Color BoneShade = Hex("#C9BE9F");
    private static readonly Color Hollow = Hex("#2A2433");
    private static readonly Color Rag = Hex("#7A52B8");

    public override string Name => "skeleton";

    public override void Shape(Figure f)
    {
        f.Legs(0.25f, 0.08f, 0.065f, Bone, BoneShade);
        f.Box(new(0, 0.27f, 0), new(0.22f, 0.08f, 0.13f), Rag);
        f.Box(new(0, 0.2f, 0.06f), new(0.14f, 0.12f, 0.02f), Rag);
        f.Rod(new(0, 0.34f, -0.02f), new(0.05f, 0.14f, 0.05f), BoneShade);
        f.Rod(new(0, 0.44f, 0), new(0.19f, 0.19f, 0.13f), Hollow);
        // Three ribs climb from y = 0.375 to 0.485 and narrow from 0.27 to 0.25. They are deeper
        // than the dark core (0.18 against 0.13) and spaced 0.055 apart at 0.034 thick, so the
        // core shows through gaps of 0.021.
        for (var i = 0; i < 3; i++)
            f.Rod(new(0, 0.375f + i * 0.055f, 0), new(0.27f - i * 0.01f, 0.034f, 0.18f), Bone);
        f.Box(new(0, 0.52f, 0), new(0.34f, 0.045f, 0.09f), Bone);
        f.Ball(new(0, 0.65f, 0.01f), new Vector3(0.27f, 0.25f, 0.25f), Bone);
        f.Box(new(0, 0.54f, 0.05f), new(0.16f, 0.06f, 0.14f), Bone);
        f.Eyes(new(0.06f, 0.66f, 0.11f), 0.08f, f.Champion ? Hex("#5FF4FF") : Hollow);
        f.Spike(new(0, 0.61f, 0.13f), new(0.045f, 0.045f, 0.03f), Hollow, Shaper.Turn(180));
        f.Arms(new(0.17f, 0.51f, 0), new(0.23f, 0.31f, 0.04f), 0.05f, Bone, Bone);
        // An ordinary skeleton is complete here; parts added below this line appear only on a
        // champion.
        if (!f.Champion) return;
        f.Crown(0.72f, 0.25f, Gold, Ruby);
        f.Cape(0.53f, 0.06f, 0.38f, -0.11f, Hex("#5A2E9E"));
        f.Pauldrons(new(0.19f, 0.53f, 0), 0.14f, Hex("#4A4262"), Gold);
        f.Box(new(0, 0.27f, 0.075f), new(0.08f, 0.08f, 0.02f), Gold);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Sword("skeleton-sword", 0.34f, Hex("#B9B2A4"), Hex("#8A6A45"), WeaponShapes.Leather),
        WeaponShapes.Spear("skeleton-spear", Hex("#B9B2A4"), Hex("#7A5A3A")),
    ];

    public override IReadOnlyList<Model> Shields() =>
        [ShieldShapes.Round("skeleton-shield", Hex("#8C6B4A"), Hex("#6E6A72"), Hex("#6E6A72"))];
}
