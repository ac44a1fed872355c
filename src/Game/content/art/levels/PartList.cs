using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Collects the primitives of a model, in the model's own space.</summary>
internal class PartList
{
    private readonly List<ModelPart> _parts = [];

    public IReadOnlyList<ModelPart> Parts => _parts;

    public PartList Add(Primitive primitive, Vector3 at, Vector3 size, Color color, Quaternion? turn = null)
    {
        _parts.Add(new ModelPart(primitive, at, size, color, turn));
        return this;
    }

    public PartList Box(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cube, at, size, color, turn);

    public PartList Ball(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Sphere, at, size, color, turn);

    public PartList Rod(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cylinder, at, size, color, turn);

    public PartList Cone(Vector3 at, Vector3 size, Color color, Quaternion? turn = null) => Add(Primitive.Cone, at, size, color, turn);

    /// <summary>A flat round patch lying on the ground at height <paramref name="y"/>.</summary>
    public PartList Disc(float x, float y, float z, float width, float depth, Color color) =>
        Add(Primitive.Cylinder, new Vector3(x, y - 0.01f, z), new Vector3(width, 0.02f, depth), color);

    /// <summary>Another list's parts, turned by <paramref name="turnY"/> degrees about y, scaled and moved to <paramref name="at"/>.</summary>
    public PartList Include(IReadOnlyList<ModelPart> parts, Vector3 at, float scale = 1, float turnY = 0)
    {
        var yaw = Turn.Y(turnY);
        foreach (var part in parts)
            Add(part.primitive, at + Vector3.Transform(part.position * scale, yaw), part.scale * scale, part.color, yaw * part.turn);
        return this;
    }

    public Model Build(string name) => new(name, [.. _parts]);
}
