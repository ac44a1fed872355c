using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Battle;

/// <summary>
/// The battlefield the player sees: ground points whose picture through the camera falls in
/// the open band of the screen between the top bar and the board, and under none of the plates
/// laid over it. The letterbox keeps the canvas's proportions at any window shape, so this is
/// the same piece of the world in every window.
/// </summary>
public sealed class VisibleBattlefield(Camera camera, Rect band)
{
    /// <summary>How tall a figure stands on the screen: one whose feet are this little below a plate is still behind it.</summary>
    public const float FigureHeight = 44f;

    private readonly List<Rect> _covers = [];

    /// <summary>The lowest ground of every level; only the passages between the gates run below it, out of sight.</summary>
    public const float GroundHeight = 0f;

    private const float Sunk = 0.05f;

    public Camera camera { get; } = camera;

    /// <summary>The open band of the canvas, in reference units.</summary>
    public Rect band { get; } = band;

    /// <summary>A plate of the screen laid over the battlefield, as it stands now on the canvas.</summary>
    public void Cover(RectTransform plate)
    {
        var rect = plate.screenRect;
        _covers.Add(rect with { height = rect.height + FigureHeight });
    }

    /// <summary>
    /// Whether a point standing on the ground shows, as <see cref="Shows(Vector3)"/>; <paramref name="last"/> keeps the
    /// answer for one figure, which stands while neither the point nor the view has moved and no plate was laid since.
    /// Every enemy is asked after several times a step, by each tower aiming at it and by each rocket flying to it.
    /// </summary>
    public bool Shows(Vector3 ground, ref Sighting last)
    {
        var view = camera.ViewVersion;
        if (last.From == this && last.View == view && last.Covers == _covers.Count && Bits.Same(last.Ground, ground)) return last.Shows;
        last = new Sighting(this, ground, view, _covers.Count, Shows(ground));
        return last.Shows;
    }

    /// <summary>Whether a point standing on the ground shows on the screen, clear of the plates over the battlefield.</summary>
    public bool Shows(Vector3 ground)
    {
        if (ground.Y < GroundHeight - Sunk) return false;
        var screen = camera.WorldToScreenPoint(ground);
        var at = new Vector2(screen.X, screen.Y);
        if (screen.Z <= camera.nearClipPlane || !band.Contains(at)) return false;
        foreach (var cover in _covers)
            if (cover.Contains(at)) return false;
        return true;
    }
}
