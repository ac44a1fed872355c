using System.Numerics;

namespace Cindral.Engine.Input;

/// <summary>Takes the pointer where no UI element caught it: the touch areas of the world.</summary>
public interface IWorldPointerRouter
{
    /// <summary>A press at a canvas point; true when a world object took it.</summary>
    bool PointerDown(Vector2 position);

    void PointerDrag(Vector2 position);

    void PointerUp(Vector2 position);
}
