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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // Both rectangles as last worked out; stale while _rectStale (and the drawn one while _screenStale).
    // The pointer's raycast and the panels ask for them every frame, and layouts rarely change.
    // An element whose rectangle is stale has every element inside it stale too.
    private bool _rectStale = true;
    private bool _screenStale = true;
    private Rect _rect;
    private Rect _screenRect;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The element's rectangle on the canvas, before scaling.</summary>
    public Rect rect
    {
        get
        {
            if (!_rectStale) return _rect;
            var parent = ParentRect();
            var anchorFrom = new Vector2(parent.x, parent.y) + anchorMin * parent.size;
            var anchorTo = new Vector2(parent.x, parent.y) + anchorMax * parent.size;
            var size = anchorTo - anchorFrom + sizeDelta;
            var pivotPoint = anchorFrom + (anchorTo - anchorFrom) * pivot + anchoredPosition;
            var min = pivotPoint - size * pivot;
            _rect = new Rect(min.X, min.Y, size.X, size.Y);
            _rectStale = false;
            return _rect;
        }
    }

    /// <summary>The rectangle as drawn: scaled about the pivot by this object's and its UI parents' scales.</summary>
    public Rect screenRect
    {
        get
        {
            if (!_screenStale) return _screenRect;
            var own = rect;
            var scale = transform.localScale;
            var pivotPoint = new Vector2(own.x + own.width * pivot.X, own.y + own.height * pivot.Y);
            var scaled = new Rect(pivotPoint.X - own.width * pivot.X * scale.X, pivotPoint.Y - own.height * pivot.Y * scale.Y, own.width * scale.X, own.height * scale.Y);
            var parentRect = ParentTransform();
            _screenRect = parentRect is null ? scaled : parentRect.Rescale(scaled);
            _screenStale = false;
            return _screenRect;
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

    /// <summary>This element's rectangles, and those of every element inside it, must be worked out again.</summary>
    internal void LayoutChanged()
    {
        // Everything inside a stale element is already stale.
        if (_rectStale) return;
        _rectStale = _screenStale = true;
        foreach (var child in transform.children) child.gameObject.Rect?.LayoutChanged();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (Bits.Same(field, value)) return;
        field = value;
        LayoutChanged();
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
