using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>An on/off switch: a click flips it and tells its listeners the new state; so do Enter and Space while it has the focus.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IKeyHandler, IFocusable
{
    private bool _isOn = true;

    public UiEvent<bool> onValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic { get; set; }

    public bool interactable { get; set; } = true;

    public bool isHovered { get; private set; }

    /// <summary>Chosen with Tab; the window rings it.</summary>
    public bool isFocused { get; private set; }

    public bool focusOnPress => false;

    public bool canFocus => interactable && isActiveAndEnabled;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            Show();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners, as when a panel opens on the stored setting.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Show();
    }

    protected internal override void Awake() => Show();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable) isOn = !isOn;
    }

    public bool OnKeyDown(Key key)
    {
        if (!isFocused || key is not (Key.Enter or Key.Space)) return false;
        if (interactable) isOn = !isOn;
        return true;
    }

    public void OnFocus() => isFocused = true;

    public void OnBlur() => isFocused = false;

    protected internal override void OnDisable()
    {
        isHovered = false;
        if (isFocused) scene.Events.Focus(null);
    }

    public void OnPointerEnter(PointerEventData eventData) => isHovered = true;

    public void OnPointerExit(PointerEventData eventData) => isHovered = false;

    private void Show() => graphic?.gameObject.SetActive(_isOn);
}
