using System.Numerics;
using Raylib_cs;
using Material = Cindral.Engine.Rendering.Material;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The glow's four passes: 0 keeps what is brighter than the threshold while shrinking to a
/// quarter, 1 blurs while halving, 2 blurs while doubling, 3 lays the blurred glow over the
/// picture. Each reads "_Spread", "_ThresholdParams", "_BloomIntensity" and "_BloomTex" of the material.
/// </summary>
internal sealed class FastBloomShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Head = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform float _Spread;
        uniform vec4 _ThresholdParams;
        uniform float _BloomIntensity;
        uniform sampler2D _BloomTex;
        out vec4 finalColor;
        vec3 tap(vec2 at) { return texture(texture0, at).rgb; }

        """;

    // Four bilinear taps a texel out on the diagonals cover the 4 × 4 texels that shrink into one.
    private const string BrightPass = Head + """
        vec3 bright(vec2 at) { return max(tap(at) * _ThresholdParams.x + _ThresholdParams.y, 0.0); }
        void main()
        {
            vec2 d = texelSize * _Spread;
            vec3 c = bright(uv + vec2(-d.x, -d.y)) + bright(uv + vec2(d.x, -d.y)) + bright(uv + vec2(-d.x, d.y)) + bright(uv + d);
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    private const string BlurDown = Head + """
        void main()
        {
            vec2 d = texelSize * _Spread;
            vec3 c = tap(uv) * 4.0 + tap(uv + vec2(-d.x, -d.y)) + tap(uv + vec2(d.x, -d.y)) + tap(uv + vec2(-d.x, d.y)) + tap(uv + d);
            finalColor = vec4(c / 8.0, 1.0);
        }
        """;

    private const string BlurUp = Head + """
        void main()
        {
            vec2 d = texelSize * _Spread * 0.5;
            vec3 c = tap(uv + vec2(-d.x, -d.y)) + tap(uv + vec2(d.x, -d.y)) + tap(uv + vec2(-d.x, d.y)) + tap(uv + d);
            c += (tap(uv + vec2(-d.x * 2.0, 0.0)) + tap(uv + vec2(d.x * 2.0, 0.0)) + tap(uv + vec2(0.0, -d.y * 2.0)) + tap(uv + vec2(0.0, d.y * 2.0))) * 0.5;
            finalColor = vec4(c / 6.0, 1.0);
        }
        """;

    private const string Combine = Head + """
        void main()
        {
            finalColor = vec4(tap(uv) + texture(_BloomTex, uv).rgb * _BloomIntensity, 1.0);
        }
        """;

    private readonly Pass[] _passes;

    private sealed record Pass(Shader Shader, int TexelSize, int Spread, int Threshold, int Intensity, int BloomTex);

    public FastBloomShader()
    {
        _passes = [.. new[] { BrightPass, BlurDown, BlurUp, Combine }.Select(Load)];
    }

    private static Pass Load(string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        return new Pass(shader,
            Raylib.GetShaderLocation(shader, "texelSize"), Raylib.GetShaderLocation(shader, "_Spread"),
            Raylib.GetShaderLocation(shader, "_ThresholdParams"), Raylib.GetShaderLocation(shader, "_BloomIntensity"),
            Raylib.GetShaderLocation(shader, "_BloomTex"));
    }

    /// <summary>Starts drawing <paramref name="source"/> through <paramref name="pass"/> with the material's values; end with <see cref="Raylib.EndShaderMode"/>.</summary>
    public void Begin(int pass, Material material, PooledImage source)
    {
        var p = _passes[pass];
        Raylib.BeginShaderMode(p.Shader);
        Set(p.Shader, p.TexelSize, new Vector2(1f / source.width, 1f / source.height), ShaderUniformDataType.Vec2);
        Set(p.Shader, p.Spread, material.GetFloat("_Spread"), ShaderUniformDataType.Float);
        Set(p.Shader, p.Threshold, material.GetVector("_ThresholdParams"), ShaderUniformDataType.Vec4);
        Set(p.Shader, p.Intensity, material.GetFloat("_BloomIntensity"), ShaderUniformDataType.Float);
        if (p.BloomTex >= 0 && material.GetTexture("_BloomTex") is PooledImage bloom)
            Raylib.SetShaderValueTexture(p.Shader, p.BloomTex, bloom.Native.Texture);
    }

    /// <summary>A pass leaves out what it does not read; the shader compiler drops those uniforms.</summary>
    private static void Set<T>(Shader shader, int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, type);
    }

    public void Dispose()
    {
        foreach (var pass in _passes) Raylib.UnloadShader(pass.Shader);
    }
}
