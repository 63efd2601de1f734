namespace Emberholt.Engine.Input;

/// <summary>The keys that the game can ask about, by their place on a US keyboard.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right, Home, End, PageUp, PageDown,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Delete, Backquote,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>A finger on the screen, in pixels.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta);
