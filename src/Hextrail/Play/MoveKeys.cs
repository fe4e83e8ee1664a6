using Hextrail.Platform.Input;

namespace Hextrail.Play;

/// <summary>
/// The six move keys, placed on the keyboard like the six neighbours round S: W and E above it, A
/// and D beside it, Z and X below it. S itself stays the screenshot key.
/// </summary>
public static class MoveKeys
{
    /// <summary>By direction index: 0 is screen right, counting anticlockwise.</summary>
    private static readonly Key[] BY_DIRECTION = { Key.D, Key.E, Key.W, Key.A, Key.Z, Key.X };

    public static Key For(int direction) => BY_DIRECTION[direction];

    /// <summary>The direction whose key went down this frame; -1 when none did.</summary>
    public static int Pressed()
    {
        for (int d = 0; d < BY_DIRECTION.Length; d++)
            if (Input.KeyPressed(BY_DIRECTION[d])) return d;
        return -1;
    }
}
