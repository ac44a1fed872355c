namespace Cindral.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    Escape, Enter, Backspace, Delete, Tab, Space, F3, F11,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Minus,
    F1,
    /// <summary>The question mark, however the keyboard's layout types it.</summary>
    Question,
    /// <summary>Either shift key; held, it turns Tab back.</summary>
    Shift,
}
