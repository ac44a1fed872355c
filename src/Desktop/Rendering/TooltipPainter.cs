using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Locale;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The hint plate of the button the pointer rests on: it appears after a short wait, beside
/// the pointer and inside the canvas, with the button's shortcut key on a key cap; a press hides it.
/// </summary>
internal sealed class TooltipPainter(VectorPainter painter, TextPainter text)
{
    private const double Delay = 0.5;
    private const double FadeIn = 0.12;
    private const float TextSize = 34;
    private const float KeySize = 28;
    private const float Padding = 22;
    private const float MaxTextWidth = 620;
    private const float Margin = 12;
    private const float PointerGap = 28;

    private static readonly Sprite Plate = new("tooltip plate", 100, 100,
    [
        new RoundedBox(0, 4, 100, 96, 18, new EngineColor(0, 0, 0, 0.28f)),
        new RoundedBox(0, 0, 100, 96, 18, EngineColor.FromBytes(46, 52, 78, 245), EngineColor.FromBytes(30, 34, 54, 245),
            EngineColor.FromBytes(120, 132, 180, 200), 2),
    ]);

    private static readonly Sprite KeyCap = new("key cap", 100, 100,
    [
        new RoundedBox(0, 0, 100, 100, 12, EngineColor.FromBytes(236, 238, 246), EngineColor.FromBytes(196, 200, 216),
            EngineColor.FromBytes(150, 156, 180), 2),
    ]);

    private static readonly Raylib_cs.Color TextColor = new(244, 246, 255, 255);
    private static readonly Raylib_cs.Color KeyColor = new(40, 44, 64, 255);

    private Button? _target;
    private double _since;

    public void Draw(Scene scene, CanvasTransform transform)
    {
        var now = Raylib.GetTime();
        var hovered = scene.Events.Hovered as Button;
        if (hovered != _target)
        {
            _target = hovered;
            _since = now;
        }
        if (hovered is null || hovered.WasDestroyed || hovered.tooltip.Length == 0 || !hovered.gameObject.activeInHierarchy) return;
        // A press answers the question the hint would have; it waits for the next rest.
        if (hovered.isPressed) _since = now;
        var shown = now - _since - Delay;
        if (shown < 0) return;
        var alpha = (float)Math.Min(1, shown / FadeIn);

        var body = text.Layout(hovered.tooltip, TextSize, false, MaxTextWidth);
        var hasKey = hovered.shortcut != Key.None;
        var key = hasKey ? text.Layout(KeyNames.Of(hovered.shortcut), KeySize, true) : null;
        var capWidth = key is null ? 0 : MathF.Max(key.Width + 24, KeySize + 16);
        var capHeight = KeySize + 16;
        var width = body.Width + 2 * Padding + (key is null ? 0 : capWidth + Padding * 0.7f);
        var height = MathF.Max(body.Height, capHeight) + 2 * Padding;

        var pointer = Cindral.Engine.Input.Input.pointerPosition;
        var origin = Place(pointer, hovered.GetComponent<RectTransform>()?.screenRect ?? new Rect(pointer.X, pointer.Y, 0, 0), width, height);
        var tint = EngineColor.White.WithAlpha(alpha);
        painter.Draw(Plate, transform.Apply(new Rect(origin.X, origin.Y, width, height)), tint);
        var bodyRect = new Rect(origin.X + Padding, origin.Y + Padding, body.Width, height - 2 * Padding);
        text.Draw(body, false, bodyRect, 1f, TextAnchor.MiddleLeft, transform, TextColor.Faded(alpha), false);
        if (key is null) return;
        var cap = new Rect(origin.X + width - Padding - capWidth, origin.Y + (height - capHeight) / 2, capWidth, capHeight);
        painter.Draw(KeyCap, transform.Apply(cap), tint);
        text.Draw(key, true, cap, 1f, TextAnchor.MiddleCenter, transform, KeyColor.Faded(alpha), false);
    }

    /// <summary>
    /// Right of the pointer and above the button, flipped to the other side where the canvas
    /// ends: it never hides the button it describes, nor the tutorial hand that hangs below a
    /// fingertip on that button.
    /// </summary>
    private static Vector2 Place(Vector2 pointer, Rect button, float width, float height)
    {
        var x = pointer.X + PointerGap;
        var y = button.y - Margin - height;
        if (x + width > Canvas.ReferenceWidth - Margin) x = pointer.X - PointerGap - width;
        if (y < Margin) y = button.yMax + Margin;
        return new Vector2(
            Math.Clamp(x, Margin, MathF.Max(Margin, Canvas.ReferenceWidth - Margin - width)),
            Math.Clamp(y, Margin, MathF.Max(Margin, Canvas.ReferenceHeight - Margin - height)));
    }
}
