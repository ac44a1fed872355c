namespace Cindral.Engine.Input;

/// <summary>An element that takes typed keys while it has the focus.</summary>
public interface IFocusable
{
    void OnFocus();

    void OnBlur();

    void OnTyped(IReadOnlyList<char> typed);

    void OnKey(Key key);
}
