using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>A vertical bar whose handle shows and sets how far a list is scrolled (1 at the top, 0 at the bottom).</summary>
public sealed class Scrollbar : Behaviour, IDragHandler, IPointerDownHandler
{
    private float _value = 1f;

    public RectTransform? handleRect { get; set; }

    public UiEvent<float> onValueChanged { get; } = new();

    private float _size = 1f;

    /// <summary>The part of the list that shows, from 0 to 1: the handle's length.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    public float value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value) return;
            _value = clamped;
            PlaceHandle();
            onValueChanged.Invoke(clamped);
        }
    }

    public void SetValueWithoutNotify(float newValue)
    {
        _value = Math.Clamp(newValue, 0f, 1f);
        PlaceHandle();
    }

    /// <summary>The handle spans its share of the track, at the top when the list shows its top.</summary>
    private void PlaceHandle()
    {
        if (handleRect is null) return;
        var top = (1f - _value) * (1f - _size);
        handleRect.anchorMin = new System.Numerics.Vector2(0, top);
        handleRect.anchorMax = new System.Numerics.Vector2(1, top + _size);
        handleRect.sizeDelta = System.Numerics.Vector2.Zero;
        handleRect.anchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData eventData) => MoveTo(eventData.position.Y);

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.position.Y);

    private void MoveTo(float y)
    {
        if (GetComponent<RectTransform>() is not { } track) return;
        var rect = track.screenRect;
        var free = rect.height * (1f - size);
        if (free <= 0) return;
        var top = rect.y + rect.height * size / 2;
        value = 1f - (y - top) / free;
    }
}
