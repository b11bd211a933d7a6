namespace Velmora.Engine.Input;

/// <summary>A key by its place on the keyboard, named for the US layout. The values are the USB usage codes.</summary>
public enum Key
{
    A = 4, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    Enter, Escape, Backspace, Tab, Space,
    Right = 79, Left, Down, Up,
    KeypadEnter = 88,
}
