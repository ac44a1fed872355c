/*
 * Static shorthand that forwards each read to the current host's input state and stores nothing
 * itself.
 */
using System.Numerics;
using Cindral.Engine.Hosting;

namespace Cindral.Engine.Input;

/// <summary>The running game's pointer and keys as of this frame: its host's <see cref="InputState"/>.</summary>
public static class Input
{
    /// <summary>
    /// Resolved again on each read, so a change of current host shows at once.
    /// </summary>
    private static InputState State => GameHost.Current.Input;

    public static Vector2 pointerPosition => State.pointerPosition;

    public static Vector2 pointerDelta => State.pointerDelta;

    public static bool pointerHeld => State.pointerHeld;

    public static bool pointerPressed => State.pointerPressed;

    public static bool pointerReleased => State.pointerReleased;

    public static bool pointerInside => State.pointerInside;

    public static float wheel => State.wheel;

    /// <summary>
    /// The state's live list: its next Take clears and refills it, so copy what must outlast the
    /// frame.
    /// </summary>
    public static IReadOnlyList<char> typed => State.typed;

    public static IReadOnlyList<Key> pressed => State.pressed;

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKey(Key key) => State.GetKey(key);
}
