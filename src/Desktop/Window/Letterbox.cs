using System.Numerics;
using Cindral.Engine.UI;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>
/// Where the portrait canvas sits in the window: as large as fits, centred, with bars
/// on the sides or above and below. Window points and canvas points convert through it.
/// </summary>
public readonly record struct Letterbox(Rectangle Area, float Scale)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        // A minimised window reports zero; one pixel keeps the conversions finite.
        var width = Math.Max(windowWidth, 1);
        var height = Math.Max(windowHeight, 1);
        var scale = MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight);
        var areaWidth = Canvas.ReferenceWidth * scale;
        var areaHeight = Canvas.ReferenceHeight * scale;
        // Whole-pixel corners keep the picture's edges sharp.
        var x = MathF.Floor((width - areaWidth) / 2);
        var y = MathF.Floor((height - areaHeight) / 2);
        return new Letterbox(new Rectangle(x, y, areaWidth, areaHeight), scale);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Area.Position) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => Area.Position + canvasPoint * Scale;

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= Area.X && windowPoint.X < Area.X + Area.Width
        && windowPoint.Y >= Area.Y && windowPoint.Y < Area.Y + Area.Height;
}
