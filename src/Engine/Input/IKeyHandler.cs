namespace Cindral.Engine.Input;

/// <summary>
/// A UI element that can take a key. A key goes to the handlers front to back, as the pointer
/// goes to the topmost element under it, and the first one that takes it ends its way.
/// </summary>
public interface IKeyHandler
{
    /// <summary>A key went down this frame; true when this handler took it.</summary>
    bool OnKeyDown(Key key);
}
