using System.Numerics;
using ShaderNames = Cindral.Engine.Rendering.ShaderNames;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The one material models are drawn with: a sun, light from the sky above and the ground
/// below, a soft highlight and a rim of light at the edges, so plain primitives read as solid.
/// Each vertex carries its part's colour; the renderer's tint multiplies it, and alpha makes it see-through.
/// Lights that are on (muzzle flashes) add to the sun round them; flowing ground ripples.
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
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform float rippled;
        uniform vec2 rippleOffset;
        out vec4 finalColor;

        // Slow crossing waves, two world units to a tile, slid by the material's texture offset.
        float ripple(vec2 ground)
        {
            vec2 uv = ground * 0.5 + rippleOffset;
            float a = sin((uv.x + 0.35 * sin(uv.y * 2.1)) * 6.2832);
            float b = sin((uv.y * 1.3 + 0.4 * sin(uv.x * 1.7)) * 6.2832);
            return 0.86 + 0.14 * (a + b);
        }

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
            if (rippled > 0.5) color.rgb *= ripple(worldPosition.xz);
            vec3 flash = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLamp = lightPosition[i] - worldPosition;
                float fade = clamp(1.0 - length(toLamp) / lightRange[i], 0.0, 1.0);
                // Wrapped, so the ground under a muzzle catches the light even at a grazing angle.
                float facing = 0.35 + 0.65 * max(dot(n, normalize(toLamp)), 0.0);
                flash += lightColor[i] * fade * fade * facing;
            }
            vec3 lit = color.rgb * (ambient + sunLight * sun + flash) + vec3(highlight + rim);
            finalColor = vec4(lit, color.a);
        }
        """;

    /// <summary>The most lights that shine at once; more are left out for the frame.</summary>
    public const int MaxLights = 8;

    private static readonly Vector3 SkyLight = new(0.52f, 0.56f, 0.66f);
    private static readonly Vector3 GroundLight = new(0.30f, 0.27f, 0.25f);
    private static readonly Vector3 SunLight = new(0.62f, 0.58f, 0.52f);

    private readonly Material _material;
    private readonly int _toLight;
    private readonly int _viewPos;
    private readonly int _tint;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightRange;
    private readonly int _rippled;
    private readonly int _rippleOffset;
    private Vector4 _lastTint;
    private (bool On, Vector2 Offset) _lastRipple;

    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader.Replace("MAX_LIGHTS", MaxLights.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        _lightCount = Raylib.GetShaderLocation(shader, "lightCount");
        _lightPosition = Raylib.GetShaderLocation(shader, "lightPosition");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _lightRange = Raylib.GetShaderLocation(shader, "lightRange");
        _rippled = Raylib.GetShaderLocation(shader, "rippled");
        _rippleOffset = Raylib.GetShaderLocation(shader, "rippleOffset");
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

    /// <summary>Where the sun shines from, where the eye is and the lights that are on, in raylib's world, for this frame.</summary>
    public void SetScene(Vector3 toLight, Vector3 eye, SceneLights lights)
    {
        var shader = _material.Shader;
        Raylib.SetShaderValue(shader, _toLight, Vector3.Normalize(toLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightCount, lights.Count, ShaderUniformDataType.Int);
        if (lights.Count == 0) return;
        Raylib.SetShaderValueV(shader, _lightPosition, lights.Positions, ShaderUniformDataType.Vec3, lights.Count);
        Raylib.SetShaderValueV(shader, _lightColor, lights.Colors, ShaderUniformDataType.Vec3, lights.Count);
        Raylib.SetShaderValueV(shader, _lightRange, lights.Ranges, ShaderUniformDataType.Float, lights.Count);
    }

    public void Draw(Mesh mesh, Matrix4x4 raylibTransform, EngineColor tint, Engine.Rendering.Material? material)
    {
        SetTint(new Vector4(tint.r, tint.g, tint.b, tint.a));
        SetRipple(material);
        Raylib.DrawMesh(mesh, _material, raylibTransform);
    }

    /// <summary>Flowing ground ripples, slid by its material's "_MainTex" offset; sent only when it changes.</summary>
    private void SetRipple(Engine.Rendering.Material? material)
    {
        var ripple = material is { shader: ShaderNames.Rippled }
            ? (true, material.GetTextureOffset("_MainTex"))
            : (false, Vector2.Zero);
        if (ripple == _lastRipple) return;
        _lastRipple = ripple;
        Raylib.SetShaderValue(_material.Shader, _rippled, ripple.Item1 ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_material.Shader, _rippleOffset, ripple.Item2, ShaderUniformDataType.Vec2);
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
