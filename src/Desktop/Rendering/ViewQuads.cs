using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Flat rectangles of the window drawn inside the 3D view at a chosen depth, so the depth test
/// weighs them against the models: given in window points, put into the view's -1..1.
/// </summary>
internal static class ViewQuads
{
    /// <summary>In front of everything.</summary>
    public const float Nearest = -1f;

    /// <summary>Behind everything drawn, yet inside the view.</summary>
    public const float Farthest = 0.999999f;

    private static Matrix4x4 _view;
    private static Matrix4x4 _projection;

    /// <summary>Draws what was queued and starts quads straight in the view's space.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>A rectangle of the view over <paramref name="area"/>, coloured from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public static void Quad(Rectangle rect, Rectangle area, float depth, Color top, Color bottom)
    {
        // From window points to the view's -1..1, y upwards.
        var left = (rect.X - area.X) / area.Width * 2 - 1;
        var right = (rect.X + rect.Width - area.X) / area.Width * 2 - 1;
        var upper = 1 - (rect.Y - area.Y) / area.Height * 2;
        var lower = 1 - (rect.Y + rect.Height - area.Y) / area.Height * 2;
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(left, upper, depth);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(left, lower, depth);
        Rlgl.Vertex3f(right, lower, depth);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(right, upper, depth);
    }

    /// <summary>Ends the quads, draws them, and gives the 3D view back its matrices.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(_view);
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.EnableBackfaceCulling();
    }
}
