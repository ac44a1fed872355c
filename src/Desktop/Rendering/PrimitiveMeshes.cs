using System.Numerics;
using Cindral.Engine.Rendering;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The unit shapes models are made of, uploaded once. raylib builds cylinders and cones
/// standing on their base; each mesh has a matrix that centres it in its unit box.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _centring;

    public PrimitiveMeshes()
    {
        var count = Enum.GetValues<Primitive>().Length;
        _meshes = new Mesh[count];
        _centring = new Matrix4x4[count];
        var lowered = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        Add(Primitive.Cube, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(Primitive.Sphere, Raylib.GenMeshSphere(0.5f, 18, 24), Matrix4x4.Identity);
        Add(Primitive.Cylinder, Raylib.GenMeshCylinder(0.5f, 1, 28), lowered);
        Add(Primitive.Cone, Raylib.GenMeshCone(0.5f, 1, 28), lowered);
        Add(Primitive.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
    }

    public Mesh Mesh(Primitive primitive) => _meshes[(int)primitive];

    /// <summary>Moves the uploaded mesh into the primitive's unit box, centred on its origin.</summary>
    public Matrix4x4 Centring(Primitive primitive) => _centring[(int)primitive];

    private void Add(Primitive primitive, Mesh mesh, Matrix4x4 centring)
    {
        _meshes[(int)primitive] = mesh;
        _centring[(int)primitive] = centring;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}
