using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// A field for a whole number: click it, type digits, press Enter to submit them (or click away
/// to finish). While it has the focus it keeps the keys that type and edit; Escape ends the
/// typing and goes on, so the same press closes the panel around it.
/// </summary>
public sealed class InputField : Behaviour, IFocusable, IPointerClickHandler, IKeyHandler
{
    private string _text = "";

    public Label? textComponent { get; set; }

    /// <summary>Shown, dimmed, while the field is empty.</summary>
    public Label? placeholder { get; set; }

    public int characterLimit { get; set; } = 9;

    public bool isFocused { get; private set; }

    public UiEvent<string> onValueChanged { get; } = new();

    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>Enter was pressed while typing: the player means what the field holds.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    public string text
    {
        get => _text;
        set
        {
            _text = Accept(value ?? "");
            Show();
        }
    }

    /// <summary>The number typed, or null while the field holds none.</summary>
    public int? number => int.TryParse(_text, out var value) ? value : null;

    public bool focusOnPress => true;

    public bool canFocus => isActiveAndEnabled;

    public void OnPointerClick(PointerEventData eventData) => scene.Events.Focus(this);

    public void OnFocus()
    {
        isFocused = true;
        Show();
    }

    public void OnBlur()
    {
        if (!isFocused) return;
        isFocused = false;
        Show();
        onEndEdit.Invoke(_text);
    }

    public void OnTyped(IReadOnlyList<char> typed)
    {
        var before = _text;
        foreach (var c in typed) _text = Accept(_text + c);
        if (before == _text) return;
        Show();
        onValueChanged.Invoke(_text);
    }

    public bool OnKeyDown(Key key)
    {
        if (!isFocused) return false;
        switch (key)
        {
            case Key.Backspace:
                if (_text.Length == 0) return true;
                _text = _text[..^1];
                Show();
                onValueChanged.Invoke(_text);
                return true;
            case Key.Enter:
                scene.Events.Focus(null);
                onSubmit.Invoke(_text);
                return true;
            case Key.Escape:
                scene.Events.Focus(null);
                return false;
            // What types comes as characters; the keys themselves stay here.
            case Key.Delete or Key.Minus or (>= Key.D0 and <= Key.D9):
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnDisable()
    {
        if (isFocused) scene.Events.Focus(null);
    }

    /// <summary>Keeps only what makes a whole number: digits, a leading minus, within the limit.</summary>
    private string Accept(string candidate)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var c in candidate)
        {
            if (kept.Length >= characterLimit) break;
            if (char.IsAsciiDigit(c) || (c == '-' && kept.Length == 0)) kept.Append(c);
        }
        return kept.ToString();
    }

    private void Show()
    {
        if (textComponent is not null) textComponent.text = _text;
        placeholder?.gameObject.SetActive(_text.Length == 0 && !isFocused);
    }
}
