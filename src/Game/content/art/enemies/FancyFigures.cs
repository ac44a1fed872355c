/*
 * Builds four complete figures as ready models, picked by index. The golden knight comes from the
 * Knight class with its golden livery, while the other three are drawn here, part by part, on a
 * Figure of scale 1 that is no champion. Those three end in Build rather than Finish, so they
 * return a bare Model and drop the hold points a Rig would carry. Parts are placed by their
 * centres, x across, y up and z to the front.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using static Cindral.Game.Content.Palette;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>
/// The rare enemies that should be spotted at once: a golden knight, a clown with balloons,
/// a crystal golem and a disco robot. Each carries its own props, so nothing is attached.
/// </summary>
internal static class FancyFigures
{
    /// <summary>
    /// Must match the arms of Build: a fifth figure needs its own arm there as well as a higher
    /// count, or index 4 falls through to the disco robot.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// An index outside 0 to 2, negative ones included, lands on the disco robot instead of
    /// throwing.
    /// </summary>
    public static Model Build(int index) => index switch
    {
        0 => new Knight(Knight.Golden).Build(1, false).Model,
        1 => Clown(),
        2 => CrystalGolem(),
        _ => DiscoRobot(),
    };

    private static Model Clown()
    {
        var f = new Figure(1, false);
        var suit = Hex("#FFC23D");
        var glove = Hex("#FFFFFF");
        f.Pair(Primitive.Cylinder, new(0.085f, 0.15f, 0), new(0.1f, 0.16f, 0.1f), Hex("#4A9DF0"));
        f.Pair(Primitive.Cube, new(0.09f, 0.045f, 0.07f), new(0.15f, 0.09f, 0.28f), Ruby);
        f.Ball(new(0, 0.38f, 0), new Vector3(0.36f, 0.34f, 0.3f), suit);
        f.Pair(Primitive.Sphere, new(0.08f, 0.38f, 0.13f), new Vector3(0.07f, 0.07f, 0.03f), Hex("#2ED3C0"));
        f.Rod(new(0, 0.54f, 0), new(0.36f, 0.05f, 0.32f), glove);
        f.Ball(new(0, 0.66f, 0.01f), new Vector3(0.26f, 0.25f, 0.25f), glove);
        f.Ball(new(0, 0.65f, 0.14f), 0.09f, Hex("#FF2E4C"));
        f.Eyes(new(0.055f, 0.7f, 0.11f), 0.045f, Ink);
        f.Pair(Primitive.Sphere, new(0.13f, 0.7f, -0.02f), new Vector3(0.15f), Hex("#FF7F3F"));
        f.Spike(new(0, 0.86f, 0), new(0.11f, 0.16f, 0.11f), Mint);
        f.Arms(new(0.2f, 0.5f, 0), new(0.26f, 0.3f, 0.05f), 0.08f, suit, glove);
        // The fist that Arms mirrors to negative x, written out again so the strings can start
        // there; move both together.
        var fist = new Vector3(-0.26f, 0.3f, 0.05f);
        foreach (var (at, colour) in new[] { (new Vector3(-0.36f, 1.02f, 0), Hex("#FF3B5C")), (new Vector3(-0.18f, 1.1f, 0.04f), Hex("#3BA8FF")), (new Vector3(-0.46f, 0.9f, -0.04f), Hex("#7CE84A")) })
        {
            // A balloon is 0.2 tall, so stopping 0.1 below its centre ends the string at its
            // underside.
            f.Span(Primitive.Cylinder, fist, at - new Vector3(0, 0.1f, 0), 0.01f, Text);
            f.Ball(at, new Vector3(0.17f, 0.2f, 0.17f), colour);
        }
        return f.Build("clown");
    }

    private static Model CrystalGolem()
    {
        var f = new Figure(1, false);
        var cyan = Hex("#7EE8FF");
        var pink = Hex("#F4A6FF");
        var violet = Hex("#9B5DE5");
        var diamond = Shaper.Turn(0, 45);
        f.Pair(Primitive.Cube, new(0.1f, 0.12f, 0), new(0.13f, 0.24f, 0.13f), violet, diamond);
        // A cut gem for a chest: a low cone on a tall one turned point down.
        f.Spike(new(0, 0.55f, 0), new(0.42f, 0.16f, 0.36f), Shift(cyan, 0.3f));
        // The half turn points this cone down. It spans y 0.17 to 0.47 and the upper one 0.47 to
        // 0.63, so their equal bases meet at 0.47.
        f.Spike(new(0, 0.32f, 0), new(0.42f, 0.3f, 0.36f), cyan, Shaper.Turn(180));
        f.Ball(new(0, 0.45f, 0.15f), 0.11f, Hex("#FFF6A8"));
        f.Box(new(0, 0.69f, 0), new(0.2f, 0.2f, 0.2f), Shift(cyan, 0.25f), Shaper.Turn(35, 45));
        f.Eyes(new(0.045f, 0.69f, 0.135f), 0.045f, Hex("#FF5AA8"));
        f.Spike(new(0, 0.85f, -0.02f), new(0.08f, 0.16f, 0.08f), pink);
        f.Horns(new(0.19f, 0.56f, 0), 0.24f, 0.1f, pink, 20);
        f.Horns(new(0.25f, 0.52f, -0.04f), 0.16f, 0.08f, violet, 50);
        f.Spike(new(0, 0.62f, -0.14f), new(0.11f, 0.28f, 0.11f), cyan, Shaper.Turn(-25));
        f.Arms(new(0.24f, 0.5f, 0), new(0.3f, 0.28f, 0.06f), 0.12f, violet, pink);
        return f.Build("crystal-golem");
    }

    private static Model DiscoRobot()
    {
        var f = new Figure(1, false);
        var chrome = Hex("#E4ECF5");
        Color[] rainbow = [Hex("#FF3B5C"), Hex("#FF8A3D"), Hex("#FFE14D"), Hex("#5CCB4A"), Hex("#3BA8FF"), Hex("#9B5DE5")];
        f.Pair(Primitive.Cube, new(0.09f, 0.06f, 0.03f), new(0.14f, 0.12f, 0.2f), Gold);
        f.Pair(Primitive.Cylinder, new(0.09f, 0.18f, 0), new(0.09f, 0.14f, 0.09f), chrome);
        // Bands rise by 0.052 but are 0.054 tall, so neighbours overlap by 0.002 and leave no gap;
        // odd ones are 0.01 narrower.
        for (var i = 0; i < rainbow.Length; i++)
            f.Box(new(0, 0.27f + i * 0.052f, 0), new(0.34f - (i % 2) * 0.01f, 0.054f, 0.24f), rainbow[i]);
        f.Rod(new(0, 0.57f, 0), new(0.09f, 0.05f, 0.09f), chrome);
        var head = new Vector3(0, 0.7f, 0);
        f.Ball(head, 0.3f, chrome);
        for (var i = 0; i < 6; i++)
        {
            // Six tiles stand 60 degrees apart, in radians, and Turn wants degrees, hence the
            // conversion below. The literal 6 must not exceed the rainbow's length.
            var a = i * MathF.Tau / 6 + 0.4f;
            var onBall = head + new Vector3(MathF.Sin(a), (i % 3 - 1) * 0.5f, MathF.Cos(a)) * 0.135f;
            f.Box(onBall, new(0.05f, 0.05f, 0.05f), rainbow[i], Shaper.Turn(0, a * 180 / MathF.PI));
        }
        f.Box(new(0, 0.72f, 0.13f), new(0.24f, 0.06f, 0.05f), Ink);
        // The arms differ, one raised and one bent to the hip, so they are spanned singly instead
        // of through the mirrored Arms.
        f.Span(Primitive.Cylinder, new(0.2f, 0.5f, 0), new(0.28f, 0.82f, 0.05f), 0.075f, chrome);
        f.Ball(new(0.28f, 0.84f, 0.05f), 0.09f, Gold);
        f.Span(Primitive.Cylinder, new(-0.2f, 0.5f, 0), new(-0.28f, 0.36f, 0.03f), 0.075f, chrome);
        f.Span(Primitive.Cylinder, new(-0.28f, 0.36f, 0.03f), new(-0.18f, 0.28f, 0.06f), 0.07f, chrome);
        f.Ball(new(-0.17f, 0.28f, 0.06f), 0.09f, Gold);
        return f.Build("disco-robot");
    }
}
