using System.Numerics;
using Cindral.Desktop.Window;
using Cindral.Engine.UI;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>Canvas units to window pixels: a scale and an offset, changed by pressed buttons shrinking their contents.</summary>
internal readonly record struct CanvasTransform(Vector2 Offset, float Scale)
{
    public static CanvasTransform For(Letterbox box) => new(new Vector2(box.Area.X, box.Area.Y), box.Scale);

    public Vector2 Apply(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public Rectangle Apply(Rect rect) => new(Offset.X + rect.x * Scale, Offset.Y + rect.y * Scale, rect.width * Scale, rect.height * Scale);

    /// <summary>This mapping after scaling the canvas by <paramref name="factor"/> about <paramref name="canvasCenter"/>.</summary>
    public CanvasTransform ScaledAbout(Vector2 canvasCenter, float factor) =>
        new(Offset + canvasCenter * Scale * (1 - factor), Scale * factor);
}
