using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// A button: lights up under the pointer, dips while pressed, and calls its listeners when
/// the finger lifts over it. Its shortcut key clicks it too, as long as nothing covers it, and
/// so do Enter and Space while it has the focus.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IKeyHandler, IFocusable
{
    private static readonly Color HoverTint = new(1.12f, 1.12f, 1.12f);
    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);
    private static readonly Color DisabledTint = new(0.55f, 0.55f, 0.6f, 0.85f);

    private bool _interactable = true;

    public UiEvent onClick { get; } = new();

    public Graphic? targetGraphic { get; set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) isPressed = false;
        }
    }

    /// <summary>The key that clicks this button; shown in its tooltip.</summary>
    public Key shortcut { get; set; }

    /// <summary>A short hint shown while the pointer rests on the button.</summary>
    public string tooltip { get; set; } = "";

    public bool isHovered { get; private set; }

    public bool isPressed { get; private set; }

    /// <summary>Chosen with Tab: Enter and Space press it, and the window rings it.</summary>
    public bool isFocused { get; private set; }

    public bool focusOnPress => false;

    public bool canFocus => _interactable && isActiveAndEnabled;

    /// <summary>The tint the button's picture is drawn with for its state.</summary>
    public Color tint => !_interactable ? DisabledTint : isPressed ? PressedTint : isHovered ? HoverTint : Color.White;

    /// <summary>Presses scale the button down a little, as a finger would.</summary>
    public float pressScale => isPressed ? 0.94f : 1f;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    /// <summary>Clicks it as the finger would, from the keys: only while it can be pressed.</summary>
    public bool Press()
    {
        if (!_interactable || !isActiveAndEnabled) return false;
        onClick.Invoke();
        return true;
    }

    public bool OnKeyDown(Key key)
    {
        // The focused button keeps Enter and Space even while it cannot be pressed.
        if (isFocused && key is Key.Enter or Key.Space)
        {
            Press();
            return true;
        }
        return key != Key.None && key == shortcut && _interactable && scene.Events.IsReachable(this) && Press();
    }

    public void OnFocus() => isFocused = true;

    public void OnBlur() => isFocused = false;

    protected internal override void OnDisable()
    {
        isHovered = isPressed = false;
        if (isFocused) scene.Events.Focus(null);
    }

    public void OnPointerDown(PointerEventData eventData) => isPressed = _interactable;

    public void OnPointerUp(PointerEventData eventData) => isPressed = false;

    public void OnPointerEnter(PointerEventData eventData) => isHovered = true;

    public void OnPointerExit(PointerEventData eventData) => isHovered = isPressed = false;

    public void OnPointerClick(PointerEventData eventData) => Press();
}
