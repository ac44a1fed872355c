using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;
using Image = Cindral.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The ring around the element the keys are on (a button, switch or field chosen with Tab): the
/// element's own outline, round or rounded, grown a little and drawn in the game's gold on a dark
/// edge, so it shows on light and dark faces alike; it breathes slowly, so the eye finds it.
/// </summary>
internal sealed class FocusRingPainter(PictureCache pictures)
{
    /// <summary>From the element's edge to the ring's outer edge, in canvas units.</summary>
    private const float Gap = 14f;
    private const float Thickness = 9f;
    private const float Edge = 2.5f;
    private const double BreathSeconds = 1.6;

    private static readonly EngineColor Dark = Palette.Ink.WithAlpha(0.7f);

    private (Sprite? face, Rect size) _made;
    private Sprite? _ring;

    /// <summary>Draws the ring around <paramref name="element"/>, which covers <paramref name="screenRect"/> of the canvas.</summary>
    public void Draw(Component element, Rect screenRect, CanvasTransform transform)
    {
        var face = (element as Button)?.targetGraphic as Image ?? element.GetComponent<Image>();
        var ring = RingFor(face?.sprite, screenRect);
        var around = new Rect(screenRect.x - Gap, screenRect.y - Gap, screenRect.width + 2 * Gap, screenRect.height + 2 * Gap);
        var breath = (float)(0.5 + 0.5 * Math.Sin(Raylib.GetTime() * 2 * Math.PI / BreathSeconds));
        pictures.Draw(ring, transform.Apply(around), EngineColor.White.WithAlpha(0.78f + 0.22f * breath));
    }

    /// <summary>The ring for a face of this picture and size, made again only when the focus moves to another shape.</summary>
    private Sprite RingFor(Sprite? face, Rect screenRect)
    {
        var size = new Rect(0, 0, MathF.Round(screenRect.width), MathF.Round(screenRect.height));
        if (_ring is not null && _made == (face, size)) return _ring;
        var width = size.width + 2 * Gap;
        var height = size.height + 2 * Gap;
        Shape[] shapes = face?.shapes is [Ellipse, ..]
            ?
            [
                new Ellipse(width / 2, height / 2, width / 2, height / 2, EngineColor.Clear, Dark, Thickness + 2 * Edge),
                new Ellipse(width / 2, height / 2, width / 2 - Edge, height / 2 - Edge, EngineColor.Clear, Palette.Gold, Thickness),
            ]
            :
            [
                new RoundedBox(0, 0, width, height, Radius(face, size) + Gap, EngineColor.Clear, null, Dark, Thickness + 2 * Edge),
                new RoundedBox(Edge, Edge, width - 2 * Edge, height - 2 * Edge, Radius(face, size) + Gap - Edge, EngineColor.Clear, null, Palette.Gold, Thickness),
            ];
        _made = (face, size);
        return _ring = new Sprite("focus ring", width, height, shapes);
    }

    /// <summary>The corner radius the face has at this size: its outer box's, stretched as the painter stretches it.</summary>
    private static float Radius(Sprite? face, Rect size)
    {
        if (face?.shapes is not [RoundedBox box, ..] || face.width <= 0 || face.height <= 0) return 0;
        return box.radius * MathF.Min(size.width / face.width, size.height / face.height);
    }
}
