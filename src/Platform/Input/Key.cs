
namespace Platform.Input;

/// <summary>Keys the game and its debug shortcuts use.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Delete, Home, End, Control,
}
