using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// A value from 0 to 1 set along a horizontal track: a press puts the handle under the finger, a
/// drag carries it, and once the slider has the focus (a press, or Tab) Left and Right step it. Listeners hear every
/// change as it happens (<see cref="onValueChanged"/>) and once more when the player is done with
/// it (<see cref="onValueCommitted"/>): the finger lifts, or a key step is taken.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler, IFocusable, IKeyHandler
{
    private static readonly Color HoverTint = new(1.1f, 1.1f, 1.1f);
    private static readonly Color PressedTint = new(0.88f, 0.88f, 0.88f);
    private static readonly Color DisabledTint = new(0.55f, 0.55f, 0.6f, 0.85f);

    private float _value;
    private float _valueAtPress;
    private bool _interactable = true;

    public UiEvent<float> onValueChanged { get; } = new();

    public UiEvent<float> onValueCommitted { get; } = new();

    /// <summary>The part of the track behind the value: its picture fills from the left up to it.</summary>
    public Image? fillImage { get; set; }

    /// <summary>The handle, centred on the value along the slider's width.</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>The handle's picture, tinted by the slider's state.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Steps the value snaps to across the track (100: whole per cents); 0 for none.</summary>
    public int divisions { get; set; }

    /// <summary>How far one press of Left or Right moves the value.</summary>
    public float keyStep { get; set; } = 0.05f;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) isPressed = false;
        }
    }

    public bool isHovered { get; private set; }

    /// <summary>Held down by the finger, from the press to the lift.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Has the keyboard's focus: Left and Right step it.</summary>
    public bool isFocused { get; private set; }

    /// <summary>A press leaves the keys on it, so the arrows go on from where the finger left it.</summary>
    public bool focusOnPress => true;

    public bool canFocus => _interactable && isActiveAndEnabled;

    /// <summary>The tint the handle's picture is drawn with for the slider's state.</summary>
    public Color tint => !_interactable ? DisabledTint : isPressed ? PressedTint : isHovered || isFocused ? HoverTint : Color.White;

    /// <summary>The handle grows a little while held, as under a finger.</summary>
    public float handleScale => isPressed ? 1.15f : 1f;

    public float value
    {
        get => _value;
        set
        {
            var snapped = Snap(value);
            if (snapped == _value) return;
            _value = snapped;
            Place();
            onValueChanged.Invoke(snapped);
        }
    }

    /// <summary>Sets the value without telling the listeners, as when a panel opens on the stored setting.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        _value = Snap(newValue);
        Place();
    }

    protected internal override void Awake() => Place();

    protected internal override void Update()
    {
        // Followed every frame from the press on, so the handle moves before a drag would begin.
        if (isPressed && Input.Input.pointerHeld) MoveTo(Input.Input.pointerPosition.X);
    }

    protected internal override void OnDisable()
    {
        if (isPressed) EndPress();
        isHovered = false;
        if (isFocused) scene.Events.Focus(null);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        isPressed = true;
        _valueAtPress = _value;
        MoveTo(eventData.position.X);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isPressed) MoveTo(eventData.position.X);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isPressed) EndPress();
    }

    public void OnPointerEnter(PointerEventData eventData) => isHovered = true;

    public void OnPointerExit(PointerEventData eventData) => isHovered = false;

    public void OnFocus() => isFocused = true;

    public void OnBlur() => isFocused = false;

    /// <summary>Left and Right, while it has the focus; a step is a change done, told to the listeners as one.</summary>
    public bool OnKeyDown(Key key)
    {
        var step = key switch
        {
            Key.Left => -keyStep,
            Key.Right => keyStep,
            _ => 0f,
        };
        if (!isFocused || step == 0f) return false;
        if (!_interactable || isPressed) return true;
        var before = _value;
        value = _value + step;
        if (_value != before) onValueCommitted.Invoke(_value);
        return true;
    }

    private void EndPress()
    {
        isPressed = false;
        if (_value != _valueAtPress) onValueCommitted.Invoke(_value);
    }

    private void MoveTo(float x)
    {
        if (GetComponent<RectTransform>() is not { } track) return;
        var rect = track.screenRect;
        if (rect.width <= 0) return;
        value = (x - rect.x) / rect.width;
    }

    private float Snap(float raw)
    {
        var clamped = Math.Clamp(float.IsNaN(raw) ? 0f : raw, 0f, 1f);
        return divisions > 0 ? MathF.Round(clamped * divisions) / divisions : clamped;
    }

    private void Place()
    {
        if (fillImage is not null) fillImage.fillAmount = _value;
        if (handleRect is null) return;
        handleRect.anchorMin = handleRect.anchorMax = new System.Numerics.Vector2(_value, 0.5f);
        handleRect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        handleRect.anchoredPosition = System.Numerics.Vector2.Zero;
    }
}
