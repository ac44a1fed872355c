using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>A built figure and where it holds its weapon and its shield, in its own space.</summary>
internal sealed record Rig(Model Model, Vector3 Hand, Vector3 ShieldArm);

/// <summary>
/// A standing figure facing +z, feet at the origin: the body parts every kind is made of.
/// A champion is the boss of its kind, drawn larger and given its trappings.
/// </summary>
internal sealed class Figure(float scale, bool champion) : Shaper(scale)
{
    private Vector3 _hand, _shieldArm;

    public bool Champion { get; } = champion;

    /// <summary>Two legs from the hips down and the feet under them, the feet's soles on the ground.</summary>
    public void Legs(float hip, float apart, float width, Color leg, Color foot)
    {
        Leg(apart, hip, width, leg, foot);
        Leg(-apart, hip, width, leg, foot);
    }

    /// <summary>One leg at <paramref name="x"/> across, for figures whose legs differ.</summary>
    public void Leg(float x, float hip, float width, Color leg, Color foot)
    {
        var footHeight = width * 0.6f;
        Rod(new(x, (hip + footHeight * 0.8f) / 2, 0), new(width, hip - footHeight * 0.8f, width), leg);
        Box(new(x, footHeight / 2, width * 0.25f), new(width * 1.25f, footHeight, width * 1.7f), foot);
    }

    /// <summary>Both arms from the shoulders to the fists; the right fist holds the weapon, the left forearm the shield.</summary>
    public void Arms(Vector3 shoulder, Vector3 fist, float width, Color arm, Color hand)
    {
        SpanPair(Primitive.Cylinder, shoulder, fist, width, arm);
        Pair(Primitive.Sphere, fist, new Vector3(width * 1.35f), hand);
        _hand = fist + new Vector3(0, 0, width * 0.2f);
        _shieldArm = new Vector3(-fist.X - width * 0.7f, (shoulder.Y + fist.Y) / 2, fist.Z + width);
    }

    /// <summary>Two eyes on the face, the right one at <paramref name="right"/>.</summary>
    public void Eyes(Vector3 right, float size, Color color) => Pair(Primitive.Sphere, right, new Vector3(size, size, size * 0.6f), color);

    /// <summary>Cones sweeping out from the head: <paramref name="outward"/> degrees from upright, leaning <paramref name="forward"/> degrees.</summary>
    public void Horns(Vector3 root, float length, float width, Color color, float outward, float forward = 0)
    {
        var turn = Turn(forward, 0, -outward);
        var tipward = Vector3.Transform(Vector3.UnitY, turn);
        Pair(Primitive.Cone, root + tipward * length / 2, new Vector3(width, length, width), color, turn);
    }

    /// <summary>A band round the head with five points and a jewel at the front.</summary>
    public void Crown(float y, float width, Color gold, Color jewel)
    {
        const float band = 0.07f;
        Rod(new(0, y + band / 2, 0), new(width, band, width), gold);
        var r = width * 0.4f;
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            Spike(new(MathF.Sin(a) * r, y + band + 0.045f, MathF.Cos(a) * r), new(0.07f, 0.1f, 0.07f), gold);
        }
        Ball(new(0, y + band / 2, width / 2), new Vector3(0.06f, 0.06f, 0.03f), jewel);
    }

    /// <summary>Round plates on both shoulders, each crowned with a spike.</summary>
    public void Pauldrons(Vector3 right, float size, Color plate, Color spike)
    {
        Pair(Primitive.Sphere, right, new Vector3(size, size * 0.75f, size), plate);
        Horns(right + new Vector3(-size * 0.05f, size * 0.25f, 0), size * 0.7f, size * 0.35f, spike, 25);
    }

    /// <summary>
    /// A cloak from a mantle over the shoulders down the back, its hem swinging out behind and
    /// its sides wrapping forward round the body, so it reads as a cape from the side as the
    /// figure walks by and from the front, not as a board on its back.
    /// </summary>
    public void Cape(float top, float bottom, float width, float back, Color color)
    {
        var height = top - bottom;
        var middle = bottom + height / 2;
        var lining = Palette.Shift(color, -0.3f);
        Box(new(0, middle, back - height * 0.08f), new(width * 0.8f, height, 0.03f), color, Turn(10));
        Box(new(0, middle, back - height * 0.08f + 0.02f), new(width * 0.76f, height * 0.96f, 0.02f), lining, Turn(10));
        // The sides: from the back panel's edges forward along the flanks.
        var side = MathF.Abs(back) * 1.1f;
        Pair(Primitive.Cube, new(width * 0.55f, middle + height * 0.02f, back * 0.6f - height * 0.04f), new(0.03f, height * 0.92f, side), color, Turn(8, -12));
        Ball(new(0, top + 0.005f, back * 0.45f), new Vector3(width * 1.08f, 0.09f, MathF.Abs(back) * 1.4f + 0.1f), color);
        Ball(new(0, top + 0.04f, back * 0.25f), new Vector3(width * 0.5f, 0.06f, 0.1f), lining);
    }

    public Rig Finish(string name) => new(Build(name), _hand * scale, _shieldArm * scale);
}
