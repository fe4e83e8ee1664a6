namespace Hextrail.Platform;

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
    public void Capture(float seconds)
    {
        Seconds = seconds;
        Width = Screen.Width;
        Height = Screen.Height;
        Pointer = Input.PointerPosition;
        WentDown = Input.PointerWentDown;
        WentUp = Input.PointerWentUp;
        Held = Input.PointerHeld;
        Scroll = Input.ScrollDelta;
        Pressed.Clear();
        Pressed.AddRange(Input.PressedKeys.Order());
        HeldKeys.Clear();
        HeldKeys.AddRange(Input.HeldKeys.Order());
    }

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

    public void CopyFrom(InputFrame other)
    {
        Seconds = other.Seconds;
        Width = other.Width;
        Height = other.Height;
        Pointer = other.Pointer;
        WentDown = other.WentDown;
        WentUp = other.WentUp;
        Held = other.Held;
        Scroll = other.Scroll;
        Pressed.Clear();
        Pressed.AddRange(other.Pressed);
        HeldKeys.Clear();
        HeldKeys.AddRange(other.HeldKeys);
    }
}
