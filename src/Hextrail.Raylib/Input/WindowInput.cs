namespace Hextrail.Raylib.Input;

using System.Runtime.InteropServices;
using System.Text;
using Hextrail.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Reads the window's mouse, touch, keys, typed characters and dropped files once a frame and hands
/// them to the engine's input, with the y axis turned upwards here and nowhere else. Keys come from
/// the window's queue of presses, so a key tapped within one frame still counts; Ctrl+V types the
/// clipboard's text.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly PointerTaps taps = new();
    private readonly RawButtonWatch rawButtons = RawButtonWatch.TryOpen();
    private readonly List<Key> pressed = new();
    private readonly List<Key> held = new();
    private readonly StringBuilder typed = new();
    private readonly List<string> dropped = new();

    /// <summary>The keys that went down this frame, as the window reported them.</summary>
    public IReadOnlyList<Key> Pressed => pressed;

    public void Read()
    {
        var (rawPresses, rawReleases) = rawButtons?.Drain() ?? (0, 0);
        // Raw counts are screen-wide: only clicks with the cursor over this window are ours.
        if (!IsCursorOnScreen()) rawPresses = rawReleases = 0;

        bool touching = GetTouchPointCount() > 0;
        var at = touching ? GetTouchPosition(0) : GetMousePosition();
        bool down = IsMouseButtonDown(MouseButton.Left) || touching;
        var (wentDown, wentUp, isHeld) = taps.Next(
            down, IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left), rawPresses, rawReleases);
        var position = new Vec2(at.X, Screen.Height - at.Y);
        Input.SetPointer(position, wentDown, wentUp, isHeld, GetMouseWheelMove());
        Input.SetSecondaryButton(IsMouseButtonDown(MouseButton.Right));

        pressed.Clear();
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (KeyMap.FROM_WINDOW.TryGetValue((KeyboardKey)code, out var key) && !pressed.Contains(key)) pressed.Add(key);
        held.Clear();
        foreach (var (code, key) in KeyMap.FROM_WINDOW)
            if (IsKeyDown(code) && !held.Contains(key)) held.Add(key);
        Input.SetKeys(pressed, held);
        ReadTextAndFiles();
    }

    private unsafe void ReadTextAndFiles()
    {
        typed.Clear();
        for (int code = GetCharPressed(); code != 0; code = GetCharPressed())
            if (Rune.IsValid(code)) typed.Append(new Rune(code).ToString());
        bool control = held.Contains(Key.LeftControl) || held.Contains(Key.RightControl);
        if (control && pressed.Contains(Key.V) && GetClipboardText_() is { Length: > 0 } clipboard) typed.Append(clipboard);
        dropped.Clear();
        if (IsFileDropped())
        {
            var files = LoadDroppedFiles();
            for (int i = 0; i < files.Count; i++) dropped.Add(Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) ?? "");
            UnloadDroppedFiles(files);
        }
        Input.SetTextAndFiles(typed.ToString(), dropped);
    }

    public void Dispose() => rawButtons?.Dispose();
}
