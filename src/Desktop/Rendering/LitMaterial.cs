using System.Numerics;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The one material models are drawn with: a sun, light from the sky above and the ground
/// below, a soft highlight and a rim of light at the edges, so plain primitives read as solid.
/// Each vertex carries its part's colour; the renderer's tint multiplies it, and alpha makes it see-through.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 partColor;
        void main()
        {
            partColor = vertexColor;
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 partColor;
        uniform vec4 tint;
        uniform vec3 toLight;
        uniform vec3 viewPos;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform vec3 sunLight;
        out vec4 finalColor;
        void main()
        {
            // Clamped as a byte colour would be, so a brightening tint saturates instead of glowing.
            vec4 color = clamp(partColor * tint, 0.0, 1.0);
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPos - worldPosition);
            float sun = max(dot(n, toLight), 0.0);
            vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 40.0) * 0.22;
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.18;
            vec3 lit = color.rgb * (ambient + sunLight * sun) + vec3(highlight + rim);
            finalColor = vec4(lit, color.a);
        }
        """;

    private static readonly Vector3 SkyLight = new(0.52f, 0.56f, 0.66f);
    private static readonly Vector3 GroundLight = new(0.30f, 0.27f, 0.25f);
    private static readonly Vector3 SunLight = new(0.62f, 0.58f, 0.52f);

    private readonly Material _material;
    private readonly int _toLight;
    private readonly int _viewPos;
    private readonly int _tint;
    private Vector4 _lastTint;

    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _toLight = Raylib.GetShaderLocation(shader, "toLight");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _tint = Raylib.GetShaderLocation(shader, "tint");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "skyLight"), SkyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "groundLight"), GroundLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunLight"), SunLight, ShaderUniformDataType.Vec3);
        _lastTint = Vector4.One;
        Raylib.SetShaderValue(shader, _tint, _lastTint, ShaderUniformDataType.Vec4);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>Where the sun shines from and where the eye is, in raylib's world, for this frame.</summary>
    public void SetScene(Vector3 toLight, Vector3 eye)
    {
        Raylib.SetShaderValue(_material.Shader, _toLight, Vector3.Normalize(toLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_material.Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
    }

    public void Draw(Mesh mesh, Matrix4x4 raylibTransform, EngineColor tint)
    {
        SetTint(new Vector4(tint.r, tint.g, tint.b, tint.a));
        Raylib.DrawMesh(mesh, _material, raylibTransform);
    }

    /// <summary>Nearly every model is untinted, so the uniform is sent only when the tint changes.</summary>
    private void SetTint(Vector4 tint)
    {
        if (tint == _lastTint) return;
        _lastTint = tint;
        Raylib.SetShaderValue(_material.Shader, _tint, tint, ShaderUniformDataType.Vec4);
    }

    /// <summary>Unloads the material and, with it, its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
