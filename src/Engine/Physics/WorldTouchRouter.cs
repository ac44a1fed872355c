/*
 * Remembers in _pressed the object that PointerDown's ray hit, so PointerDrag and PointerUp reach
 * it wherever the finger has moved, until the lift forgets it.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Physics;

/// <summary>Sends a press that no UI element took to the nearest box under the finger, seen through the main camera.</summary>
public sealed class WorldTouchRouter(Scene.Scene scene) : IWorldPointerRouter
{
    private GameObject? _pressed;

    public bool PointerDown(Vector2 position)
    {
        // Cleared before the ray test, so after a miss no earlier object receives the drags and
        // lift.
        _pressed = null;
        if (Camera.main is not { } camera || !scene.Volumes.Raycast(camera.ScreenPointToRay(position), out var hit)) return false;
        _pressed = hit.volume.gameObject;
        Send<ITouchDownHandler>(static h => h.OnTouchDown());
        return true;
    }

    public void PointerDrag(Vector2 position) => Send<ITouchDragHandler>(static h => h.OnTouchDrag());

    public void PointerUp(Vector2 position)
    {
        Send<ITouchUpHandler>(static h => h.OnTouchUp());
        _pressed = null;
    }

    private void Send<T>(Action<T> call) where T : class
    {
        // With nothing pressed, or the object destroyed or inactive by now, the event is dropped.
        if (_pressed is not { WasDestroyed: false, activeInHierarchy: true } target) return;
        // A component that is not a Behaviour has no enabled state to check, so implementing T is
        // enough.
        foreach (var component in target.components)
            if (component is T handler && component is not Behaviour { isActiveAndEnabled: false }) call(handler);
    }
}
