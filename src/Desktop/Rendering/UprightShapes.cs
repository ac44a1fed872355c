using System.Numerics;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Cylinders and cones centred in their unit box, upright along y. Their sides are straight,
/// so one band of faces round the side lights exactly like the eight stacked bands raylib's
/// generators make, with a fraction of the triangles.
/// </summary>
internal static class UprightShapes
{
    private const float Radius = 0.5f;

    public static PrimitiveShapes.Shape Cylinder(int slices)
    {
        var shape = new Builder();
        var bottom = shape.Ring(slices, -0.5f, SideNormal, 0);
        var top = shape.Ring(slices, 0.5f, SideNormal, 0);
        for (var k = 0; k < slices; k++)
        {
            var next = (k + 1) % slices;
            shape.Triangle(bottom + k, bottom + next, top + next);
            shape.Triangle(bottom + k, top + next, top + k);
        }
        shape.Cap(slices, 0.5f, up: true);
        shape.Cap(slices, -0.5f, up: false);
        return shape.ToShape();
    }

    /// <summary>The point at the top; each side face has its own tip, its normal half-way round, so the point does not look pinched.</summary>
    public static PrimitiveShapes.Shape Cone(int slices)
    {
        var shape = new Builder();
        var rim = shape.Ring(slices, -0.5f, ConeNormal, 0);
        var tips = shape.Ring(slices, 0.5f, ConeNormal, 0.5f, radius: 0);
        for (var k = 0; k < slices; k++) shape.Triangle(rim + k, rim + (k + 1) % slices, tips + k);
        shape.Cap(slices, -0.5f, up: false);
        return shape.ToShape();
    }

    private static Vector3 SideNormal(float sin, float cos) => new(sin, 0, cos);

    /// <summary>Square to a side that leans in by the radius over the unit height.</summary>
    private static Vector3 ConeNormal(float sin, float cos) => Vector3.Normalize(new Vector3(sin, Radius, cos));

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<ushort> _indices = [];

        /// <summary>Points round the y axis from +z towards +x, <paramref name="turn"/> slices along; returns the first one's index.</summary>
        public int Ring(int slices, float y, Func<float, float, Vector3> normal, float turn, float radius = Radius)
        {
            var first = _positions.Count;
            for (var k = 0; k < slices; k++)
            {
                var (sin, cos) = MathF.SinCos((k + turn) * 2 * MathF.PI / slices);
                _positions.Add(new Vector3(sin * radius, y, cos * radius));
                _normals.Add(normal(sin, cos));
            }
            return first;
        }

        /// <summary>A flat disc fanned from its centre, facing up or down.</summary>
        public void Cap(int slices, float y, bool up)
        {
            var centre = _positions.Count;
            _positions.Add(new Vector3(0, y, 0));
            _normals.Add(up ? Vector3.UnitY : -Vector3.UnitY);
            var rim = Ring(slices, y, (_, _) => up ? Vector3.UnitY : -Vector3.UnitY, 0);
            for (var k = 0; k < slices; k++)
            {
                var next = (k + 1) % slices;
                if (up) Triangle(centre, rim + k, rim + next);
                else Triangle(centre, rim + next, rim + k);
            }
        }

        /// <summary>Corners counter-clockwise seen from outside.</summary>
        public void Triangle(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        public PrimitiveShapes.Shape ToShape() => new([.. _positions], [.. _normals], [.. _indices]);
    }
}
