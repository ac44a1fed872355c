using Raylib_cs;

namespace Cindral.Baseline;

/// <summary>
/// The bloom a bare raylib program draws: the scene into one render texture of the window's
/// size, then that texture onto the window through one full-screen shader, raylib's own
/// postprocessing example's (a 5 × 5 box of samples added to the picture).
/// </summary>
internal sealed class PlainBloom : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 size;
        out vec4 finalColor;
        const float samples = 5.0;
        const float quality = 2.5;
        void main()
        {
            vec4 sum = vec4(0);
            vec2 sizeFactor = vec2(1) / size * quality;
            vec4 source = texture(texture0, fragTexCoord);
            const int range = 2;
            for (int x = -range; x <= range; x++)
                for (int y = -range; y <= range; y++)
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * sizeFactor);
            finalColor = ((sum / (samples * samples)) + source) * colDiffuse;
        }
        """;

    private readonly Shader _shader;
    private readonly int _size;
    private RenderTexture2D _scene;

    public PlainBloom()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _size = Raylib.GetShaderLocation(_shader, "size");
    }

    /// <summary>Starts drawing the scene into the cleared texture, made again when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (_scene.Texture.Width != width || _scene.Texture.Height != height)
        {
            if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
            _scene = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_scene);
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Ends the scene and lays it on the window through the bloom.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = _scene.Texture;
        Raylib.SetShaderValue(_shader, _size, new System.Numerics.Vector2(texture.Width, texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // A texture drawn into stands upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadShader(_shader);
    }
}
