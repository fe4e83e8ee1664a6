/*
 * Builds the lookup from window key codes to game keys once, when the class is first used.
 * WindowInput looks up queued presses in it and walks its entries to poll held keys, so a code
 * with no entry is ignored in both.
 */
namespace Hextrail.Raylib.Input;

using Hextrail.Platform.Input;
using Raylib_cs;

/// <summary>The game's keys and the window's key codes.</summary>
internal static class KeyMap
{
    public static readonly Dictionary<KeyboardKey, Key> FROM_WINDOW = Build();

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // Works by offset, so both enums must run through the letters in the same unbroken order:
        // Key.C is 2 past Key.A and pairs with KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) map[KeyboardKey.A + (k - Key.A)] = k;
        for (var k = Key.F1; k <= Key.F12; k++) map[KeyboardKey.F1 + (k - Key.F1)] = k;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        // Two codes give one key here, so readers must drop duplicates.
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.Tab] = Key.Tab;
        map[KeyboardKey.Delete] = Key.Delete;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.LeftAlt] = Key.LeftAlt;
        map[KeyboardKey.RightAlt] = Key.RightAlt;
        map[KeyboardKey.LeftShift] = Key.LeftShift;
        map[KeyboardKey.RightShift] = Key.RightShift;
        map[KeyboardKey.LeftControl] = Key.LeftControl;
        map[KeyboardKey.RightControl] = Key.RightControl;
        return map;
    }
}
