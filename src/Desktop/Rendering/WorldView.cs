using System.Numerics;
using Cindral.Desktop.Window;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Points the 3D drawing through the engine's camera into the letterbox: the viewport is
/// the letterbox and the projection has the canvas's proportions, whatever the window's are.
/// </summary>
internal static class WorldView
{
    /// <summary>Starts drawing in 3D, culling back faces; returns the eye in raylib's world.</summary>
    public static Vector3 Begin(Camera camera, Pose pose, Letterbox box, FrameTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        var renderScale = target.PixelsPerPoint;
        var area = box.Area;
        // GL counts viewport rows from the bottom of the framebuffer.
        Rlgl.Viewport(
            (int)MathF.Round(area.X * renderScale),
            (int)MathF.Round(target.PixelHeight - (area.Y + area.Height) * renderScale),
            (int)MathF.Round(area.Width * renderScale),
            (int)MathF.Round(area.Height * renderScale));

        var near = camera.nearClipPlane;
        var far = camera.farClipPlane;
        var top = near * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var right = top * Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);

        var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        var eye = Handedness.ToRaylib(pose.Position);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, Handedness.ToRaylib(pose.Position + forward), Handedness.ToRaylib(up)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        return eye;
    }

    /// <summary>Back to flat drawing over the whole target, where shapes come in either winding.</summary>
    public static void End(FrameTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Flat drawing is in points, which a scaled desktop shows with more pixels each.
        var scale = target.PixelsPerPoint;
        if (scale != 1f) Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Viewport(0, 0, target.PixelWidth, target.PixelHeight);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }
}
