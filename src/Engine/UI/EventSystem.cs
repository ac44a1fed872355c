using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// Sends the pointer to the UI: the topmost element under it that answers gets the press,
/// hover, drag, wheel and click, like a finger on a phone; a press that no element takes
/// goes to the world's touch areas. Keys go the same way, front to back through the key
/// handlers, and the first that takes a key ends it; typed characters go to the focused field.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far the pointer must move while held before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<IKeyHandler> _route = [];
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

    /// <summary>Among canvases of one sorting order, the one shown last is in front, for the pointer, the keys and the eye.</summary>
    internal void Register(Canvas canvas)
    {
        _canvases.Remove(canvas);
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].sortingOrder > canvas.sortingOrder) at--;
        _canvases.Insert(at, canvas);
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
        if (_focused is not null && Input.Input.typed.Count > 0) _focused.OnTyped(Input.Input.typed);
        foreach (var key in Input.Input.pressed) RouteKey(key);
    }

    /// <summary>Offers <paramref name="key"/> to the key handlers front to back; true when one took it.</summary>
    public bool RouteKey(Key key)
    {
        KeyRoute(_route);
        foreach (var handler in _route)
            if (handler.OnKeyDown(key)) return true;
        return false;
    }

    /// <summary>
    /// The key handlers a key goes past, front to back, into <paramref name="into"/>: the canvases
    /// from the top, in each the elements from the front (the last child first, children before
    /// their parent; on one object in the order its components were added), up to the first
    /// modal panel, which hears a key after everything on and in it and keeps every key.
    /// </summary>
    public void KeyRoute(List<IKeyHandler> into)
    {
        into.Clear();
        for (var i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].isActiveAndEnabled && CollectHandlers(_canvases[i].gameObject, into)) return;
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
        Focus(FindFocusable(hit) is { focusOnPress: true } focusable ? focusable : null);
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

    /// <summary>Adds the handlers at and under <paramref name="node"/>, front first; true when a modal panel ends the way.</summary>
    private static bool CollectHandlers(GameObject node, List<IKeyHandler> into)
    {
        var children = node.transform.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].gameObject;
            // A nested canvas is asked in its own turn.
            if (child.activeSelf && child.GetComponent<Canvas>() is null && CollectHandlers(child, into)) return true;
        }
        ModalPanel? modal = null;
        foreach (var component in node.components)
        {
            if (component is not IKeyHandler handler || component is Behaviour { isActiveAndEnabled: false }) continue;
            if (component is ModalPanel panel) modal = panel;
            else into.Add(handler);
        }
        if (modal is null) return false;
        into.Add(modal);
        return true;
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
