using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle: anchors as fractions of the
/// parent (0,0 top left, 1,1 bottom right), a pivot inside the element, an offset of the
/// pivot from its anchor point and a size added to the anchors' span. The object's
/// local scale scales the element about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>The element's rectangle on the canvas, before scaling.</summary>
    public Rect rect
    {
        get
        {
            var parent = ParentRect();
            var anchorFrom = new Vector2(parent.x, parent.y) + anchorMin * parent.size;
            var anchorTo = new Vector2(parent.x, parent.y) + anchorMax * parent.size;
            var size = anchorTo - anchorFrom + sizeDelta;
            var pivotPoint = anchorFrom + (anchorTo - anchorFrom) * pivot + anchoredPosition;
            var min = pivotPoint - size * pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle as drawn: scaled about the pivot by this object's and its UI parents' scales.</summary>
    public Rect screenRect
    {
        get
        {
            var own = rect;
            var scale = transform.localScale;
            var pivotPoint = new Vector2(own.x + own.width * pivot.X, own.y + own.height * pivot.Y);
            var scaled = new Rect(pivotPoint.X - own.width * pivot.X * scale.X, pivotPoint.Y - own.height * pivot.Y * scale.Y, own.width * scale.X, own.height * scale.Y);
            var parentRect = ParentTransform();
            return parentRect is null ? scaled : parentRect.Rescale(scaled);
        }
    }

    /// <summary>The size the element takes: its rectangle's size.</summary>
    public Vector2 size => rect.size;

    public void SetSizeWithCurrentAnchors(bool horizontal, float value)
    {
        var anchors = AnchorSpan();
        sizeDelta = horizontal ? sizeDelta with { X = value - anchors.X } : sizeDelta with { Y = value - anchors.Y };
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    private Vector2 AnchorSpan()
    {
        var parent = ParentRect();
        return (anchorMax - anchorMin) * parent.size;
    }

    private Rect ParentRect() => ParentTransform()?.rect ?? Canvas.ScreenRect;

    private RectTransform? ParentTransform() => transform.parent?.gameObject.Rect;

    /// <summary>Applies this element's scale, and its parents', to a rectangle laid out inside it.</summary>
    private Rect Rescale(Rect inside)
    {
        var own = rect;
        var scale = transform.localScale;
        if (scale == Vector3.One) return ParentTransform() is { } up ? up.Rescale(inside) : inside;
        var pivotPoint = new Vector2(own.x + own.width * pivot.X, own.y + own.height * pivot.Y);
        var scaled = new Rect(
            pivotPoint.X + (inside.x - pivotPoint.X) * scale.X,
            pivotPoint.Y + (inside.y - pivotPoint.Y) * scale.Y,
            inside.width * scale.X,
            inside.height * scale.Y);
        return ParentTransform() is { } parent ? parent.Rescale(scaled) : scaled;
    }
}
