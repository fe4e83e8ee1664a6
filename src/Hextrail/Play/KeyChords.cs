using Hextrail.Platform.Input;

namespace Hextrail.Play;

/// <summary>
/// Modifier keys of chords such as Ctrl+Z. A quick chord can bring the modifier's press into the
/// same frame as the key's, before the window reports it held, so a press this frame counts too.
/// </summary>
public static class KeyChords
{
    public static bool Control => Down(Key.LeftControl) || Down(Key.RightControl);

    public static bool Shift => Down(Key.LeftShift) || Down(Key.RightShift);

    public static bool Alt => Down(Key.LeftAlt) || Down(Key.RightAlt);

    private static bool Down(Key key) => Input.KeyHeld(key) || Input.KeyPressed(key);
}
