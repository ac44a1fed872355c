using System.Numerics;
using Cindral.Engine.Logging;
using Cindral.Engine.Rendering;
using Raylib_cs;
using Material = Cindral.Engine.Rendering.Material;
using RenderTexture = Cindral.Engine.Rendering.RenderTexture;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The window's temporary images for image effects: each size is uploaded once and reused
/// frame after frame; a size no frame took (the window was resized) is let go at the end of
/// the next frame, and every image still out at the end of a frame is a fault, logged once.
/// </summary>
internal sealed class RenderImagePool(FrameTarget target) : IRenderImages, IDisposable
{
    private readonly List<PooledImage> _free = [];
    private readonly List<PooledImage> _out = [];
    // Made at the first glow drawn: the title needs none, and its first frame need not wait for it.
    private FastBloomShader? _bloom;
    private int _frame;
    private bool _leakLogged;

    public RenderTexture GetTemporary(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var index = _free.Count - 1;
        while (index >= 0 && (_free[index].width != width || _free[index].height != height)) index--;
        PooledImage image;
        if (index >= 0)
        {
            image = _free[index];
            _free.RemoveAt(index);
        }
        else
        {
            var native = target.NewTexture(width, height);
            Raylib.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(native.Texture, TextureWrap.Clamp);
            image = new PooledImage(native);
        }
        image.LastUsed = _frame;
        _out.Add(image);
        return image;
    }

    public void ReleaseTemporary(RenderTexture texture)
    {
        if (texture is not PooledImage image || !_out.Remove(image)) return;
        _free.Add(image);
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material material, int pass)
    {
        if (material.shader != ShaderNames.FastBloom) throw new NotSupportedException($"The window has no shader '{material.shader}'.");
        var from = (PooledImage)source;
        var area = destination is WindowImage window ? window.Area : new Rectangle(0, 0, destination.width, destination.height);
        if (destination is PooledImage into) target.Begin(into.Native);
        (_bloom ??= new FastBloomShader()).Begin(pass, material, from);
        // Every pass writes opaque pixels, so blending would only read back what it replaces:
        // the software renderer pays that on every pixel of the full-size combine.
        Rlgl.DisableColorBlend();
        // A texture drawn into stands upside down; reading it flipped keeps every step the same way up.
        Raylib.DrawTexturePro(from.Native.Texture, new Rectangle(0, 0, from.width, -from.height), area, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        if (destination is PooledImage) target.End();
    }

    /// <summary>Takes back what an effect kept and lets go of sizes no frame used.</summary>
    public void EndFrame()
    {
        if (_out.Count > 0)
        {
            if (!_leakLogged) Log.Error($"an image effect kept {_out.Count} temporary images past the end of the frame");
            _leakLogged = true;
            _free.AddRange(_out);
            _out.Clear();
        }
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            if (_free[i].LastUsed >= _frame) continue;
            Raylib.UnloadRenderTexture(_free[i].Native);
            _free.RemoveAt(i);
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var image in _free.Concat(_out)) Raylib.UnloadRenderTexture(image.Native);
        _free.Clear();
        _out.Clear();
        _bloom?.Dispose();
    }
}
