using System.Numerics;

namespace Cindral.Engine.Input;

/// <summary>
/// The player's pointer and keys as of this frame, in one running game. The pointer is one
/// finger: the left mouse button is the touch. The host takes a new frame of input before each step.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedThisFrame = [];
    private readonly List<Key> _pressedInOrder = [];
    private readonly List<char> _typedThisFrame = [];
    private bool _wasHeld;

    public Vector2 pointerPosition { get; private set; }

    public Vector2 pointerDelta { get; private set; }

    public bool pointerHeld { get; private set; }

    /// <summary>The pointer went down this frame; with <see cref="pointerReleased"/> too when it was a tap between two frames.</summary>
    public bool pointerPressed { get; private set; }

    public bool pointerReleased { get; private set; }

    public bool pointerInside { get; private set; } = true;

    public float wheel { get; private set; }

    public IReadOnlyList<char> typed => _typedThisFrame;

    /// <summary>The keys pressed this frame, in the order they went down.</summary>
    public IReadOnlyList<Key> pressed => _pressedInOrder;

    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>Takes what happened since the last frame; with no frame, the pointer rests and no key is pressed.</summary>
    public void Take(InputFrame? frame)
    {
        _pressedThisFrame.Clear();
        _pressedInOrder.Clear();
        _typedThisFrame.Clear();
        if (frame is null)
        {
            pointerDelta = Vector2.Zero;
            pointerPressed = pointerReleased = false;
            wheel = 0;
            return;
        }
        pointerDelta = frame.PointerPosition - pointerPosition;
        pointerPosition = frame.PointerPosition;
        pointerInside = frame.PointerInside;
        pointerHeld = frame.PointerHeld;
        // A tap between two frames is a press and a release in this one, in that order.
        var tapped = frame.PointerTapped && !pointerHeld && !_wasHeld;
        pointerPressed = pointerHeld && !_wasHeld || tapped;
        pointerReleased = !pointerHeld && _wasHeld || tapped;
        _wasHeld = pointerHeld;
        wheel = frame.Wheel;
        foreach (var key in frame.KeysPressed) _pressedThisFrame.Add(key);
        _pressedInOrder.AddRange(frame.KeysPressed);
        _held.Clear();
        foreach (var key in frame.KeysHeld) _held.Add(key);
        _typedThisFrame.AddRange(frame.Typed);
    }
}
