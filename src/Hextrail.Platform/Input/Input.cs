namespace Hextrail.Platform.Input;

/// <summary>
/// Pointer and keyboard state of the current frame. Positions are screen pixels with the origin at
/// the bottom-left and y growing upwards. The host writes it before each frame; a replay or a
/// driver may then stand in for the host.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> pressedThisFrame = new();
    private static readonly HashSet<Key> held = new();
    private static readonly List<string> droppedFiles = new();

    public static bool PointerWentDown { get; private set; }
    public static bool PointerWentUp { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static Vec2 PointerPosition { get; private set; }

    /// <summary>The secondary (right) button is down this frame.</summary>
    public static bool SecondaryHeld { get; private set; }

    /// <summary>Wheel movement this frame, in notches; positive scrolls up.</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>The characters typed this frame, in order, as the keyboard layout makes them (a paste included).</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The files dropped on the window this frame, as full paths.</summary>
    public static IReadOnlyList<string> DroppedFiles => droppedFiles;

    public static Vec3 PointerPosition3 => new(PointerPosition.X, PointerPosition.Y, 0f);

    public static bool KeyPressed(Key key) => pressedThisFrame.Contains(key);
    public static bool KeyHeld(Key key) => held.Contains(key);

    public static bool AnyKeyPressed => pressedThisFrame.Count > 0;

    internal static IReadOnlyCollection<Key> PressedKeys => pressedThisFrame;
    internal static IReadOnlyCollection<Key> HeldKeys => held;

    /// <summary>Sets this frame's state. A press and release delivered in one frame must be split by the host over two frames.</summary>
    internal static void SetPointer(Vec2 position, bool wentDown, bool wentUp, bool isHeld, float scroll = 0f)
    {
        PointerPosition = position;
        PointerWentDown = wentDown;
        PointerWentUp = wentUp;
        PointerHeld = isHeld;
        ScrollDelta = scroll;
    }

    internal static void SetSecondaryButton(bool isHeld) => SecondaryHeld = isHeld;

    internal static void SetKeys(IEnumerable<Key> pressed, IEnumerable<Key> down)
    {
        pressedThisFrame.Clear();
        foreach (var k in pressed) pressedThisFrame.Add(k);
        held.Clear();
        foreach (var k in down) held.Add(k);
    }

    /// <summary>Sets this frame's typed characters and dropped files; both last one frame.</summary>
    internal static void SetTextAndFiles(string typed, IEnumerable<string> dropped)
    {
        TypedText = typed ?? "";
        droppedFiles.Clear();
        droppedFiles.AddRange(dropped);
    }

    internal static void Reset()
    {
        SetPointer(Vec2.Zero, false, false, false);
        SetSecondaryButton(false);
        pressedThisFrame.Clear();
        held.Clear();
        SetTextAndFiles("", []);
    }
}
