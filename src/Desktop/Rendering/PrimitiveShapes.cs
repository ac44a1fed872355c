using System.Numerics;
using Cindral.Engine.Rendering;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The unit shapes models are made of, as vertex data in raylib's space, each centred in its
/// unit box. Corners that raylib repeats for every triangle are shared, so a baked model has
/// far fewer vertices to light.
/// </summary>
internal sealed class PrimitiveShapes
{
    /// <summary>One shape: indexed triangles, counter-clockwise seen from outside.</summary>
    public sealed record Shape(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);

    private const int Slices = 28;

    private readonly Shape[] _shapes = new Shape[Enum.GetValues<Primitive>().Length];

    public PrimitiveShapes()
    {
        _shapes[(int)Primitive.Cube] = Shared(Raylib.GenMeshCube(1, 1, 1));
        _shapes[(int)Primitive.Sphere] = Shared(Raylib.GenMeshSphere(0.5f, 18, 24));
        _shapes[(int)Primitive.Cylinder] = UprightShapes.Cylinder(Slices);
        _shapes[(int)Primitive.Cone] = UprightShapes.Cone(Slices);
        _shapes[(int)Primitive.Plane] = Shared(Raylib.GenMeshPlane(1, 1, 1, 1));
    }

    public Shape Of(Primitive primitive) => _shapes[(int)primitive];

    /// <summary>A raylib mesh's triangles with the corners it repeats shared; the mesh itself is let go.</summary>
    private static unsafe Shape Shared(Mesh mesh)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var corners = mesh.Indices == null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var shared = new Dictionary<(Vector3, Vector3), ushort>();
        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var indices = new ushort[corners];
        for (var i = 0; i < corners; i++)
        {
            var source = mesh.Indices == null ? i : mesh.Indices[i];
            var key = (positions[source], normals[source]);
            if (!shared.TryGetValue(key, out var index))
            {
                index = checked((ushort)outPositions.Count);
                shared.Add(key, index);
                outPositions.Add(key.Item1);
                outNormals.Add(key.Item2);
            }
            indices[i] = index;
        }
        Raylib.UnloadMesh(mesh);
        return new Shape([.. outPositions], [.. outNormals], indices);
    }
}
