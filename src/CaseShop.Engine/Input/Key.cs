namespace CaseShop.Engine;

/// <summary>The keyboard keys a host reports: the letters, by the character they type in the player's layout, the
/// function keys and the keys that move through a page (the arrows up and down, page up and down, home and end). The
/// back action (Escape) is reported apart, as a phone's back button is.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, PageUp, PageDown, Home, End,
}
