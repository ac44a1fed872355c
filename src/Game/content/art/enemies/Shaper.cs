using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>
/// Collects the primitives of one model, written at a figure's ordinary size and stretched by
/// <see cref="scale"/>, so a boss is the same recipe drawn larger.
/// </summary>
internal class Shaper(float scale = 1)
{
    private readonly List<ModelPart> _parts = [];

    public float scale { get; } = scale;

    public void Add(Primitive primitive, Vector3 at, Vector3 size, Color color, Quaternion? turn = null) =>
        _parts.Add(new ModelPart(primitive, at * scale, size * scale, color, turn));

    public void Box(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cube, at, size, color, turn);

    public void Ball(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Sphere, at, size, color, turn);

    public void Ball(Vector3 at, float diameter, Color color) => Add(Primitive.Sphere, at, new Vector3(diameter), color);

    public void Rod(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cylinder, at, size, color, turn);

    public void Spike(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cone, at, size, color, turn);

    /// <summary>A part on the right and its mirror image on the left, as ears, horns and shoulders come.</summary>
    public void Pair(Primitive primitive, Vector3 right, Vector3 size, Color color, Quaternion? turn = null)
    {
        Add(primitive, right, size, color, turn);
        Add(primitive, right with { X = -right.X }, size, color, turn is { } t ? Mirrored(t) : null);
    }

    /// <summary>A primitive stretched from one point to another, its thickness across.</summary>
    public void Span(Primitive primitive, Vector3 start, Vector3 end, float thickness, Color color) =>
        Add(primitive, (start + end) / 2, new Vector3(thickness, Vector3.Distance(start, end), thickness), color, Towards(end - start));

    /// <summary>The same span on the right and mirrored on the left.</summary>
    public void SpanPair(Primitive primitive, Vector3 start, Vector3 end, float thickness, Color color)
    {
        Span(primitive, start, end, thickness, color);
        Span(primitive, start with { X = -start.X }, end with { X = -end.X }, thickness, color);
    }

    public Model Build(string name) => new(name, [.. _parts]);

    /// <summary>Turns of x, y and z degrees, applied z first, then x, then y.</summary>
    public static Quaternion Turn(float x, float y = 0, float z = 0) => Engine.Scene.Rotation.Euler(x, y, z);

    /// <summary>The turn that carries a primitive's upright axis along <paramref name="direction"/>.</summary>
    private static Quaternion Towards(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-8f) return d.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1, 1)));
    }

    /// <summary>A turn reflected through the figure's middle (x = 0).</summary>
    private static Quaternion Mirrored(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);
}
