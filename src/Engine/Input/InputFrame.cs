using System.Numerics;

namespace Cindral.Engine.Input;

/// <summary>What the player did since the last frame, as the window saw it. The window reuses one.</summary>
public sealed class InputFrame
{
    /// <summary>The pointer on the canvas, in reference units.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>
    /// The pointer went down and up again since the last frame, too quickly for
    /// <see cref="PointerHeld"/> to show it (a quick click, a touchpad's tap).
    /// </summary>
    public bool PointerTapped { get; set; }

    /// <summary>Whether the pointer is over the game's picture at all.</summary>
    public bool PointerInside { get; set; } = true;

    /// <summary>Wheel notches turned this frame; positive is away from the player.</summary>
    public float Wheel { get; set; }

    public List<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Characters typed this frame, in order.</summary>
    public List<char> Typed { get; } = [];

    public void Clear()
    {
        Wheel = 0;
        PointerTapped = false;
        KeysPressed.Clear();
        Typed.Clear();
    }
}
