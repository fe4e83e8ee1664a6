namespace Hextrail.Platform.Recording;

using Hextrail.Platform.Input;

/// <summary>What one frame sees of the world outside: its length, the screen, the pointer and the keys.</summary>
internal sealed class InputFrame
{
    public float Seconds;
    public int Width;
    public int Height;
    public Vec2 Pointer;
    public bool WentDown;
    public bool WentUp;
    public bool Held;
    public float Scroll;
    public readonly List<Key> Pressed = new();
    public readonly List<Key> HeldKeys = new();

    /// <summary>Takes what the host has just handed to the engine; keys in a fixed order so equal frames read alike.</summary>
    public void Capture(float seconds) =>
        Set(seconds, Screen.Width, Screen.Height, Input.PointerPosition, Input.PointerWentDown, Input.PointerWentUp,
            Input.PointerHeld, Input.ScrollDelta, Input.PressedKeys.Order(), Input.HeldKeys.Order());

    /// <summary>Hands this frame to the engine in place of the host's.</summary>
    public void Apply()
    {
        Screen.Resize(Width, Height);
        Input.SetPointer(Pointer, WentDown, WentUp, Held, Scroll);
        Input.SetKeys(Pressed, HeldKeys);
    }

    /// <summary>Forgets what lasts one frame only, keeping what holds until it changes.</summary>
    public void ClearMoments()
    {
        WentDown = false;
        WentUp = false;
        Scroll = 0f;
        Pressed.Clear();
    }

    public void CopyFrom(InputFrame other) =>
        Set(other.Seconds, other.Width, other.Height, other.Pointer, other.WentDown, other.WentUp,
            other.Held, other.Scroll, other.Pressed, other.HeldKeys);

    private void Set(float seconds, int width, int height, Vec2 pointer, bool wentDown, bool wentUp,
        bool held, float scroll, IEnumerable<Key> pressed, IEnumerable<Key> heldKeys)
    {
        Seconds = seconds;
        Width = width;
        Height = height;
        Pointer = pointer;
        WentDown = wentDown;
        WentUp = wentUp;
        Held = held;
        Scroll = scroll;
        Pressed.Clear();
        Pressed.AddRange(pressed);
        HeldKeys.Clear();
        HeldKeys.AddRange(heldKeys);
    }
}
