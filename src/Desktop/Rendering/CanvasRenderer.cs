/*
 * Walks the canvases in list order and either paints them or only tests them. HidesWorld sets
 * _hiding to the letterbox area, which switches DrawNode from DrawGraphics to Probe; Draw runs
 * with it null. The nearest button and slider are handed down the recursion for tint and scale,
 * while the clip stack follows the masks in matched pushes and pops. The caret travels through
 * fields: DrawNode names the label, DrawGraphics records where its text ended, and DrawCaret
 * consumes both.
 */
using Cindral.Desktop.Window;
using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;
using Image = Cindral.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the world, back to front, each hierarchy depth first in child
/// order: pictures, texts, masks, pressed buttons and held sliders' handles, the caret of the field
/// being typed in, the ring around the element the keys are on (a slider's around its handle), and
/// the tooltip last of all. The same walk, before the world, finds an opaque picture that hides the
/// whole letterbox (a full-screen backdrop), so the world under it is not drawn.
/// </summary>
internal sealed class CanvasRenderer(VectorPainter painter, PictureCache pictures, TextPainter text, ScissorStack clip)
{
    private const double CaretPeriod = 1.0;
    private const double CaretOnFor = 0.55;

    private static readonly Sprite CaretBar = new("caret", 10, 100, [new RoundedBox(0, 0, 10, 100, 5, EngineColor.White)]);

    private readonly TooltipPainter _tooltip = new(painter, text);
    private readonly FocusRingPainter _ring = new(pictures);
    private Component? _ringed;
    private readonly List<Rectangle> _cores = [];
    private Label? _caretLabel;
    private TextPainter.TextEnd? _caretEnd;
    /// <summary>
    /// Doubles as the mode switch: while it holds a rectangle the walk paints nothing, neither
    /// graphics, caret nor ring.
    /// </summary>
    private Rectangle? _hiding;
    private bool _hidden;

    public void Draw(Scene scene, Letterbox box)
    {
        var transform = CanvasTransform.For(box);
        // The keys step a slider's handle, so the ring goes round that.
        _ringed = scene.Events.Focused is Slider { handleRect: { } handle } ? handle : scene.Events.Focused as Component;
        Walk(scene, box, transform);
        _tooltip.Draw(scene, transform);
        clip.End();
    }

    /// <summary>Whether an opaque picture on a canvas will cover the whole letterbox.</summary>
    public bool HidesWorld(Scene scene, Letterbox box)
    {
        _hiding = box.Area;
        _hidden = false;
        Walk(scene, box, CanvasTransform.For(box));
        clip.End();
        // Copied before the reset, because a flag left true would make the next Draw skip every
        // canvas.
        var hidden = _hidden;
        _hiding = null;
        _hidden = false;
        return hidden;
    }

    private void Walk(Scene scene, Letterbox box, CanvasTransform transform)
    {
        clip.Reset(box.Area);
        var canvases = scene.Events.Canvases;
        for (var i = 0; i < canvases.Count && !_hidden; i++)
            if (canvases[i].isActiveAndEnabled) DrawNode(canvases[i].gameObject, transform, null, null, true);
    }

    /// <summary>
    /// Returns early once _hidden is set, so a probe unwinds through the whole recursion after its
    /// first hit. The components are all read before anything is painted, so a nested canvas leaves
    /// no trace here whatever its place in the list.
    /// </summary>
    private void DrawNode(GameObject node, CanvasTransform transform, Button? button, Slider? slider, bool isCanvasRoot)
    {
        if (!node.activeSelf || _hidden) return;
        RectTransform? rectTransform = null;
        RectMask? mask = null;
        InputField? field = null;
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isCanvasRoot: return; // a nested canvas draws in its own turn
                case RectTransform found: rectTransform = found; break;
                // Replaces the inherited button for this node and its descendants; a disabled one
                // is passed over, and the outer button stays in force.
                case Button { enabled: true } found: button = found; break;
                case Slider { enabled: true } found: slider = found; break;
                case RectMask found: mask = found; break;
                case InputField { enabled: true } found: field = found; break;
            }
        }
        var screenRect = rectTransform?.screenRect ?? Canvas.ScreenRect;
        // Only the button's own node applies the scale. Children receive the changed transform, so
        // testing them too would scale them twice.
        if (button is not null && button.gameObject == node && button.pressScale != 1f)
            transform = transform.ScaledAbout(screenRect.center, button.pressScale);
        var isHandle = slider is not null && slider.handleRect?.gameObject == node;
        if (isHandle && slider!.handleScale != 1f)
            transform = transform.ScaledAbout(screenRect.center, slider.handleScale);
        var windowRect = transform.Apply(screenRect);

        // Skips only this node's own graphics when it lies outside the clip; children are still
        // visited, since they may reach beyond their parent.
        if (rectTransform is not null && clip.Overlaps(windowRect))
        {
            if (_hiding is { } area) Probe(components, windowRect, button, slider, area);
            else DrawGraphics(components, rectTransform, screenRect, windowRect, transform, button, slider);
        }

        // Pushed after the node's own graphics, so a mask clips its descendants but not the
        // picture beside it. The early return must pop first to keep the stack balanced.
        if (mask is not null)
        {
            clip.Push(windowRect);
            if (clip.IsEmpty)
            {
                clip.Pop();
                return;
            }
        }
        // Set before the children are visited, so the label is caught when it is drawn below the
        // field. If it is never drawn, _caretEnd stays null and no caret appears.
        var caretOwner = _hiding is null && field is { isFocused: true, textComponent: not null };
        if (caretOwner)
        {
            _caretLabel = field!.textComponent;
            _caretEnd = null;
        }
        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i].gameObject, transform, button, slider, false);
        if (caretOwner) DrawCaret();
        if (mask is not null) clip.Pop();
        // Comes after the children and after this node's mask is popped, so the ring lies over the
        // content and is cut only by masks further up.
        if (_hiding is null && _ringed is not null && node == _ringed.gameObject && rectTransform is not null)
            _ring.Draw(_ringed, screenRect, transform);
    }

    private void DrawGraphics(ListView<Component> components, RectTransform rectTransform, Rect screenRect, Rectangle windowRect, CanvasTransform transform, Button? button, Slider? slider)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { enabled: true } image:
                    DrawImage(image, windowRect, TintOf(image, button, slider));
                    break;
                case Label { enabled: true } label:
                    var end = text.Draw(label, rectTransform, screenRect, transform, TintOf(label, button, slider));
                    if (label == _caretLabel) _caretEnd = end;
                    break;
            }
        }
    }

    /// <summary>Notes whether a plain picture here hides <paramref name="area"/> entirely, inside the clipping.</summary>
    private void Probe(ListView<Component> components, Rectangle windowRect, Button? button, Slider? slider, Rectangle area)
    {
        // A clip smaller than the area would cut any picture here, so nothing on this node could
        // cover it.
        if (!Contains(clip.Current, area)) return;
        for (var i = 0; i < components.Count && !_hidden; i++)
        {
            if (components[i] is not Image { enabled: true, type: ImageType.Simple, sprite: { } sprite } image) continue;
            var target = image.preserveAspect ? Fit(windowRect, sprite.aspect) : windowRect;
            _cores.Clear();
            VectorPainter.OpaqueCores(sprite, target, image.color.Times(TintOf(image, button, slider)), 0f, _cores);
            // One core must cover the area alone: two pictures that each hide half of it do not
            // count, and the world is then drawn.
            foreach (var core in _cores) _hidden |= Contains(core, area);
        }
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    /// <summary>
    /// Only the graphic named as target is tinted, so a button's other pictures and texts keep
    /// their colour. The button is asked before the slider.
    /// </summary>
    private static EngineColor TintOf(Graphic graphic, Button? button, Slider? slider) =>
        button is not null && button.targetGraphic == graphic ? button.tint
        : slider is not null && slider.targetGraphic == graphic ? slider.tint
        : EngineColor.White;


    private void DrawImage(Image image, Rectangle target, EngineColor tint)
    {
        if (image.sprite is not { } sprite || sprite.shapes.Count == 0) return;
        if (image.preserveAspect) target = Fit(target, sprite.aspect);
        var color = image.color.Times(tint);
        var fill = image.fillAmount;
        switch (image.type)
        {
            case ImageType.Simple:
                pictures.Draw(sprite, target, color);
                break;
            case ImageType.FilledHorizontal when fill > 0:
                Clipped(sprite, target, color, target with { Width = target.Width * fill });
                break;
            // Fills from the bottom up: a target at Y 100 with height 40 and fill 0.25 shows Y 130
            // to 140. A fill of zero or less matches no case and draws nothing.
            case ImageType.FilledVertical when fill > 0:
                Clipped(sprite, target, color, target with { Y = target.Y + target.Height * (1 - fill), Height = target.Height * fill });
                break;
        }
    }

    private void Clipped(Sprite sprite, Rectangle target, EngineColor color, Rectangle shown)
    {
        if (shown.Width >= target.Width && shown.Height >= target.Height)
        {
            pictures.Draw(sprite, target, color);
            return;
        }
        // The picture keeps its full size and is cut by the clip, so a part-filled bar is not
        // squeezed.
        clip.Push(shown);
        if (!clip.IsEmpty) pictures.Draw(sprite, target, color);
        clip.Pop();
    }

    /// <summary>The largest rectangle of the picture's proportions inside the target, centred.</summary>
    private static Rectangle Fit(Rectangle target, float aspect)
    {
        // Guards the division by aspect below. A 200 by 100 target with aspect 1 gives a 100 by
        // 100 rectangle moved 50 to the right.
        if (aspect <= 0 || target.Height <= 0) return target;
        var width = MathF.Min(target.Width, target.Height * aspect);
        var height = width / aspect;
        return new Rectangle(target.X + (target.Width - width) / 2, target.Y + (target.Height - height) / 2, width, height);
    }

    private void DrawCaret()
    {
        var label = _caretLabel;
        var end = _caretEnd;
        // Cleared before any return, so a stale label cannot pick up a caret later.
        _caretLabel = null;
        _caretEnd = null;
        // Shown for the first 0.55 of each second: at 3.4 s it is drawn, at 3.7 s it is not.
        if (label is null || end is not { } at || Raylib.GetTime() % CaretPeriod >= CaretOnFor) return;
        // For a text height of 40 the bar is 2.8 wide and starts 2.8 past the text's end; below a
        // height of about 29 the minimum of 2 applies.
        var width = MathF.Max(2f, at.Height * 0.07f);
        var caret = new Rectangle(at.Top.X + width, at.Top.Y + at.Height * 0.05f, width, at.Height * 0.95f);
        painter.Draw(CaretBar, caret, label.color);
    }
}
