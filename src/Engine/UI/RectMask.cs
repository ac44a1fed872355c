using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>Clips everything under this element to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
