using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// Sends the pointer to the UI: the topmost element under it that answers gets the press,
/// hover, drag, wheel and click, like a finger on a phone; a press that no element takes
/// goes to the world's touch areas. Keys go to the focused field.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far the pointer must move while held before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private static readonly Key[] EditingKeys = [Key.Backspace, Key.Enter, Key.Escape, Key.Delete];

    private readonly List<Canvas> _canvases = [];
    private readonly PointerEventData _data = new();
    private Component? _hovered;
    private Component? _pressed;
    private Component? _clickTarget;
    private Component? _dragTarget;
    private bool _worldPressed;
    private IFocusable? _focused;

    /// <summary>The world's touch areas, once the scene has any.</summary>
    public IWorldPointerRouter? World { get; set; }

    /// <summary>The element the pointer rests on that answers to hovering, if any.</summary>
    public Component? Hovered => _hovered;

    /// <summary>The UI picture under the pointer at the start of this frame, found once for everyone who asks.</summary>
    public Graphic? PointerHit { get; private set; }

    public IFocusable? Focused => _focused;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _canvases.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The canvases being drawn, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Focus(IFocusable? focusable)
    {
        if (_focused == focusable) return;
        _focused?.OnBlur();
        _focused = focusable;
        _focused?.OnFocus();
    }

    /// <summary>The topmost graphic under a canvas point that catches the pointer.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = RaycastTree(canvas.gameObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Whether a click at the middle of <paramref name="element"/> would reach it, i.e. nothing covers it.</summary>
    public bool IsReachable(Component element)
    {
        var rect = element.GetComponent<RectTransform>();
        if (rect is null || !element.gameObject.activeInHierarchy) return false;
        var hit = Raycast(rect.screenRect.center);
        for (var t = hit?.transform; t is not null; t = t.parent)
            if (t == element.transform) return true;
        return false;
    }

    internal void Process()
    {
        var position = Input.Input.pointerPosition;
        _data.delta = Input.Input.pointerDelta;
        _data.position = position;
        var hit = Input.Input.pointerInside ? Raycast(position) : null;
        PointerHit = hit;

        UpdateHover(hit);
        if (Input.Input.pointerPressed) Press(hit, position);
        if (Input.Input.pointerHeld && !Input.Input.pointerPressed) Hold(position);
        if (Input.Input.pointerReleased) Release(hit, position);
        if (Input.Input.wheel != 0 && hit is not null && Find<IScrollHandler>(hit) is { } scroll)
        {
            _data.scrollDelta = Input.Input.wheel;
            ((IScrollHandler)scroll).OnScroll(_data);
        }
        if (_focused is not null)
        {
            if (Input.Input.typed.Count > 0) _focused.OnTyped(Input.Input.typed);
            foreach (var key in EditingKeys)
                if (Input.Input.GetKeyDown(key)) _focused?.OnKey(key);
        }
    }

    private void UpdateHover(Graphic? hit)
    {
        var hovered = hit is null ? null : Find<IPointerEnterHandler>(hit);
        if (hovered == _hovered) return;
        if (_hovered is IPointerExitHandler exit && !_hovered.WasDestroyed) exit.OnPointerExit(_data);
        _hovered = hovered;
        (_hovered as IPointerEnterHandler)?.OnPointerEnter(_data);
    }

    private void Press(Graphic? hit, Vector2 position)
    {
        _data.pressPosition = position;
        _data.dragging = false;
        if (hit is null)
        {
            Focus(null);
            _worldPressed = World?.PointerDown(position) ?? false;
            return;
        }
        _pressed = Find<IPointerDownHandler>(hit);
        _clickTarget = Find<IPointerClickHandler>(hit);
        _dragTarget = Find<IDragHandler>(hit);
        var focusable = FindFocusable(hit);
        Focus(focusable);
        (_pressed as IPointerDownHandler)?.OnPointerDown(_data);
    }

    private void Hold(Vector2 position)
    {
        if (_worldPressed)
        {
            World?.PointerDrag(position);
            return;
        }
        if (_dragTarget is null || _dragTarget.WasDestroyed) return;
        if (!_data.dragging)
        {
            if (Vector2.Distance(position, _data.pressPosition) < DragThreshold) return;
            _data.dragging = true;
            _clickTarget = null;
            (_dragTarget as IBeginDragHandler)?.OnBeginDrag(_data);
        }
        if (_data.delta != Vector2.Zero) ((IDragHandler)_dragTarget).OnDrag(_data);
    }

    private void Release(Graphic? hit, Vector2 position)
    {
        if (_worldPressed)
        {
            _worldPressed = false;
            World?.PointerUp(position);
            return;
        }
        if (_pressed is IPointerUpHandler up && !_pressed.WasDestroyed) up.OnPointerUp(_data);
        if (_data.dragging && _dragTarget is IEndDragHandler end && !_dragTarget.WasDestroyed) end.OnEndDrag(_data);
        // A click counts only when the finger lifts over the element it pressed.
        if (!_data.dragging && _clickTarget is IPointerClickHandler click && !_clickTarget.WasDestroyed
            && hit is not null && Find<IPointerClickHandler>(hit) == _clickTarget)
            click.OnPointerClick(_data);
        _pressed = _clickTarget = _dragTarget = null;
        _data.dragging = false;
    }

    private static Component? Find<T>(Graphic hit) where T : class
    {
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.components)
                if (component is T && component is not Behaviour { isActiveAndEnabled: false }) return component;
        }
        return null;
    }

    private static IFocusable? FindFocusable(Graphic hit)
    {
        for (var t = hit.transform; t is not null; t = t.parent)
            foreach (var component in t.gameObject.components)
                if (component is IFocusable focusable) return focusable;
        return null;
    }

    /// <summary>The topmost catching graphic at or under <paramref name="node"/>, which is switched on (an active canvas always is).</summary>
    private static Graphic? RaycastTree(GameObject node, Vector2 point)
    {
        var rect = node.Rect;
        if (node.Masked && rect is not null && !rect.screenRect.Contains(point)) return null;
        var children = node.transform.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && RaycastTree(child, point) is { } hit) return hit;
        }
        if (rect is null) return null;
        foreach (var graphic in node.Graphics)
            if (graphic is { raycastTarget: true, isActiveAndEnabled: true } && rect.screenRect.Contains(point))
                return graphic;
        return null;
    }
}
