using Cindral.Engine.Input;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>Turns the mouse into the one finger of the game and the keyboard into its keys.</summary>
public sealed class InputReader : IDisposable
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = BuildKeys();

    private readonly InputFrame _frame = new();
    private readonly QuickClicks _quickClicks = new();

    /// <summary>What happened since the last frame, with the pointer on the canvas.</summary>
    public InputFrame Read(Letterbox box)
    {
        _frame.Clear();
        var mouse = Raylib.GetMousePosition();
        _frame.PointerPosition = box.ToCanvas(mouse);
        // Outside the window the last position stays where the pointer left; it rests on nothing.
        _frame.PointerInside = box.Contains(mouse) && Raylib.IsCursorOnScreen();
        _frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The X server tells of clicks in every window; only those over this one are the finger's.
        _frame.PointerTapped = _quickClicks.Tapped() && Raylib.IsCursorOnScreen();
        _frame.Wheel = Raylib.GetMouseWheelMove();
        // The queue keeps every press, even one released within the same frame.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (Keys.TryGetValue(key, out var game)) _frame.KeysPressed.Add(game);
        _frame.KeysHeld.Clear();
        foreach (var (raylib, game) in Keys)
            if (Raylib.IsKeyDown(raylib)) _frame.KeysHeld.Add(game);
        // A key that went down this frame was held for part of it, even if it is up again: a quick
        // Shift+Tab comes whole within one frame.
        _frame.KeysHeld.UnionWith(_frame.KeysPressed);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 0x10000) continue;
            _frame.Typed.Add((char)c);
            // Where the question mark lies depends on the layout; what was typed tells.
            if (c == '?') _frame.KeysPressed.Add(Key.Question);
        }
        return _frame;
    }

    public void Dispose() => _quickClicks.Dispose();

    private static Dictionary<KeyboardKey, Key> BuildKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Enter] = Key.Enter, [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Backspace] = Key.Backspace, [KeyboardKey.Delete] = Key.Delete, [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Space] = Key.Space, [KeyboardKey.F1] = Key.F1, [KeyboardKey.F3] = Key.F3, [KeyboardKey.F11] = Key.F11, [KeyboardKey.Minus] = Key.Minus,
            [KeyboardKey.LeftShift] = Key.Shift, [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.Left] = Key.Left, [KeyboardKey.Right] = Key.Right, [KeyboardKey.Up] = Key.Up, [KeyboardKey.Down] = Key.Down,
        };
        for (var i = 0; i < 26; i++) keys[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) keys[KeyboardKey.Zero + i] = Key.D0 + i;
        return keys;
    }
}
