/*
 * Draws a knight whose colours, name and headgear come from a Livery, so one Shape serves both the
 * steel and the golden knight. Two choices are independent: the livery decides between crown and
 * crest, and the Figure's champion flag decides between plain shoulder caps and the boss's cape
 * and pauldrons. A golden knight built as no champion therefore has a crown but no cape. Weapons
 * and shields have fixed colours and do not follow the livery.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>
/// A knight in plate with a tabard and a plumed helm; its champion adds a cape, spiked
/// pauldrons and a burning visor. The golden knight is the same knight in gold with a crown.
/// </summary>
internal sealed class Knight(Knight.Livery livery) : EnemyKind
{
    public sealed record Livery(string Name, Color Armour, Color Cloth, Color Crest, bool Crowned);

    public static readonly Livery Steel = new("knight", Hex("#C3CCDA"), Hex("#3B6FE0"), Hex("#E8364F"), false);

    public static readonly Livery Golden = new("golden-knight", Hex("#FFC93D"), Hex("#E8364F"), Hex("#FFFFFF"), true);

    /// <summary>
    /// Gives the steel livery to callers that name none.
    /// </summary>
    public Knight() : this(Steel) { }

    public override string Name => livery.Name;

    public override void Shape(Figure f)
    {
        var plate = livery.Armour;
        // Derived from the armour colour, so a new livery needs no separate colour for joints,
        // feet and fists.
        var joint = Shift(plate, -0.35f);
        f.Legs(0.24f, 0.085f, 0.1f, plate, joint);
        f.Box(new(0, 0.38f, 0), new(0.34f, 0.3f, 0.24f), plate);
        f.Box(new(0, 0.34f, 0.115f), new(0.22f, 0.3f, 0.03f), livery.Cloth);
        f.Box(new(0, 0.25f, 0), new(0.36f, 0.05f, 0.26f), f.Champion ? Gold : Hex("#6B4A2B"));
        f.Rod(new(0, 0.64f, 0), new(0.26f, 0.24f, 0.26f), plate);
        f.Ball(new(0, 0.76f, 0), new Vector3(0.26f, 0.1f, 0.26f), plate);
        var slit = f.Champion ? Hex("#FF8A3D") : Ink;
        f.Box(new(0, 0.66f, 0.13f), new(0.2f, 0.035f, 0.02f), slit);
        // Overlaps the slit above between y 0.6425 and 0.655 to form a T; both need the same
        // colour to read as one opening.
        f.Box(new(0, 0.61f, 0.13f), new(0.035f, 0.09f, 0.02f), slit);
        f.Arms(new(0.2f, 0.48f, 0), new(0.25f, 0.3f, 0.05f), 0.09f, plate, joint);
        if (livery.Crowned) f.Crown(0.77f, 0.26f, Gold, Ruby);
        else f.Ball(new(0, 0.83f, -0.03f), new Vector3(0.07f, 0.13f, 0.22f), livery.Crest);
        // Plain caps and pauldrons share the shoulders, so the return keeps them from being drawn
        // together.
        if (!f.Champion)
        {
            f.Pair(Primitive.Sphere, new(0.2f, 0.5f, 0), new Vector3(0.14f, 0.11f, 0.14f), plate);
            return;
        }
        f.Pauldrons(new(0.21f, 0.51f, 0), 0.17f, plate, Gold);
        f.Cape(0.5f, 0.06f, 0.38f, -0.13f, livery.Cloth);
        f.Ball(new(0, 0.4f, 0.135f), new Vector3(0.08f, 0.08f, 0.03f), Gold);
    }

    public override IReadOnlyList<Model> Weapons() =>
    [
        WeaponShapes.Sword("knight-sword", 0.36f, WeaponShapes.Steel, Gold, WeaponShapes.Leather),
        WeaponShapes.Mace("knight-mace", Hex("#AEB6C6"), WeaponShapes.Leather),
    ];

    public override IReadOnlyList<Model> Shields() =>
    [
        ShieldShapes.Heater("knight-shield", Hex("#3B6FE0"), Gold),
        ShieldShapes.Round("knight-round-shield", Hex("#C3CCDA"), Hex("#7C8CA8"), Gold, Hex("#E8364F")),
    ];
}
