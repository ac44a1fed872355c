using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The one material models are drawn with: a sun, light from the sky above and the ground
/// below, a soft highlight and a rim of light at the edges, so plain primitives read as solid.
/// The part's colour comes in as the material's diffuse colour; its alpha makes it see-through.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 viewPos;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform vec3 sunLight;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPos - worldPosition);
            float sun = max(dot(n, toLight), 0.0);
            vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 40.0) * 0.22;
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.18;
            vec3 lit = colDiffuse.rgb * (ambient + sunLight * sun) + vec3(highlight + rim);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    private static readonly Vector3 SkyLight = new(0.52f, 0.56f, 0.66f);
    private static readonly Vector3 GroundLight = new(0.30f, 0.27f, 0.25f);
    private static readonly Vector3 SunLight = new(0.62f, 0.58f, 0.52f);

    private readonly Material _material;
    private readonly int _toLight;
    private readonly int _viewPos;

    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _toLight = Raylib.GetShaderLocation(shader, "toLight");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "skyLight"), SkyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "groundLight"), GroundLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunLight"), SunLight, ShaderUniformDataType.Vec3);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>Where the sun shines from and where the eye is, in raylib's world, for this frame.</summary>
    public void SetScene(Vector3 toLight, Vector3 eye)
    {
        Raylib.SetShaderValue(_material.Shader, _toLight, Vector3.Normalize(toLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_material.Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
    }

    public void Draw(Mesh mesh, Matrix4x4 raylibTransform, Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, _material, raylibTransform);
    }

    /// <summary>Unloads the material and, with it, its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
