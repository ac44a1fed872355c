using System.Collections.Concurrent;
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art.Enemies;

namespace Cindral.Game.Content.Art;

/// <summary>
/// The enemies on the roads: thirteen kinds of figure about 0.8 tall, their bosses, the rare
/// fancy ones, what they hold and the health bar over them. Figures stand on the origin facing
/// +z; weapons and shields are separate models the game hangs on the hand and the arm.
/// </summary>
public static class EnemyArt
{
    public const int Kinds = 13;
    public const int FancyKinds = FancyFigures.Count;

    /// <summary>A boss is its kind's figure drawn this much larger, with its trappings.</summary>
    private const float BossScale = 2.5f;

    private static readonly EnemyKind[] Recipes =
    [
        new OrcGrunt(), new Skeleton(), new Goblin(), new Knight(), new IceTroll(), new DesertNomad(), new ElfArcher(),
        new Pirate(), new Robot(), new LavaImp(), new Lizardman(), new MushroomMan(), new Beetle(),
    ];

    private static readonly ConcurrentDictionary<int, Rig> Bodies = new();
    private static readonly ConcurrentDictionary<int, Rig> Bosses = new();
    private static readonly ConcurrentDictionary<int, Model> Fancies = new();
    private static readonly ConcurrentDictionary<int, IReadOnlyList<Model>> Arms = new();
    private static readonly ConcurrentDictionary<int, IReadOnlyList<Model>> Guards = new();

    private static readonly Sprite BarBack = new("health-bar-back", 100, 20,
    [
        new RoundedBox(0, 0, 100, 20, 10, Palette.Hex("#1A1D2B"), Palette.Hex("#2A2F42"), Palette.Hex("#FFFFFF").WithAlpha(0.85f), 2),
    ]);

    // Inset by the back's outline, so the back rims the fill at any width.
    private static readonly Sprite BarFill = new("health-bar-fill", 100, 20,
    [
        new RoundedBox(3, 3, 94, 14, 7, Palette.Hex("#FF4D5E"), Palette.Hex("#D0142C")),
        new RoundedBox(7, 4.5f, 86, 4, 2, new Color(1, 1, 1, 0.4f)),
    ]);

    public static Model Body(int kind) => BodyRig(kind).Model;

    public static Model Boss(int kind) => BossRig(kind).Model;

    public static Model Fancy(int index) => Fancies.GetOrAdd(Checked(index, FancyKinds), FancyFigures.Build);

    public static IReadOnlyList<Model> Weapons(int kind) => Arms.GetOrAdd(Checked(kind, Kinds), k => Recipes[k].Weapons());

    public static IReadOnlyList<Model> Shields(int kind) => Guards.GetOrAdd(Checked(kind, Kinds), k => Recipes[k].Shields());

    /// <summary>Where the weapon's grip goes: the figure's right fist.</summary>
    public static Vector3 WeaponPoint(int kind) => BodyRig(kind).Hand;

    /// <summary>Where the shield's middle goes: outside and in front of the left forearm.</summary>
    public static Vector3 ShieldPoint(int kind) => BodyRig(kind).ShieldArm;

    public static Vector3 BossWeaponPoint(int kind) => BossRig(kind).Hand;

    public static Vector3 BossShieldPoint(int kind) => BossRig(kind).ShieldArm;

    /// <summary>How much larger a boss's weapons and shields are drawn than its kind's.</summary>
    public static Vector3 BossWeaponScale { get; } = new(BossScale);

    public static Sprite HealthBarBack() => BarBack;

    /// <summary>The same size as the back; the game narrows it from the right as health drops.</summary>
    public static Sprite HealthBarFill() => BarFill;

    /// <summary>
    /// How high above the feet the middle of a bar <paramref name="thickness"/> thick floats over
    /// <paramref name="figure"/>: the same small gap over every head, a boss's as an enemy's, so
    /// the bar reads as the figure's own whatever its size.
    /// </summary>
    public static float HealthBarHeight(Model figure, float thickness) => TopOf(figure) + BarGap + thickness / 2;

    private const float BarGap = 0.18f;

    /// <summary>The highest point of a model: each part is a unit shape, placed, turned and stretched.</summary>
    private static float TopOf(Model model)
    {
        var top = 0f;
        foreach (var part in model.parts)
        {
            var turn = Matrix4x4.CreateFromQuaternion(part.turn);
            var halfHeight = (MathF.Abs(turn.M12) * part.scale.X + MathF.Abs(turn.M22) * part.scale.Y + MathF.Abs(turn.M32) * part.scale.Z) / 2;
            top = MathF.Max(top, part.position.Y + halfHeight);
        }
        return top;
    }

    private static Rig BodyRig(int kind) => Bodies.GetOrAdd(Checked(kind, Kinds), k => Recipes[k].Build(1, false));

    private static Rig BossRig(int kind) => Bosses.GetOrAdd(Checked(kind, Kinds), k => Recipes[k].Build(BossScale, true));

    private static int Checked(int index, int count) =>
        index >= 0 && index < count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"Expected 0 to {count - 1}.");
}
