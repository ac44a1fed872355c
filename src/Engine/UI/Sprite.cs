namespace Cindral.Engine.UI;

/// <summary>
/// A picture named by id. Pictures are drawn by the window's painter for that id, so the
/// game names what it wants ("coin", "panel") and never handles pixels.
/// </summary>
public sealed record Sprite(string name)
{
    public override string ToString() => name;
}
