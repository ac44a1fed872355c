using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Gathers placed, coloured shapes into as few uploaded meshes as raylib's 16-bit indices
/// allow: a new mesh starts whenever the next shape would not fit in the current one.
/// </summary>
internal sealed class MeshBuilder
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Mesh> _meshes = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Adds a shape moved by a row-vector matrix in raylib's space, in one colour.</summary>
    public void Add(PrimitiveShapes.Shape shape, Matrix4x4 placement, Color color)
    {
        if (_positions.Count + shape.Positions.Length > MaxVertices) Flush();
        var normalMatrix = NormalMatrix(placement, out var mirrored);
        var first = _positions.Count;
        for (var i = 0; i < shape.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(shape.Positions[i], placement));
            var normal = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
            var length = normal.Length();
            _normals.Add(length > 0 ? normal / length : Vector3.UnitY);
            _colors.Add(color);
        }
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // A mirroring placement turns triangles inside out; swapping two corners keeps them facing out.
            _indices.Add((ushort)(first + indices[i]));
            _indices.Add((ushort)(first + indices[mirrored ? i + 2 : i + 1]));
            _indices.Add((ushort)(first + indices[mirrored ? i + 1 : i + 2]));
        }
    }

    /// <summary>Uploads what was added and hands the meshes over; the builder is empty afterwards.</summary>
    public Mesh[] Build()
    {
        Flush();
        Mesh[] meshes = [.. _meshes];
        _meshes.Clear();
        return meshes;
    }

    /// <summary>
    /// The cofactor matrix: the inverse-transpose up to scale, so normals stay square to
    /// stretched faces, and still defined when a part is squashed flat.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 m, out bool mirrored)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        mirrored = Vector3.Dot(x, Vector3.Cross(y, z)) < 0;
        var sign = mirrored ? -1f : 1f;
        var a = Vector3.Cross(y, z) * sign;
        var b = Vector3.Cross(z, x) * sign;
        var c = Vector3.Cross(x, y) * sign;
        return new Matrix4x4(a.X, a.Y, a.Z, 0, b.X, b.Y, b.Z, 0, c.X, c.Y, c.Z, 0, 0, 0, 0, 1);
    }

    private unsafe void Flush()
    {
        if (_positions.Count == 0) return;
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        _positions.CopyTo(mesh.VerticesAs<Vector3>());
        _normals.CopyTo(mesh.NormalsAs<Vector3>());
        _colors.CopyTo(mesh.ColorsAs<Color>());
        _indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        // Drawn from what was uploaded: the renderer keeps its own copy, so the corners go. The
        // indices stay, as the window library draws a mesh that has them by them.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = mesh.Normals = null;
        mesh.Colors = null;
        _meshes.Add(mesh);
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
