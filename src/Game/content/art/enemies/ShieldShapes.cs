using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>Shields about 0.35 across, centred on the origin, their faces towards +z.</summary>
internal static class ShieldShapes
{
    // A cylinder turned this way is a disc facing +z.
    private static readonly Quaternion FacingForward = Shaper.Turn(90);

    /// <summary>A round shield: rim, face, an optional band across it and a stud in the middle.</summary>
    public static Model Round(string name, Color face, Color rim, Color stud, Color? band = null)
    {
        var s = new Shaper();
        s.Rod(new(0, 0, -0.01f), new(0.36f, 0.04f, 0.36f), rim, FacingForward);
        s.Rod(new(0, 0, 0.005f), new(0.3f, 0.04f, 0.3f), face, FacingForward);
        if (band is { } stripe) s.Box(new(0, 0, 0.01f), new(0.3f, 0.07f, 0.04f), stripe);
        s.Ball(new(0, 0, 0.03f), new Vector3(0.1f, 0.1f, 0.07f), stud);
        return s.Build(name);
    }

    /// <summary>A knight's shield, flat at the top and pointed below, with a cross on it.</summary>
    public static Model Heater(string name, Color face, Color trim)
    {
        var s = new Shaper();
        HeaterOutline(s, 0.33f, -0.012f, trim);
        HeaterOutline(s, 0.29f, 0, face);
        s.Box(new(0, 0.02f, 0.025f), new(0.055f, 0.3f, 0.02f), trim);
        s.Box(new(0, 0.07f, 0.025f), new(0.22f, 0.055f, 0.02f), trim);
        return s.Build(name);
    }

    /// <summary>A humming disc of light on a metal emitter.</summary>
    public static Model Energy(string name, Color light, Color frame)
    {
        var s = new Shaper();
        s.Box(new(0, 0, -0.015f), new(0.08f, 0.2f, 0.05f), frame);
        s.Rod(Vector3.Zero, new(0.38f, 0.02f, 0.38f), light.WithAlpha(0.45f), FacingForward);
        s.Rod(new(0, 0, 0.005f), new(0.26f, 0.025f, 0.26f), light.WithAlpha(0.4f), FacingForward);
        s.Ball(new(0, 0, 0.015f), new Vector3(0.08f, 0.08f, 0.04f), Shift(light, 0.5f));
        return s.Build(name);
    }

    /// <summary>A domed shell with a paler middle plate.</summary>
    public static Model Shell(string name, Color shell, Color plate)
    {
        var s = new Shaper();
        s.Ball(Vector3.Zero, new Vector3(0.36f, 0.36f, 0.13f), shell);
        s.Ball(new(0, 0, 0.025f), new Vector3(0.2f, 0.22f, 0.1f), plate);
        s.Pair(Primitive.Sphere, new(0.1f, 0.08f, 0.03f), new Vector3(0.07f, 0.07f, 0.05f), plate);
        s.Pair(Primitive.Sphere, new(0.1f, -0.08f, 0.03f), new Vector3(0.07f, 0.07f, 0.05f), plate);
        return s.Build(name);
    }

    /// <summary>A dented pot lid with its knob, for whoever had nothing better.</summary>
    public static Model PotLid(string name, Color metal)
    {
        var s = new Shaper();
        s.Rod(Vector3.Zero, new(0.32f, 0.03f, 0.32f), metal, FacingForward);
        s.Ball(new(0, 0, 0.01f), new Vector3(0.26f, 0.26f, 0.05f), Shift(metal, 0.15f));
        s.Ball(new(0, 0, 0.04f), new Vector3(0.07f, 0.07f, 0.05f), Shift(metal, -0.4f));
        s.Ball(new(0.07f, 0.05f, 0.02f), new Vector3(0.06f, 0.05f, 0.04f), Shift(metal, -0.25f));
        return s.Build(name);
    }

    /// <summary>The flat top and the point below it: a square turned on its corner.</summary>
    private static void HeaterOutline(Shaper s, float width, float z, Color color)
    {
        s.Box(new(0, 0.08f, z), new(width, width * 0.6f, 0.04f), color);
        var side = width / MathF.Sqrt(2);
        s.Box(new(0, 0.08f - width * 0.3f, z), new(side, side, 0.04f), color, Shaper.Turn(0, 0, 45));
    }
}
