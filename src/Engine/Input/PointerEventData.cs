using System.Numerics;

namespace Cindral.Engine.Input;

/// <summary>The pointer as a handler sees it; one instance serves every event.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public bool dragging { get; internal set; }

    public float scrollDelta { get; internal set; }
}
