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

    /// <summary>How many cuts of the round shapes there are, from the finest (0) to the coarsest.</summary>
    public const int Details = 4;

    // Slices round a cylinder or cone, and rings and slices of a sphere, at each detail.
    private static readonly int[] RoundSlices = [28, 18, 12, 8];
    private static readonly (int Rings, int Slices)[] SphereCuts = [(18, 24), (12, 16), (9, 12), (6, 8)];

    /// <summary>How far a flat edge may stray from the true circle, in pixels, before it shows.</summary>
    private const float VisibleStray = 0.5f;

    private readonly Shape[,] _shapes = new Shape[Enum.GetValues<Primitive>().Length, Details];

    public PrimitiveShapes()
    {
        for (var detail = 0; detail < Details; detail++)
        {
            _shapes[(int)Primitive.Cube, detail] = detail == 0 ? Shared(Raylib.GenMeshCube(1, 1, 1)) : _shapes[(int)Primitive.Cube, 0];
            _shapes[(int)Primitive.Plane, detail] = detail == 0 ? Shared(Raylib.GenMeshPlane(1, 1, 1, 1)) : _shapes[(int)Primitive.Plane, 0];
            _shapes[(int)Primitive.Sphere, detail] = Shared(Raylib.GenMeshSphere(0.5f, SphereCuts[detail].Rings, SphereCuts[detail].Slices));
            _shapes[(int)Primitive.Cylinder, detail] = UprightShapes.Cylinder(RoundSlices[detail]);
            _shapes[(int)Primitive.Cone, detail] = UprightShapes.Cone(RoundSlices[detail]);
        }
    }

    public Shape Of(Primitive primitive, int detail) => _shapes[(int)primitive, detail];

    /// <summary>
    /// The coarsest cut that still looks round for a shape this many pixels in radius: its
    /// flat edges stray less than half a pixel from the circle.
    /// </summary>
    public static int DetailFor(float pixelRadius)
    {
        for (var detail = Details - 1; detail > 0; detail--)
            if (pixelRadius * (1 - MathF.Cos(MathF.PI / RoundSlices[detail])) <= VisibleStray) return detail;
        return 0;
    }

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
