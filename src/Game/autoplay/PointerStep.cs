using System.Numerics;
using Cindral.Engine.Input;

namespace Cindral.Game.Autoplay;

/// <summary>
/// One frame of a gesture: where the finger is, whether it is down, and a key pressed with it;
/// a finger <paramref name="Away"/> from the screen, between gestures, touches nothing there.
/// </summary>
public readonly record struct PointerStep(Vector2 At, bool Held, Key Key = Key.None, bool Away = false)
{
    public void WriteTo(InputFrame frame)
    {
        frame.Clear();
        frame.PointerPosition = At;
        frame.PointerHeld = Held;
        frame.PointerInside = !Away;
        if (Key != Key.None) frame.KeysPressed.Add(Key);
    }
}
