/*
 * Identifies keys in live and recorded input; InputFrame.Capture sorts by declaration order, so
 * reordering members changes recorded order.
 */
namespace Hextrail.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>
    /// Stays first, so default(Key) is None, not A.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Enter, Escape, Backspace, Tab, Delete,
    Left, Right, Up, Down,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftAlt, RightAlt, LeftShift, RightShift, LeftControl, RightControl,
}
