namespace Hextrail.Platform.Recording;

using Hextrail.Platform.Input;

/// <summary>What one frame sees of the world outside: its length, the screen, the pointer, the keys, typed text and dropped files.</summary>
internal sealed class InputFrame
{
    public float seconds;
    public int width;
    public int height;
    public Vec2 pointer;
    public bool wentDown;
    public bool wentUp;
    public bool held;
    public float scroll;
    public bool secondaryHeld;
    public readonly List<Key> pressed = new();
    public readonly List<Key> heldKeys = new();
    public string typed = "";
    public readonly List<string> dropped = new();

    /// <summary>Takes what the host has just handed to the engine; keys in a fixed order so equal frames read alike.</summary>
    public void Capture(float seconds)
    {
        Set(seconds, Screen.Width, Screen.Height, Input.PointerPosition, Input.PointerWentDown, Input.PointerWentUp,
            Input.PointerHeld, Input.ScrollDelta, Input.PressedKeys.Order(), Input.HeldKeys.Order());
        secondaryHeld = Input.SecondaryHeld;
        SetTextAndFiles(Input.TypedText, Input.DroppedFiles);
    }

    /// <summary>Hands this frame to the engine in place of the host's.</summary>
    public void Apply()
    {
        Screen.Resize(width, height);
        Input.SetPointer(pointer, wentDown, wentUp, held, scroll);
        Input.SetSecondaryButton(secondaryHeld);
        Input.SetKeys(pressed, heldKeys);
        Input.SetTextAndFiles(typed, dropped);
    }

    /// <summary>Forgets what lasts one frame only, keeping what holds until it changes.</summary>
    public void ClearMoments()
    {
        wentDown = false;
        wentUp = false;
        scroll = 0f;
        pressed.Clear();
        typed = "";
        dropped.Clear();
    }

    public void CopyFrom(InputFrame other)
    {
        Set(other.seconds, other.width, other.height, other.pointer, other.wentDown, other.wentUp,
            other.held, other.scroll, other.pressed, other.heldKeys);
        secondaryHeld = other.secondaryHeld;
        SetTextAndFiles(other.typed, other.dropped);
    }

    private void Set(float seconds, int width, int height, Vec2 pointer, bool wentDown, bool wentUp,
        bool held, float scroll, IEnumerable<Key> pressed, IEnumerable<Key> heldKeys)
    {
        this.seconds = seconds;
        this.width = width;
        this.height = height;
        this.pointer = pointer;
        this.wentDown = wentDown;
        this.wentUp = wentUp;
        this.held = held;
        this.scroll = scroll;
        this.pressed.Clear();
        this.pressed.AddRange(pressed);
        this.heldKeys.Clear();
        this.heldKeys.AddRange(heldKeys);
    }

    private void SetTextAndFiles(string text, IEnumerable<string> files)
    {
        typed = text;
        // Copied first: the list may be this frame's own.
        var paths = files.ToList();
        dropped.Clear();
        dropped.AddRange(paths);
    }
}
