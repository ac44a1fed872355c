/*
 * Makes small scenery models that a level recolours and then places or scatters on its Terrain.
 * Each method gathers primitives in a PartList, with the origin at ground level and negative z
 * facing the camera, and wraps them with a radius to be kept clear. Positions are the centres of
 * the shapes, so a part of height h standing on the ground sits at h / 2. Nothing is shared
 * between calls but the default trunk colour.
 */
using System.Numerics;
using Cindral.Engine.Graphics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Scenery several levels share, each in the colours its level gives it.</summary>
internal static class Scenery
{
    /// <summary>
    /// Trunk colour for both kinds of tree when the caller passes none.
    /// </summary>
    private static readonly Color Bark = Palette.Hex("#7A5230");

    /// <summary>A fir of stacked cones, snow-capped when given snow.</summary>
    public static Prop Pine(Color needles, Color? trunk = null, Color? snow = null)
    {
        // Parts overlap so that no gap shows: the trunk ends at 0.8 inside a lower cone that
        // starts at 0.6, and the upper cone starts at 1.5, below the lower one's tip at 2.1.
        var tree = new PartList().Rod(new Vector3(0, 0.4f, 0), new Vector3(0.32f, 0.8f, 0.32f), trunk ?? Bark);
        tree.Cone(new Vector3(0, 1.35f, 0), new Vector3(1.7f, 1.5f, 1.7f), Palette.Shift(needles, -0.12f));
        tree.Cone(new Vector3(0, 2.15f, 0), new Vector3(1.25f, 1.3f, 1.25f), needles);
        // Without snow the cap is left out altogether. With it, the cap tops out at 2.875, just
        // above the fir's tip at 2.8, and hides it.
        if (snow is { } white) tree.Cone(new Vector3(0, 2.6f, 0), new Vector3(0.62f, 0.55f, 0.62f), white);
        return Prop.Of(0.8f, tree);
    }

    /// <summary>A broad tree: a trunk under two round crowns.</summary>
    public static Prop RoundTree(Color leaves, Color? trunk = null)
    {
        var tree = new PartList().Rod(new Vector3(0, 0.55f, 0), new Vector3(0.34f, 1.1f, 0.34f), trunk ?? Bark);
        tree.Ball(new Vector3(0, 1.55f, 0), new Vector3(1.6f, 1.35f, 1.6f), leaves);
        tree.Ball(new Vector3(0.25f, 2.05f, -0.1f), new Vector3(0.95f, 0.8f, 0.95f), Palette.Shift(leaves, 0.15f));
        return Prop.Of(0.8f, tree);
    }

    /// <summary>A faceted boulder: two tilted boxes.</summary>
    public static Prop Rock(Color stone)
    {
        // The rightmost turn applies first: z, then x, then y. The box reaches 0.1 below the
        // ground before tilting, which keeps most of its raised underside buried.
        var rock = new PartList().Box(new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.6f, 0.7f), stone, Turn.Y(20) * Turn.X(12) * Turn.Z(8));
        rock.Box(new Vector3(0.35f, 0.12f, 0.15f), new Vector3(0.45f, 0.35f, 0.45f), Palette.Shift(stone, 0.12f), Turn.Y(-30) * Turn.Z(-10));
        return Prop.Of(0.55f, rock);
    }

    /// <summary>
    /// The main ball dips 0.05 into the ground and the two side balls just touch it, so the bush
    /// looks rooted.
    /// </summary>
    public static Prop Bush(Color leaves)
    {
        var bush = new PartList().Ball(new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.6f, 0.75f), leaves);
        bush.Ball(new Vector3(0.35f, 0.2f, 0.1f), new Vector3(0.5f, 0.4f, 0.5f), Palette.Shift(leaves, 0.12f));
        bush.Ball(new Vector3(-0.3f, 0.18f, -0.1f), new Vector3(0.45f, 0.36f, 0.45f), Palette.Shift(leaves, -0.1f));
        return Prop.Of(0.55f, bush);
    }

    public static Prop Mushroom(Color cap, Color? spots = null)
    {
        var mushroom = new PartList().Rod(new Vector3(0, 0.2f, 0), new Vector3(0.18f, 0.4f, 0.18f), Palette.Hex("#F4EBD9"));
        mushroom.Ball(new Vector3(0, 0.42f, 0), new Vector3(0.55f, 0.32f, 0.55f), cap);
        // No spot is added when spots is null. It sits near the top of the cap, a little towards
        // the camera.
        if (spots is { } dot) mushroom.Ball(new Vector3(0.08f, 0.55f, -0.1f), new Vector3(0.14f, 0.08f, 0.14f), dot);
        return Prop.Of(0.35f, mushroom);
    }

    /// <summary>A round tower with a pointed roof and a band under it.</summary>
    public static Prop Turret(Color wall, Color roof, float height = 2.2f, float width = 1.1f)
    {
        var tower = new PartList().Rod(new Vector3(0, height / 2, 0), new Vector3(width, height, width), wall);
        tower.Rod(new Vector3(0, height, 0), new Vector3(width + 0.2f, 0.2f, width + 0.2f), Palette.Shift(wall, -0.15f));
        // The roof's base is 0.05 above the wall, inside the band that reaches 0.1 above it, so
        // the joint stays closed at any height. The roof itself is 1.2 tall whatever the tower's
        // size.
        tower.Cone(new Vector3(0, height + 0.65f, 0), new Vector3(width + 0.3f, 1.2f, width + 0.3f), roof);
        tower.Box(new Vector3(0, height * 0.6f, -width / 2), new Vector3(0.22f, 0.4f, 0.08f), Palette.Ink);
        return Prop.Of(width / 2 + 0.2f, tower);
    }

    /// <summary>A round hut under a cone roof.</summary>
    public static Prop Hut(Color wall, Color roof)
    {
        var hut = new PartList().Rod(new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 1.3f), wall);
        hut.Cone(new Vector3(0, 1.35f, 0), new Vector3(1.75f, 1.0f, 1.75f), roof);
        // The wall's radius is 0.65 and the door's front is at 0.67, so it stands just proud of
        // the curve.
        hut.Box(new Vector3(0, 0.32f, -0.62f), new Vector3(0.38f, 0.6f, 0.1f), Palette.Shift(wall, -0.55f));
        return Prop.Of(0.9f, hut);
    }

    /// <summary>A cottage: a box under a gabled roof, the ridge along x.</summary>
    public static Prop House(Color wall, Color roof)
    {
        var house = new PartList().Box(new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1f, 1.2f), wall);
        // A square bar on its edge makes the gable. Its diagonal is 0.9 × 1.414, about 1.27,
        // slightly more than the 1.2 depth of the walls, which gives small eaves; the ridge comes
        // to about 1.69. Change the wall depth and this size together.
        house.Box(new Vector3(0, 1.05f, 0), new Vector3(1.75f, 0.9f, 0.9f), roof, Turn.X(45));
        house.Box(new Vector3(0, 0.35f, -0.61f), new Vector3(0.36f, 0.7f, 0.04f), Palette.Shift(wall, -0.55f));
        house.Box(new Vector3(0.5f, 0.6f, -0.61f), new Vector3(0.3f, 0.3f, 0.04f), Palette.Hex("#FFE9A8"));
        return Prop.Of(0.95f, house);
    }

    /// <summary>A glittering crystal cluster.</summary>
    public static Prop Crystal(Color glass)
    {
        var crystal = new PartList().Cone(new Vector3(0, 0.55f, 0), new Vector3(0.45f, 1.1f, 0.45f), glass, Turn.Z(6));
        // The side shards lean away from the middle one and differ in shade, so the cluster reads
        // as separate pieces.
        crystal.Cone(new Vector3(0.25f, 0.3f, 0.05f), new Vector3(0.3f, 0.65f, 0.3f), Palette.Shift(glass, 0.25f), Turn.Z(-25));
        crystal.Cone(new Vector3(-0.22f, 0.25f, -0.05f), new Vector3(0.28f, 0.55f, 0.28f), Palette.Shift(glass, -0.15f), Turn.Z(28));
        return Prop.Of(0.45f, crystal);
    }

    /// <summary>A flat patch of another ground: a pool, a puddle, a field of flowers.</summary>
    public static Prop Patch(Color color, float width, float depth, float height = 0.012f) =>
        Prop.Of(MathF.Max(width, depth) / 2, new PartList().Disc(0, height, 0, width, depth, color));
}
