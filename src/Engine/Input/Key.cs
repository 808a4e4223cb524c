/*
 * Gapless values index arrays sized by Count; digits and letters must stay in consecutive order.
 */
namespace ScoopShop.Engine.Input;

public enum Key
{
    None,
    Escape, F11, F12, Space, Enter, Backspace, Delete, Tab, Left, Right, Up, Down, PageUp, PageDown,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Count,
}
