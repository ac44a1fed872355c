using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.UI;

/// <summary>
/// A vertical list that scrolls like a phone list: drag it, flick it (it glides and slows
/// down), or turn the wheel. Its content is laid out from the top of the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float DecelerationPerSecond = 0.135f;
    private const float WheelStep = 160f;

    private float _offset;
    private float _velocity;
    private bool _dragging;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public Scrollbar? verticalScrollbar
    {
        get => _scrollbar;
        set
        {
            // Unsubscribing first keeps a replaced bar from moving this list, and the same bar
            // from being subscribed twice.
            _scrollbar?.onValueChanged.RemoveListener(OnScrollbar);
            _scrollbar = value;
            _scrollbar?.onValueChanged.AddListener(OnScrollbar);
        }
    }

    private Scrollbar? _scrollbar;

    /// <summary>How far down the list shows, in units from its top.</summary>
    public float offset => _offset;

    /// <summary>1 with the top of the list showing, 0 with its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange();
            // A list that fits its viewport has no range to divide by and counts as at its top.
            return range <= 0 ? 1f : 1f - _offset / range;
        }
        set
        {
            _offset = (1f - Math.Clamp(value, 0f, 1f)) * ScrollRange();
            _velocity = 0;
            Apply();
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = 0;
    }

    public void OnDrag(PointerEventData eventData)
    {
        _offset -= eventData.delta.Y;
        var dt = Time.UnscaledDeltaTime;
        // Units per second down the list: a finger moving up 10 units in 0.02 s gives 500. A
        // zero-length frame keeps the previous speed.
        if (dt > 0) _velocity = -eventData.delta.Y / dt;
        Apply();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        _velocity = 0;
        _offset -= eventData.scrollDelta * WheelStep;
        Apply();
    }

    /// <summary>Scrolls just far enough that <paramref name="item"/>, in the list, shows whole with <paramref name="margin"/> units to spare, if it can.</summary>
    public void ScrollIntoView(RectTransform item, float margin = 0)
    {
        if ((viewport ?? GetComponent<RectTransform>()) is not { } view || view.rect.height <= 0) return;
        var shown = view.screenRect;
        // Scrolling moves the list in its own units; the screen may show them scaled.
        var scale = shown.height / view.rect.height;
        var rect = item.screenRect;
        if (rect.y - margin * scale < shown.y) _offset -= (shown.y - rect.y) / scale + margin;
        else if (rect.yMax + margin * scale > shown.yMax) _offset += (rect.yMax - shown.yMax) / scale + margin;
        else return;
        _velocity = 0;
        Apply();
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || _velocity == 0) return;
        var dt = Time.UnscaledDeltaTime;
        _offset += _velocity * dt;
        // Raising to dt makes the decay independent of frame rate: 1000 units per second falls to
        // 135 after one second. Decay alone would never reach zero, hence the cutoff below.
        _velocity *= MathF.Pow(DecelerationPerSecond, dt);
        if (MathF.Abs(_velocity) < 5f) _velocity = 0;
        Apply();
    }

    private float ScrollRange()
    {
        if (content is null) return 0;
        var view = (viewport ?? GetComponent<RectTransform>())?.rect.height ?? 0;
        return MathF.Max(0, content.rect.height - view);
    }

    private void Apply()
    {
        var range = ScrollRange();
        // Tested before the clamp, while an overshoot still shows, so a glide ends at either edge.
        if (_offset < 0 || _offset > range) _velocity = 0;
        _offset = Math.Clamp(_offset, 0, range);
        if (content is not null)
        {
            content.anchorMin = content.anchorMin with { Y = 0 };
            content.anchorMax = content.anchorMax with { Y = 0 };
            content.pivot = content.pivot with { Y = 0 };
            // With anchor and pivot at the top and y pointing down, a negative position lifts the
            // content.
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, -_offset);
        }
        if (_scrollbar is not null)
        {
            var view = (viewport ?? GetComponent<RectTransform>())?.rect.height ?? 0;
            var total = content?.rect.height ?? 0;
            // A view of 500 over 2000 gives 0.25; very long lists keep a handle of 0.08.
            _scrollbar.size = total <= 0 ? 1f : Math.Clamp(view / total, 0.08f, 1f);
            // Notifying would re-enter through OnScrollbar, which zeroes the velocity and would
            // stop a glide.
            _scrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    private void OnScrollbar(float value)
    {
        _offset = (1f - value) * ScrollRange();
        _velocity = 0;
        Apply();
    }

    protected internal override void Start() => Apply();
}
