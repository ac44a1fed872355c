using System.Numerics;
using System.Runtime.InteropServices;
using Cindral.Engine.UI;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;
using Image = Raylib_cs.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws vector pictures from textures painted once per picture and whole-pixel size, tinted
/// as they are drawn, since painting a picture's shapes every frame costs far more. A size seen
/// in one frame only (a picture growing or shrinking) is painted directly; textures unused for
/// a while are let go (<see cref="PictureKeeping"/>), and past a memory budget pictures are painted directly.
/// </summary>
internal sealed unsafe class PictureCache(VectorPainter painter, ScissorStack clip, FrameTarget frame, DrawTally tally) : IDisposable
{
    private const double SweepEvery = 1.0;
    private const long MaxBytes = 96L * 1024 * 1024;

    // Room for every picture of a busy screen at a few sizes each, so the first sight of one grows nothing.
    private const int Room = 1024;

    private readonly Dictionary<Key, Entry> _entries = new(Room);
    private readonly List<Key> _stale = new(Room);
    private long _bytes;
    private long _coming;
    private int _frame;
    private double _now;
    private double _lastSweep;

    /// <summary>A colour brighter than white cannot tint a texture's bytes, so it is painted in, alpha and all.</summary>
    private readonly record struct Key(Sprite Sprite, int Width, int Height, EngineColor Painted);

    /// <summary>Kept in the dictionary by value: a size seen for the first time, as every frame of a growing picture brings, costs no garbage.</summary>
    private struct Entry
    {
        public int FirstFrame;
        public double LastUsed;
        public Texture2D? Texture;
        public Vector2 Offset;
    }

    public void NextFrame()
    {
        _frame++;
        _now = Raylib.GetTime();
        var keeping = PictureKeeping.ForWindow(frame.PixelWidth, frame.PixelHeight);
        // The sizes first seen last frame are painted in this one: room is made before, not after.
        var held = _bytes + _coming;
        _coming = 0;
        if (!keeping.OverBudget(held) && _now - _lastSweep < SweepEvery) return;
        _lastSweep = _now;
        foreach (var (key, entry) in _entries)
            if (keeping.LetsGo(_now - entry.LastUsed, held)) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (_entries.Remove(key, out var entry)) Release(entry);
        }
        _stale.Clear();
    }

    public void Draw(Sprite sprite, Rectangle target, EngineColor color)
    {
        // Painted at the real pixel size: on a scaled desktop a point is more than one pixel.
        var scale = frame.PixelsPerPoint;
        var width = (int)MathF.Round(target.Width * scale);
        var height = (int)MathF.Round(target.Height * scale);
        if (width <= 0 || height <= 0 || sprite.width <= 0 || sprite.height <= 0)
        {
            PaintDirectly(sprite, target, color);
            return;
        }
        var brighter = color.r > 1 || color.g > 1 || color.b > 1;
        var key = new Key(sprite, width, height, brighter ? color : EngineColor.White);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var known);
        if (!known)
        {
            entry.FirstFrame = _frame;
            _coming += 4L * width * height;
        }
        entry.LastUsed = _now;
        if (entry.Texture is null && entry.FirstFrame != _frame && _bytes < MaxBytes) Paint(key, ref entry);
        if (entry.Texture is not { } texture)
        {
            PaintDirectly(sprite, target, color);
            return;
        }
        var tint = (brighter ? EngineColor.White : color).ToRaylib();
        // Whole pixels keep the texture's pixels on the window's, as sharp as painting directly.
        var at = new Vector2(MathF.Round(target.X * scale), MathF.Round(target.Y * scale)) - entry.Offset;
        var drawn = new Rectangle(at.X / scale, at.Y / scale, texture.Width / scale, texture.Height / scale);
        tally.Picture(drawn, clip.Current);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), drawn, Vector2.Zero, 0f, tint);
    }

    private void PaintDirectly(Sprite sprite, Rectangle target, EngineColor color)
    {
        tally.Picture(target, clip.Current);
        painter.Draw(sprite, target, color);
    }

    private void Paint(Key key, ref Entry entry)
    {
        var extent = painter.Extent(key.Sprite, new Rectangle(0, 0, key.Width, key.Height));
        var left = (int)MathF.Floor(extent.X);
        var top = (int)MathF.Floor(extent.Y);
        var width = (int)MathF.Ceiling(extent.X + extent.Width) - left;
        var height = (int)MathF.Ceiling(extent.Y + extent.Height) - top;
        // Painted every time a picture shows at a new size for a second frame: the drawing captures nothing.
        var image = PaintedImage.Paint(frame.NewFlatTexture(width, height), (painter, key, over: new Rectangle(-left, -top, key.Width, key.Height)),
            static picture => picture.painter.Draw(picture.key.Sprite, picture.over, picture.key.Painted));
        // The frame goes on where the painting interrupted it.
        frame.Resume();
        clip.Apply();
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        entry.Texture = texture;
        entry.Offset = new Vector2(-left, -top);
        _bytes += (long)width * height * 4;
    }

    private void Release(in Entry entry)
    {
        if (entry.Texture is not { } texture) return;
        Raylib.UnloadTexture(texture);
        _bytes -= (long)texture.Width * texture.Height * 4;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
    }
}
