/*
 * Builds each hand weapon as a Model from a fresh Shaper at scale 1, stacking primitives up the y
 * axis and ending with Build. Blades are thin along x and widen along z, with +z as forward.
 * Heights are chosen so that neighbouring parts touch or overlap, so moving one can open a gap
 * beside it. AxeHead and SpearShaft add shared parts to the caller's Shaper and leave Build to the
 * caller, which is how Halberd joins the two.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>
/// Hand weapons, each with its grip at the origin and reaching up +y, flat sides to ±x so a
/// figure walking across the screen shows their broad side. Kinds choose their own colours.
/// </summary>
internal static class WeaponShapes
{
    public static readonly Color Steel = Hex("#DCE3EE");
    public static readonly Color Iron = Hex("#7A8194");
    public static readonly Color Wood = Hex("#9A6434");
    public static readonly Color Leather = Hex("#5A3B22");

    /// <summary>
    /// The blade starts at 0.095, the top of the guard (0.075 plus half of 0.04), whatever the
    /// length. With a length of 0.34 it ends at 0.435 and the point reaches about 0.47. The point's
    /// side of 0.053 gives a diagonal of 0.075, the blade's width, so the two must change together.
    /// </summary>
    public static Model Sword(string name, float length, Color blade, Color guard, Color grip)
    {
        var s = new Shaper();
        s.Rod(Vector3.Zero, new(0.045f, 0.13f, 0.045f), grip);
        s.Ball(new(0, -0.08f, 0), 0.065f, guard);
        s.Box(new(0, 0.075f, 0), new(0.06f, 0.04f, 0.2f), guard);
        s.Box(new(0, 0.095f + length / 2, 0), new(0.03f, length, 0.075f), blade);
        // A square turned on its corner makes the point.
        s.Box(new(0, 0.095f + length, 0), new(0.03f, 0.053f, 0.053f), blade, Shaper.Turn(45));
        return s.Build(name);
    }

    /// <summary>A curved blade that sweeps forward, behind a round basket guard.</summary>
    public static Model Cutlass(string name, Color blade, Color guard, Color grip)
    {
        var s = new Shaper();
        s.Rod(Vector3.Zero, new(0.045f, 0.13f, 0.045f), grip);
        s.Ball(new(0, 0.07f, 0.01f), new Vector3(0.09f, 0.06f, 0.16f), guard);
        s.Box(new(0, 0.19f, 0), new(0.03f, 0.22f, 0.085f), blade);
        // A positive turn about x leans the top towards +z. Turns of 22 and then 40 degrees, each
        // piece set further forward, make the curve out of straight parts.
        s.Box(new(0, 0.36f, 0.035f), new(0.03f, 0.16f, 0.08f), blade, Shaper.Turn(22));
        s.Spike(new(0, 0.47f, 0.08f), new(0.03f, 0.1f, 0.07f), blade, Shaper.Turn(40));
        return s.Build(name);
    }

    public static Model Axe(string name, Color head, Color handle)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.15f, 0), new(0.05f, 0.52f, 0.05f), handle);
        AxeHead(s, 0.33f, head);
        return s.Build(name);
    }

    public static Model Spear(string name, Color tip, Color shaft)
    {
        var s = new Shaper();
        SpearShaft(s, tip, shaft);
        return s.Build(name);
    }

    /// <summary>A spear with an axe blade below its point.</summary>
    public static Model Halberd(string name, Color head, Color shaft)
    {
        var s = new Shaper();
        SpearShaft(s, head, shaft);
        // Centred at 0.36, the axe's edge runs from 0.25 to 0.47, ending just where the spear's
        // point begins.
        AxeHead(s, 0.36f, head);
        return s.Build(name);
    }

    public static Model Trident(string name, Color prongs, Color shaft)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.14f, 0), new(0.04f, 0.6f, 0.04f), shaft);
        s.Box(new(0, 0.45f, 0), new(0.04f, 0.04f, 0.2f), prongs);
        // The middle prong tops out at 0.62 and the outer two at 0.565; their bases are sunk in
        // the crossbar, which ends at 0.47.
        s.Spike(new(0, 0.54f, 0), new(0.055f, 0.16f, 0.055f), prongs);
        s.Spike(new(0, 0.51f, 0.085f), new(0.045f, 0.11f, 0.045f), prongs);
        s.Spike(new(0, 0.51f, -0.085f), new(0.045f, 0.11f, 0.045f), prongs);
        return s.Build(name);
    }

    /// <summary>A knobbly club, with spikes when <paramref name="spikes"/> is given.</summary>
    public static Model Club(string name, Color head, Color handle, Color? spikes)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.03f, 0), new(0.055f, 0.24f, 0.055f), handle);
        s.Ball(new(0, 0.28f, 0), new Vector3(0.14f, 0.3f, 0.14f), head);
        if (spikes is { } spike)
        {
            // A cone points up until turned, so -90 about z aims it at +x. Pair mirrors the turn
            // as well as the place, which aims the left spike at -x.
            s.Pair(Primitive.Cone, new(0.08f, 0.3f, 0), new(0.045f, 0.08f, 0.045f), spike, Shaper.Turn(0, 0, -90));
            s.Spike(new(0, 0.34f, 0.08f), new(0.045f, 0.08f, 0.045f), spike, Shaper.Turn(90));
            s.Spike(new(0, 0.24f, -0.08f), new(0.045f, 0.08f, 0.045f), spike, Shaper.Turn(-90));
        }
        return s.Build(name);
    }

    /// <summary>A flanged ball on a handle: a cube turned inside a sphere shows its corners as studs.</summary>
    public static Model Mace(string name, Color head, Color handle)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.08f, 0), new(0.045f, 0.36f, 0.045f), handle);
        s.Ball(new(0, 0.32f, 0), 0.15f, head);
        // Half the cube's diagonal is about 0.113 against the ball's radius of 0.075, so the
        // corners stand out while the middles of the faces, at 0.065, stay inside.
        s.Box(new(0, 0.32f, 0), new(0.13f, 0.13f, 0.13f), Shift(head, -0.2f), Shaper.Turn(45, 45));
        s.Spike(new(0, 0.43f, 0), new(0.05f, 0.09f, 0.05f), Shift(head, -0.2f));
        return s.Build(name);
    }

    public static Model Hammer(string name, Color head, Color handle)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.13f, 0), new(0.05f, 0.48f, 0.05f), handle);
        s.Box(new(0, 0.38f, 0), new(0.13f, 0.13f, 0.24f), head);
        s.Box(new(0, 0.38f, 0), new(0.15f, 0.15f, 0.06f), Shift(head, -0.25f));
        return s.Build(name);
    }

    /// <summary>A staff crowned with a glowing orb held in two claws.</summary>
    public static Model Staff(string name, Color wood, Color orb)
    {
        var s = new Shaper();
        s.Rod(new(0, 0.1f, 0), new(0.045f, 0.62f, 0.045f), wood);
        s.Ball(new(0, 0.47f, 0), 0.13f, orb);
        // A larger translucent ball makes the glow: its radius is 0.095 against 0.065 for the orb
        // inside it.
        s.Ball(new(0, 0.47f, 0), 0.19f, orb.WithAlpha(0.35f));
        s.Pair(Primitive.Cone, new(0.05f, 0.45f, 0), new(0.035f, 0.12f, 0.035f), Shift(wood, -0.2f), Shaper.Turn(0, 0, -25));
        return s.Build(name);
    }

    /// <summary>A bow held by its middle, the limbs bending forward and the string towards the archer.</summary>
    public static Model Bow(string name, Color wood, Color tips)
    {
        var s = new Shaper();
        var top = new Vector3(0, 0.3f, -0.07f);
        // Derived from the top, so the limbs, tips and string stay symmetrical when the top is
        // moved.
        var bottom = top with { Y = -top.Y };
        s.Box(Vector3.Zero, new(0.045f, 0.1f, 0.055f), Leather);
        s.Span(Primitive.Cube, new(0, 0.04f, 0.01f), top, 0.04f, wood);
        s.Span(Primitive.Cube, new(0, -0.04f, 0.01f), bottom, 0.04f, wood);
        s.Ball(top, 0.05f, tips);
        s.Ball(bottom, 0.05f, tips);
        // Both ends lie at z = -0.07, so the string stands upright behind the grip; Span works out
        // its length of 0.6.
        s.Span(Primitive.Cylinder, top, bottom, 0.012f, Text);
        return s.Build(name);
    }

    /// <summary>A ray gun held upright: its barrel points up from the grip, a glow at the muzzle.</summary>
    public static Model Blaster(string name, Color body, Color glow)
    {
        var s = new Shaper();
        s.Box(new(0, 0, -0.03f), new(0.05f, 0.13f, 0.06f), Shift(body, -0.4f), Shaper.Turn(-15));
        s.Box(new(0, 0.14f, 0), new(0.075f, 0.2f, 0.1f), body);
        s.Rod(new(0, 0.29f, 0), new(0.05f, 0.12f, 0.05f), Iron);
        s.Rod(new(0, 0.26f, 0), new(0.08f, 0.03f, 0.08f), glow);
        s.Ball(new(0, 0.36f, 0), 0.06f, glow);
        return s.Build(name);
    }

    public static Model Flintlock(string name)
    {
        var s = new Shaper();
        var brass = Hex("#E0A83A");
        s.Box(new(0, 0, -0.03f), new(0.05f, 0.13f, 0.06f), Wood, Shaper.Turn(-20));
        s.Box(new(0, 0.1f, 0), new(0.06f, 0.1f, 0.08f), Shift(Wood, -0.2f));
        s.Rod(new(0, 0.26f, 0), new(0.045f, 0.26f, 0.045f), Iron);
        s.Rod(new(0, 0.38f, 0), new(0.065f, 0.04f, 0.065f), brass);
        s.Box(new(0, 0.12f, -0.05f), new(0.03f, 0.05f, 0.03f), brass);
        return s.Build(name);
    }

    public static Model Wrench(string name, Color metal)
    {
        var s = new Shaper();
        s.Box(new(0, 0.1f, 0), new(0.04f, 0.34f, 0.07f), metal);
        s.Box(new(0, 0.3f, 0), new(0.05f, 0.08f, 0.17f), metal);
        // The inner faces of the jaws lie at z = 0.035 and -0.035, leaving a mouth 0.07 wide.
        s.Box(new(0, 0.37f, 0.06f), new(0.05f, 0.09f, 0.05f), metal);
        s.Box(new(0, 0.37f, -0.06f), new(0.05f, 0.09f, 0.05f), metal);
        // Slightly thicker and wider than the handle, so the red sleeve covers its lower end
        // instead of being buried in it.
        s.Box(new(0, -0.02f, 0), new(0.05f, 0.12f, 0.08f), Hex("#E8364F"));
        return s.Build(name);
    }

    /// <summary>
    /// The head is centred on height y. Its edge reaches 0.11 above and below that, and the cone is
    /// turned to point along -z, opposite the edge.
    /// </summary>
    private static void AxeHead(Shaper s, float y, Color head)
    {
        s.Box(new(0, y, 0.07f), new(0.035f, 0.14f, 0.13f), head);
        s.Box(new(0, y, 0.14f), new(0.04f, 0.22f, 0.045f), Shift(head, 0.35f));
        s.Spike(new(0, y, -0.05f), new(0.04f, 0.08f, 0.04f), head, Shaper.Turn(-90));
    }

    /// <summary>
    /// The shaft runs from -0.16 to 0.46, where a wider collar covers the joint, and the point
    /// reaches 0.61. Parts added by a caller have to fit these heights.
    /// </summary>
    private static void SpearShaft(Shaper s, Color tip, Color shaft)
    {
        s.Rod(new(0, 0.15f, 0), new(0.04f, 0.62f, 0.04f), shaft);
        s.Rod(new(0, 0.46f, 0), new(0.06f, 0.04f, 0.06f), Shift(shaft, -0.3f));
        s.Spike(new(0, 0.54f, 0), new(0.08f, 0.14f, 0.05f), tip);
    }
}
