using System.Numerics;

namespace Cindral.Engine.Input;

/// <summary>
/// The player's pointer and keys as of this frame. The pointer is one finger: the left
/// mouse button is the touch. The host takes a new frame of input before each step.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> PressedThisFrame = [];
    private static readonly List<char> TypedThisFrame = [];
    private static bool _wasHeld;

    public static Vector2 pointerPosition { get; private set; }

    public static Vector2 pointerDelta { get; private set; }

    public static bool pointerHeld { get; private set; }

    public static bool pointerPressed { get; private set; }

    public static bool pointerReleased { get; private set; }

    public static bool pointerInside { get; private set; } = true;

    public static float wheel { get; private set; }

    public static IReadOnlyList<char> typed => TypedThisFrame;

    public static bool GetKeyDown(Key key) => PressedThisFrame.Contains(key);

    public static bool GetKey(Key key) => Held.Contains(key);

    /// <summary>Takes what happened since the last frame; with no frame, the pointer rests and no key is pressed.</summary>
    public static void Take(InputFrame? frame)
    {
        PressedThisFrame.Clear();
        TypedThisFrame.Clear();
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
        pointerPressed = pointerHeld && !_wasHeld;
        pointerReleased = !pointerHeld && _wasHeld;
        _wasHeld = pointerHeld;
        wheel = frame.Wheel;
        foreach (var key in frame.KeysPressed) PressedThisFrame.Add(key);
        Held.Clear();
        foreach (var key in frame.KeysHeld) Held.Add(key);
        TypedThisFrame.AddRange(frame.Typed);
    }

    internal static void Reset()
    {
        Held.Clear();
        PressedThisFrame.Clear();
        TypedThisFrame.Clear();
        _wasHeld = false;
        pointerPosition = pointerDelta = Vector2.Zero;
        pointerHeld = pointerPressed = pointerReleased = false;
        pointerInside = true;
        wheel = 0;
    }
}
