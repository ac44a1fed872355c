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
        uniform vec2 rippleOffset;
        out vec4 finalColor;

        #ifdef RIPPLED
        // Slow crossing waves, two world units to a tile, slid by the material's texture offset.
        float ripple(vec2 ground)
        {
            vec2 uv = ground * 0.5 + rippleOffset;
            float a = sin((uv.x + 0.35 * sin(uv.y * 2.1)) * 6.2832);
            float b = sin((uv.y * 1.3 + 0.4 * sin(uv.x * 1.7)) * 6.2832);
            return 0.86 + 0.14 * (a + b);
        }
        #endif

        void main()
        {
            // Clamped as a byte colour would be, so a brightening tint saturates instead of glowing.
            vec4 color = clamp(partColor * tint, 0.0, 1.0);
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPos - worldPosition);
            float sun = max(dot(n, toLight), 0.0);
            vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
            // Powers by squaring: the same curves as pow, without its logarithm and exponential per pixel.
            float h = max(dot(n, normalize(toLight + toEye)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4, h32 = h8 * h8 * h8 * h8;
            float highlight = h32 * h8 * 0.22;
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.18;
            #ifdef RIPPLED
            color.rgb *= ripple(worldPosition.xz);
            #endif
            vec3 light = ambient + sunLight * sun;
            #ifdef FLASHES
            vec3 flash = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLamp = lightPosition[i] - worldPosition;
                float fade = clamp(1.0 - length(toLamp) / lightRange[i], 0.0, 1.0);
                // Wrapped, so the ground under a muzzle catches the light even at a grazing angle.
                float facing = 0.35 + 0.65 * max(dot(n, normalize(toLamp)), 0.0);
                flash += lightColor[i] * fade * fade * facing;
            }
            light += flash;
            #endif
            vec3 lit = color.rgb * light + vec3(highlight + rim);
            finalColor = vec4(lit, color.a);
        }
        """;

    /// <summary>The most lights that shine at once; more are left out for the frame.</summary>
    public const int MaxLights = 8;

    private static readonly Vector3 SkyLight = new(0.52f, 0.56f, 0.66f);
    private static readonly Vector3 GroundLight = new(0.30f, 0.27f, 0.25f);
    private static readonly Vector3 SunLight = new(0.62f, 0.58f, 0.52f);

    private Material _material;
    // The ripple is its own program, so the pixels of everything else never carry its waves or a test
    // for them; so are the lights, so a model no flash reaches is shaded without looking for one.
    // By ripple, then by lights: [0, 0] is the plain program, the material's own.
    private readonly Program?[,] _programs = new Program?[2, 2];
    private Vector3 _toLight;
    private Vector3 _eye;
    private readonly Vector3[] _positions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];
    private SceneLights? _lights;

    public LitMaterial()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = ProgramOf(0, 0).Shader;
    }

    /// <summary>Where the sun shines from, where the eye is and the lights that are on, in raylib's world, for this frame.</summary>
    public void SetScene(Vector3 toLight, Vector3 eye, SceneLights lights)
    {
        (_toLight, _eye) = (Vector3.Normalize(toLight), eye);
        foreach (var program in _programs) program?.SetScene(_toLight, _eye);
        _lights = lights;
    }

    /// <summary>Draws a mesh lit by the lights in <paramref name="lightMask"/> (bits of the scene's lights): only those that reach it are worked per pixel.</summary>
    public void Draw(Mesh mesh, Matrix4x4 raylibTransform, EngineColor tint, Engine.Rendering.Material? material, int lightMask)
    {
        var rippled = material is { shader: ShaderNames.Rippled };
        var program = ProgramOf(rippled ? 1 : 0, lightMask != 0 ? 1 : 0);
        if (rippled) program.SetRippleOffset(material!.GetTextureOffset("_MainTex"));
        program.SetTint(new Vector4(tint.r, tint.g, tint.b, tint.a));
        if (program.LightsDiffer(lightMask)) SendLights(program, lightMask);
        _material.Shader = program.Shader;
        Raylib.DrawMesh(mesh, _material, raylibTransform);
    }

    /// <summary>The program for ripples or not and lights or not, compiled the first time it is wanted: a scene may never want some.</summary>
    private Program ProgramOf(int rippled, int flashes)
    {
        if (_programs[rippled, flashes] is { } made) return made;
        var defines = (rippled == 1 ? "#define RIPPLED\n" : "") + (flashes == 1 ? "#define FLASHES\n" : "");
        var program = new Program(VertexShader, FragmentShader.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal));
        program.SetScene(_toLight, _eye);
        return _programs[rippled, flashes] = program;
    }

    /// <summary>Packs the lights of <paramref name="mask"/> and sends them.</summary>
    private void SendLights(Program program, int mask)
    {
        var count = 0;
        for (var i = 0; _lights is not null && i < _lights.Count; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _positions[count] = _lights.Positions[i];
            _colors[count] = _lights.Colors[i];
            _ranges[count] = _lights.Ranges[i];
            count++;
        }
        program.SetLights(_positions, _colors, _ranges, count);
    }

    /// <summary>Unloads the material and, with it, the plain program; the others on their own.</summary>
    public void Dispose()
    {
        var plain = ProgramOf(0, 0);
        _material.Shader = plain.Shader;
        Raylib.UnloadMaterial(_material);
        foreach (var program in _programs)
            if (program is not null && program != plain) Raylib.UnloadShader(program.Shader);
    }

    /// <summary>One compiled program of the material, with where its values go and what it was last sent, so nothing is sent twice.</summary>
    private sealed class Program
    {
        private readonly int _toLight;
        private readonly int _viewPos;
        private readonly int _tint;
        private readonly int _lightCount;
        private readonly int _lightPosition;
        private readonly int _lightColor;
        private readonly int _lightRange;
        private readonly int _rippleOffset;
        private Vector4 _lastTint = Vector4.One;
        private Vector2 _lastOffset;
        private int _lastLights;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment.Replace("MAX_LIGHTS", MaxLights.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
            _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
            _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
            _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
            _lightRange = Raylib.GetShaderLocation(Shader, "lightRange");
            _rippleOffset = Raylib.GetShaderLocation(Shader, "rippleOffset");
            _toLight = Raylib.GetShaderLocation(Shader, "toLight");
            _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
            _tint = Raylib.GetShaderLocation(Shader, "tint");
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "skyLight"), SkyLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "groundLight"), GroundLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "sunLight"), SunLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _tint, _lastTint, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _lightCount, 0, ShaderUniformDataType.Int);
        }

        public Shader Shader { get; }

        public void SetScene(Vector3 toLight, Vector3 eye)
        {
            Raylib.SetShaderValue(Shader, _toLight, toLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
            // The lights are new each frame.
            _lastLights = -1;
        }

        /// <summary>Nearly every model is untinted, so the uniform is sent only when the tint changes.</summary>
        public void SetTint(Vector4 tint)
        {
            if (tint == _lastTint) return;
            _lastTint = tint;
            Raylib.SetShaderValue(Shader, _tint, tint, ShaderUniformDataType.Vec4);
        }

        /// <summary>Flowing ground slid by its material's "_MainTex" offset.</summary>
        public void SetRippleOffset(Vector2 offset)
        {
            if (offset == _lastOffset) return;
            _lastOffset = offset;
            Raylib.SetShaderValue(Shader, _rippleOffset, offset, ShaderUniformDataType.Vec2);
        }

        /// <summary>Whether the lights of <paramref name="mask"/> are not the ones last sent; if so, they count as sent.</summary>
        public bool LightsDiffer(int mask)
        {
            if (mask == _lastLights) return false;
            _lastLights = mask;
            return true;
        }

        public void SetLights(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
        {
            Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
            if (count == 0) return;
            Raylib.SetShaderValueV(Shader, _lightPosition, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightColor, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightRange, ranges, ShaderUniformDataType.Float, count);
        }
    }
}
