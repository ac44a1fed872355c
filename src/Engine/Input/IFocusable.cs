namespace Cindral.Engine.Input;

/// <summary>An element the keys can be on: a field being typed in, or a button or switch chosen with Tab.</summary>
public interface IFocusable
{
    /// <summary>Whether a press of the pointer on it puts the focus there, as on a field; a button takes the focus from the keys only, so a click leaves no ring behind.</summary>
    bool focusOnPress { get; }

    /// <summary>Whether it can be used now, and so be chosen with Tab.</summary>
    bool canFocus { get; }

    void OnFocus();

    void OnBlur();

    /// <summary>Characters typed while it has the focus; only a field wants them.</summary>
    void OnTyped(IReadOnlyList<char> typed) { }
}
